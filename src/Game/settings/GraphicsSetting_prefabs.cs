using Difframa.Engine.Rendering;

namespace Difframa.Game;

/// <summary>One graphics preset: its level and the rendering configuration prepared for it.</summary>
public sealed class GraphicsSetting_prefabs
{
    public GraphicsSettings_enum graphicsSettings_enum;
    public RenderPipelineAsset renderPipelineAsset = RenderPipelineAsset.Standard;
}
