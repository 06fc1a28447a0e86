namespace Difframa.Engine.Rendering;

/// <summary>
/// A rendering configuration prepared for one graphics preset: how many particles are drawn
/// and whether outlines and fog are drawn at all.
/// </summary>
public sealed record RenderPipelineAsset(string Name, float ParticleDensity = 1f, bool Outlines = true, bool Fog = true)
{
    public static readonly RenderPipelineAsset Standard = new("Standard");
}
