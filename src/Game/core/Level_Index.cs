namespace Difframa.Game;

/// <summary>The levels in play order; the digit ends each name (1, 2 or 4 pieces). VOID names no level.</summary>
public enum Levels_name
{
    VOID = 0,
    New_year_1 = 1,
    Neko_cafe_1 = 2,
    Nixies_1 = 3,
    Wild_west_1 = 4,
    Dinosaurs_1 = 5,
    Childhood_fears_1 = 6,
    Maid_cafe_1 = 7,
    Seasons_years_2 = 8,
    Vikings_2 = 9,
    Indians_2 = 10,
    School_2 = 11,
    Insect_world_2 = 12,
    Zombies_2 = 13,
    Knights_4 = 14,
    Mars_4 = 15,
    Skyscraper_4 = 16,
    Beach_4 = 17,
    Idzakaya_4 = 18,
    Japan_4 = 19,
    Fort_4 = 20,
}

/// <summary>Holder of the level enumeration.</summary>
public static class Level_Index
{
    /// <summary>The twenty playable levels in play order (position L = value - 1).</summary>
    public static readonly IReadOnlyList<Levels_name> Playable =
        Enum.GetValues<Levels_name>().Where(l => l != Levels_name.VOID).ToArray();
}
