using Difframa.Engine;

namespace Difframa.Game;

/// <summary>What the command line fixes about graphics for one run: a preset (not saved) and whether frames are measured.</summary>
public sealed class Graphics_run_choice
{
    public static Graphics_run_choice Of(EngineHost host) => host.Service(static _ => new Graphics_run_choice());

    /// <summary>The preset index to use instead of the stored one, for this run only.</summary>
    public int? Preset { get; set; }

    /// <summary>The share of the views' pixels to draw, in place of the preset's, for this run only.</summary>
    public float? Render_scale { get; set; }

    /// <summary>A benchmark measures the work of a frame, so the presets' frame-rate caps stay off.</summary>
    public bool Benchmark { get; set; }
}
