using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>
/// Every level of the game, in play order: the one list the menus, the island map, the level
/// wheel, the series table and the scene registration (<see cref="Flow.FlowCatalog"/>) are made from.
/// </summary>
public static class LevelCatalog
{
    /// <summary>The levels built so far, in play order (sorted, so entries may be listed in any order).</summary>
    public static IReadOnlyList<LevelDescription> All { get; } = new[]
    {
        New_year_1_level.Description,
        Neko_cafe_1_level.Description,
        Nixies_1_level.Description,
        Childhood_fears_1_level.Description,
        Wild_west_1_level.Description,
        Maid_cafe_1_level.Description,
        Dinosaurs_1_level.Description,
        Seasons_years_2_level.Description,
        School_2_level.Description,
        Insect_world_2_level.Description,
        Zombies_2_level.Description,
        Vikings_2_level.Description,
        Indians_2_level.Description,
        Knights_4_level.Description,
        Skyscraper_4_level.Description,
        Beach_4_level.Description,
        Idzakaya_4_level.Description,
        Japan_4_level.Description,
        Mars_4_level.Description,
        Fort_4_level.Description,
    }.OrderBy(l => l.Level).ToArray();

    /// <summary>A fresh series table of the catalogue's levels, in play order (the save manager's rows).</summary>
    public static Level_series[] Series() => Level_series_table.Create(All.Select(l => l.Level));

    /// <summary>The level at series row <paramref name="row"/>, or null past the end.</summary>
    public static LevelDescription? At(int row) => row >= 0 && row < All.Count ? All[row] : null;

    /// <summary>The series row of <paramref name="level"/>, or -1 for a level the catalogue lacks.</summary>
    public static int Row(Levels_name level)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Level == level) return i;
        return -1;
    }

    /// <summary>The two play stages of every level, as scene names.</summary>
    public static IEnumerable<string> PlayStages => All.SelectMany(l => new[] { l.SceneName(1), l.SceneName(2) });

    public static LevelDescription? Find(string sceneName) =>
        All.FirstOrDefault(l => sceneName == l.SceneName(1) || sceneName == l.SceneName(2) || sceneName == l.SceneName(3));
}
