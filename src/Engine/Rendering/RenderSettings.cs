namespace Difframa.Engine.Rendering;

/// <summary>
/// The looks of the active scene: hemisphere ambient, distance fog and the sky of views that
/// clear to the skybox. Each scene starts from the defaults, so a level's fog does not follow
/// the player into the menu.
/// </summary>
public sealed class RenderSettings
{
    /// <summary>The settings of the host's active scene (fresh defaults for a scene not seen before).</summary>
    public static RenderSettings Of(EngineHost host) => host.Service(static _ => new PerScene()).For(host.Scenes.ActiveScene);

    private sealed class PerScene
    {
        private Scene? scene;
        private RenderSettings current = new();

        public RenderSettings For(Scene active)
        {
            if (!ReferenceEquals(active, scene))
            {
                scene = active;
                current = new RenderSettings();
            }
            return current;
        }
    }

    public Color AmbientSkyColor { get; set; } = new(0.55f, 0.62f, 0.75f);
    public Color AmbientGroundColor { get; set; } = new(0.28f, 0.25f, 0.22f);

    public bool Fog { get; set; }
    public Color FogColor { get; set; } = new(0.7f, 0.78f, 0.86f);

    /// <summary>Exponential-squared fog density per world unit.</summary>
    public float FogDensity { get; set; } = 0.01f;

    public Color SkyTopColor { get; set; } = new(0.24f, 0.45f, 0.78f);
    public Color SkyHorizonColor { get; set; } = new(0.78f, 0.86f, 0.93f);

    /// <summary>Back to the defaults.</summary>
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
