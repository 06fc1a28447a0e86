using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.TestScenes;

/// <summary>Switches the effect test scene's outlines on and off and breathes its overlay.</summary>
public sealed class Test_effects_driver : Behaviour
{
    public List<Outline> Outlines { get; } = new();
    public ScreenOverlay? Overlay { get; set; }

    protected override void Update()
    {
        float t = Time.Time;
        for (int i = 0; i < Outlines.Count; i++)
            Outlines[i].Enabled = ((int)(t + i * 0.5f) % 2) == 0;
        // Mostly clear, darkening for a moment every six seconds, as a fade would.
        if (Overlay is not null) Overlay.Alpha = Mathf.Clamp01(MathF.Sin(t * MathF.PI / 3f) * 3f - 2.4f);
    }
}
