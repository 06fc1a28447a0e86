using Difframa.Engine;

namespace Difframa.Game;

// One trophy of the menu: the objects shown once the level is complete, and those shown until then.
public sealed class Items_collection_diorams
{
    public string name_diorama = "";
    public Levels_name level_name;
    public GameObject?[] item_dioram_collection = Array.Empty<GameObject?>();
    public GameObject?[] minus_item = Array.Empty<GameObject?>();
}
