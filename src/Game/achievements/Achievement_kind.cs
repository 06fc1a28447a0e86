namespace Difframa.Game;

/// <summary>What earns an achievement: one per channel of the achievement manager.</summary>
public enum Achievement_kind
{
    Level,
    Diorama,
    Finds,
    Misses,
    Hints,
    Not_help,
    Mover,
    Meow,
    Tutorial,
    End_game,
}
