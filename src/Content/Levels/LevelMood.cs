using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Levels;

/// <summary>
/// The light and air of a level: the sky dome's gradient, hemisphere ambient, the sun (turned by
/// <see cref="SunAngles"/>: x is its height above the horizon, y where it stands around the
/// diorama), distance fog, and the mist the lowered pieces wait in.
/// </summary>
public sealed record LevelMood
{
    public Color SkyTop { get; init; } = new(0.26f, 0.47f, 0.8f);
    public Color SkyHorizon { get; init; } = new(0.8f, 0.87f, 0.94f);
    public Color SkyBottom { get; init; } = new(0.5f, 0.6f, 0.7f);
    public Color AmbientSky { get; init; } = new(0.55f, 0.62f, 0.75f);
    public Color AmbientGround { get; init; } = new(0.3f, 0.26f, 0.22f);
    public Vector2 SunAngles { get; init; } = new(50, -35);
    public Color SunColor { get; init; } = new(1f, 0.95f, 0.85f);
    public float SunIntensity { get; init; } = 1f;
    public Color FogColor { get; init; } = new(0.74f, 0.82f, 0.9f);

    /// <summary>Exponential-squared fog per world unit; small, so it only softens the far side.</summary>
    public float FogDensity { get; init; } = 0.012f;

    /// <summary>Stars on the sky dome (a night level); none by day.</summary>
    public int Stars { get; init; }

    /// <summary>The cloud layer below the pieces (alpha is its thickness).</summary>
    public Color MistColor { get; init; } = new(0.86f, 0.9f, 0.95f, 0.85f);
}
