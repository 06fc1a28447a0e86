using Difframa.Engine;

namespace Difframa.Game;

// One level's colours in two variants; the level controller's level_index_1_2 picks the second.
[Serializable]
public sealed class Color_set
{
    public Levels_name diorams_name;

    public Color diorama_1 = Color.White;
    public float color_multiply_1 = 1f;
    public Color diorama_item_find_1 = Color.White;
    public float color_item_find_multiply_1 = 1f;
    public Color item_outline_1 = Color.White;

    public Color diorama_2 = Color.White;
    public float color_multiply_2 = 1f;
    public Color diorama_item_find_2 = Color.White;
    public float color_item_find_multiply_2 = 1f;
    public Color item_outline_2 = Color.White;
}
