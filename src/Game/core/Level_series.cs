namespace Difframa.Game;

// One level of the series table: authored name, scene base name and items per stage, plus the
// flags derived from the progress record that the menus draw.
public sealed class Level_series
{
    public Levels_name level_name;
    public string level_scene_name = "";
    public bool complite_1;
    public bool complite_2;
    public bool complite_full;
    public bool progress;
    public int max_count_inte_find;
}
