namespace Difframa.Engine.Rendering;

/// <summary>
/// Scene-wide looks of one host: hemisphere ambient, distance fog, the sky of views that clear
/// to the skybox, and whether two views with one pose share their common drawing.
/// </summary>
public sealed class RenderSettings
{
    public static RenderSettings Of(EngineHost host) => host.Service(static _ => new RenderSettings());

    public Color AmbientSkyColor { get; set; } = new(0.55f, 0.62f, 0.75f);
    public Color AmbientGroundColor { get; set; } = new(0.28f, 0.25f, 0.22f);

    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.7f, 0.78f, 0.86f);

    /// <summary>Exponential-squared fog density per world unit.</summary>
    public float FogDensity { get; set; } = 0.01f;

    public Color SkyTopColor { get; set; } = new(0.24f, 0.45f, 0.78f);
    public Color SkyHorizonColor { get; set; } = new(0.78f, 0.86f, 0.93f);

    /// <summary>
    /// Draw what two views with the same pose and projection both see once and copy it (on by
    /// default; off draws every view in full, which gives the same pixels more slowly).
    /// </summary>
    public bool ShareViews { get; set; } = true;

    /// <summary>Resets to the defaults (scene loads keep the host, so scenes set what they need).</summary>
    public void Reset()
    {
        var d = new RenderSettings();
        AmbientSkyColor = d.AmbientSkyColor;
        AmbientGroundColor = d.AmbientGroundColor;
        Fog = d.Fog;
        FogColor = d.FogColor;
        FogDensity = d.FogDensity;
        SkyTopColor = d.SkyTopColor;
        SkyHorizonColor = d.SkyHorizonColor;
    }
}
