namespace Difframa.Content.Levels;

/// <summary>What a difference changes between the two halves.</summary>
public enum DifferenceKind
{
    /// <summary>The same shape painted in other colours.</summary>
    Colour,
    /// <summary>Another shape in the same place (also a count: three logs against four).</summary>
    Shape,
    /// <summary>There on one side, gone on the other.</summary>
    Missing,
    /// <summary>An object only one side has.</summary>
    Extra,
    Moved,
    Turned,
    Resized,
}
