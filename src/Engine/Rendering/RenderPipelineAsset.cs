namespace Difframa.Engine.Rendering;

/// <summary>
/// A rendering configuration prepared for one graphics preset: how many particles are drawn,
/// whether outlines and fog are drawn at all, the share of the window's pixels the 3D views
/// are drawn at (scaled up when shown), the water's detail (0 flat, 1 simple waves, 2 full)
/// and the frame rate to aim at (0 or less: as fast as it can).
/// </summary>
public sealed record RenderPipelineAsset(string Name, float ParticleDensity = 1f, bool Outlines = true, bool Fog = true,
    float RenderScale = 1f, int WaterDetail = 2, int TargetFrameRate = 60)
{
    public static readonly RenderPipelineAsset Standard = new("Standard");
}
