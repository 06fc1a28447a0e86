using Difframa.Engine;

namespace Difframa.Game;

// Shows a trophy in the menu for every completed level.
public sealed class DIorams_Collection_Menu : Behaviour
{
    // Level data.
    public Items_collection_diorams[] items_Collection_Diorams = Array.Empty<Items_collection_diorams>();

    protected override void Start() => Load_BD();

    public void Load_BD()
    {
        var series = SL_Data.st?.level_Series ?? Array.Empty<Level_series>();
        var game = SL_Data.d_Game;
        foreach (var entry in items_Collection_Diorams)
        {
            if (entry is null) continue;
            int j = Array.FindIndex(series, s => s is not null && s.level_name == entry.level_name);
            // A trophy of a level outside the table (or past the progress rows) keeps its authored look.
            if (j < 0 || j >= D_Game.Level_rows) continue;
            bool complete = game.Level_open[j, 2];
            foreach (var item in entry.item_dioram_collection) item?.SetActive(complete);
            foreach (var item in entry.minus_item) item?.SetActive(!complete);
        }
    }
}
