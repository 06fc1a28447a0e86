using System.Numerics;

namespace Difframa.Engine.UI;

public enum VectorPathKind
{
    /// <summary>A filled outline, star-shaped about <see cref="VectorPath.Center"/> (convex shapes, stars, gears).</summary>
    Fan,

    /// <summary>The band between two point rows of the same length (rings, arcs, thick lines, frames).</summary>
    Band,
}

/// <summary>One filled piece of a vector picture, in the element's own units, with its colour (multiplied by the widget's).</summary>
public sealed record VectorPath(VectorPathKind Kind, Vector2[] Outer, Vector2[] Inner, Vector2 Center, bool Closed, Color Color);
