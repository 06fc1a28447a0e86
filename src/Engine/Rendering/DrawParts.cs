namespace Difframa.Engine.Rendering;

/// <summary>The parts of a frame a benchmark can leave out to weigh them (<see cref="QualitySettings.Omit"/>).</summary>
[Flags]
public enum DrawParts
{
    None = 0,
    Sky = 1,
    /// <summary>The wide flat fog layers (the mist and the bottom fog).</summary>
    WideFog = 2,
    /// <summary>The small fog layers (the collars round the pieces).</summary>
    Collars = 4,
    Opaque = 8,
    Outlines = 16,
    /// <summary>Transparent meshes other than fog layers.</summary>
    Transparent = 32,
    Particles = 64,
    Interface = 128,
    Overlays = 256,
}
