namespace Difframa.Game;

/// <summary>
/// One achievement: its identifier, what earns it (for a level's two, the level; for the
/// counted ones, the amount), and the keys of its name and of what earns it in the string
/// tables; both texts take the level's name or the amount as {0}.
/// </summary>
public sealed record Achievement_entry(string Id, Achievement_kind Kind, Levels_name Level, int Goal, string Name_key, string Earn_key)
{
    /// <summary>The {0} of the entry's texts: the level's name, else the amount.</summary>
    public object?[] Text_args() => Kind is Achievement_kind.Level or Achievement_kind.Diorama
        ? new object?[] { String_tables.Text("level." + Level) }
        : new object?[] { Goal };
}
