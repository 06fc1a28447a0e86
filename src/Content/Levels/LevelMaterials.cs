using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Levels;

/// <summary>The two materials every prop of one scene draws with: lit vertex colours and self-lit vertex colours.</summary>
internal sealed class LevelMaterials
{
    // Props are painted matte; a little sheen keeps snow and glazed roofs from looking flat.
    private const float Smoothness = 0.18f;

    public LevelMaterials()
    {
        Body = new Material(Shader.Lit) { Name = "Prop" };
        Body.SetFloat("_Metallic", 0f);
        Body.SetFloat("_Smoothness", Smoothness);
        // Self-lit parts keep their glow when a find recolours the rest of the copy.
        Glow = new Material(Shader.Unlit) { Name = "Prop glow" };
        Glow.EnableKeyword("_EMISSION");
    }

    public Material Body { get; }

    public Material Glow { get; }

    public Material?[] For(PropModel model) => model.Surfaces switch
    {
        PropSurfaces.Lit => new Material?[] { Body },
        PropSurfaces.Glow => new Material?[] { Glow },
        _ => new Material?[] { Body, Glow },
    };
}
