namespace Difframa.Game;

/// <summary>What a <see cref="UIAnimatorSimple"/> plays once when it is created.</summary>
public enum AnimType
{
    None = 0,
    Position = 1,
    Scale = 2,
    Filler = 3,
}
