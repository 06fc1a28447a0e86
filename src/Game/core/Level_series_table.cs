namespace Difframa.Game;

// The authored series table: the levels in play order, each level's scenes named after it
// ("New_year_1" + "_1", "_2", "_3"). The game's content passes its level catalogue; without one
// every level of the enumeration is listed.
public static class Level_series_table
{
    // Items to find in one stage: one piece of 10 for the "_1" levels; two pieces of 10 or
    // four of 5 for the "_2" and "_4" levels.
    public const int Items_one_piece = 10;
    public const int Items_more_pieces = 20;

    // A fresh table each call, so every manager owns its own entries.
    public static Level_series[] Create() => Create(Level_Index.Playable);

    public static Level_series[] Create(IEnumerable<Levels_name> levels) => levels
        .Select(level => new Level_series
        {
            level_name = level,
            level_scene_name = level.ToString(),
            max_count_inte_find = level.ToString().EndsWith("_1", StringComparison.Ordinal) ? Items_one_piece : Items_more_pieces,
        })
        .ToArray();
}
