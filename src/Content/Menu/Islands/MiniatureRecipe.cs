using Difframa.Content.Props;
using Difframa.Engine;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// What a level's miniature is made of: the colour of its ground (the island's top), the soil
/// and rock under it, the kit props standing on it and the scale that turns the level's own
/// units into miniature units.
/// </summary>
public sealed record MiniatureRecipe(Color Ground, Color Soil, Color Rock, float Scale, IReadOnlyList<MiniaturePiece> Pieces)
{
    /// <summary>A wall or screen standing at the back of an indoor level, drawn only on the full miniature.</summary>
    public Prop? BackWall { get; init; }
}
