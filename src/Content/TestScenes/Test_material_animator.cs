using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.TestScenes;

/// <summary>Drives the animated properties of the material test scene from the scene's time.</summary>
public sealed class Test_material_animator : Behaviour
{
    public Material? ItemFind { get; set; }
    public Material? Alpha { get; set; }
    public Material? FogLayer { get; set; }

    protected override void Update()
    {
        float t = Time.Time;
        // The reveal sweep runs 0 to 0.5 in half a second, then holds, every three seconds.
        ItemFind?.SetFloat("_Line", Mathf.Clamp(Mathf.Repeat(t, 3f) * 0.5f, 0f, 0.5f));
        Alpha?.SetFloat("_Multiply", 0.5f + 0.5f * MathF.Sin(t * 2f));
        if (FogLayer is not null)
        {
            FogLayer.SetFloat("_Piece_0", Mathf.PingPong(t * 0.4f, 1f));
            FogLayer.SetFloat("_Piece_1", 1f - Mathf.PingPong(t * 0.4f, 1f));
            FogLayer.SetFloat("_Softness", 0.3f + 0.3f * Mathf.PingPong(t * 0.2f, 1f));
        }
    }
}
