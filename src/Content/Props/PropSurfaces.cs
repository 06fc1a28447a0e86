namespace Difframa.Content.Props;

/// <summary>Which surfaces a painted prop has; each is one submesh, in this order.</summary>
[Flags]
public enum PropSurfaces
{
    /// <summary>Lit by the sun, the ambient and the lamps.</summary>
    Lit = 1,
    /// <summary>Lights itself: flames, bulbs, lit windows.</summary>
    Glow = 2,
}
