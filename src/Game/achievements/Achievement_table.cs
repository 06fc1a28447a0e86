namespace Difframa.Game;

/// <summary>
/// Every achievement of the game, in the order the captain's log lists them: finishing each
/// level and a diorama of each level, amounts of found items, of missed taps and of hints used,
/// a diorama without a hint, roaming the deck, the cat's meow, the tutorial and the end of the
/// game. The achievement manager takes its identifiers from here.
/// </summary>
public sealed class Achievement_table
{
    // Amounts that mark a player's way: the first find, a level's worth, most of the game and more.
    public static readonly int[] Find_goals = { 10, 50, 150, 400 };
    public static readonly int[] Miss_goals = { 10, 100, 500 };
    public static readonly int[] Hint_goals = { 1, 10, 50 };

    private readonly Achievement_entry[] entries;

    private Achievement_table(Achievement_entry[] entries) => this.entries = entries;

    public IReadOnlyList<Achievement_entry> All => entries;

    public Achievement_entry? Find(string id) => entries.FirstOrDefault(e => e.Id == id);

    public IEnumerable<Achievement_entry> Of(Achievement_kind kind) => entries.Where(e => e.Kind == kind);

    /// <summary>The table for the levels of the series, in play order.</summary>
    public static Achievement_table Create(IEnumerable<Levels_name> levels)
    {
        var list = new List<Achievement_entry>();
        var played = levels.Where(l => l != Levels_name.VOID).ToArray();
        foreach (var l in played)
        {
            list.Add(new($"ACH_DIORAMA_{l}", Achievement_kind.Diorama, l, 0, "ach.diorama.name", "ach.diorama.earn"));
            list.Add(new($"ACH_LEVEL_{l}", Achievement_kind.Level, l, 0, "ach.level.name", "ach.level.earn"));
        }
        for (int i = 0; i < Find_goals.Length; i++)
            list.Add(new($"ACH_FIND_{Find_goals[i]}", Achievement_kind.Finds, Levels_name.VOID, Find_goals[i], $"ach.finds_{i + 1}", "ach.finds.earn"));
        for (int i = 0; i < Miss_goals.Length; i++)
            list.Add(new($"ACH_MISS_{Miss_goals[i]}", Achievement_kind.Misses, Levels_name.VOID, Miss_goals[i], $"ach.misses_{i + 1}", "ach.misses.earn"));
        for (int i = 0; i < Hint_goals.Length; i++)
            list.Add(new($"ACH_HINT_{Hint_goals[i]}", Achievement_kind.Hints, Levels_name.VOID, Hint_goals[i], $"ach.hints_{i + 1}", "ach.hints.earn"));
        list.Add(new("ACH_NOT_HELP", Achievement_kind.Not_help, Levels_name.VOID, 0, "ach.not_help.name", "ach.not_help.earn"));
        list.Add(new("ACH_MOVER", Achievement_kind.Mover, Levels_name.VOID, 0, "ach.mover.name", "ach.mover.earn"));
        list.Add(new("ACH_MEOW", Achievement_kind.Meow, Levels_name.VOID, 0, "ach.meow.name", "ach.meow.earn"));
        list.Add(new("ACH_TUTORIAL", Achievement_kind.Tutorial, Levels_name.VOID, 0, "ach.tutorial.name", "ach.tutorial.earn"));
        list.Add(new("ACH_END_GAME", Achievement_kind.End_game, Levels_name.VOID, 0, "ach.end_game.name", "ach.end_game.earn"));
        return new Achievement_table(list.ToArray());
    }

    /// <summary>The table of the twenty levels, for a manager nobody configured.</summary>
    public static Achievement_table Default() => Create(Level_Index.Playable);

    /// <summary>Gives the manager the identifiers of the table, field by field.</summary>
    public void Configure(Achievement_manager m)
    {
        m.table = this;
        m.levels_Complite = Of(Achievement_kind.Level).Select(e => new Levels_complite
        {
            level_name = e.Level,
            Ach_level_name = e.Id,
            Ach_piece_name = $"ACH_DIORAMA_{e.Level}",
        }).ToArray();
        m.ach_name_count = Of(Achievement_kind.Finds).Select(e => e.Id).ToArray();
        m.ach_miss_click = Of(Achievement_kind.Misses).Select(e => e.Id).ToArray();
        m.ach_use_help = Of(Achievement_kind.Hints).Select(e => e.Id).ToArray();
        m.Complite_Not_Help = "ACH_NOT_HELP";
        m.Mover = "ACH_MOVER";
        m.MEOW = "ACH_MEOW";
        m.Tutorial_ach = "ACH_TUTORIAL";
        m.End_Game = "ACH_END_GAME";
    }
}
