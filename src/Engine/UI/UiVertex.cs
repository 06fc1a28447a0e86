using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>A corner of a triangle of the interface: screen pixels (origin at the bottom left) and a colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Color Color);
