namespace Difframa.Engine.Rendering;

/// <summary>
/// Display quality of one host: vertical sync and the rendering configuration in use (the
/// graphics presets of the settings choose one). The backend applies changes on the next frame.
/// </summary>
public sealed class QualitySettings
{
    public static QualitySettings Of(EngineHost host) => host.Service(static _ => new QualitySettings());

    /// <summary>
    /// Draw what two views with the same pose and projection both see once and copy it (on by
    /// default; off draws every view in full, which gives the same pixels more slowly).
    /// </summary>
    public bool ShareViews { get; set; } = true;

    /// <summary>
    /// Draw the slower way the renderer first did: every view into a texture of its own (the
    /// twin always copied), every fog layer as its own plane over the whole view, the interface
    /// vertex by vertex. The visual tests compare the faster path's pictures with it.
    /// </summary>
    public bool ReferenceDrawing { get; set; }

    /// <summary>
    /// Fold the wide flat fog layers into the sky's program where the sky shows (the layers then
    /// draw only over geometry, kept there by the stencil). Off by default: on Mesa's software
    /// rasterizer the sky's program then evaluates every layer for every background pixel, and
    /// that measured slower than blending the planes (0.75 against 0.67 of the reference frame
    /// time on Fort_4_1). A renderer with cheap branches may gain from it.
    /// </summary>
    public bool FoldFogIntoSky { get; set; }

    /// <summary>
    /// Hand the frame to the driver in pieces (every few thousand triangles, after each view's
    /// opaque geometry and after each view). A software rasterizer starts on the pixels only at
    /// such a flush, so its threads draw the first pieces while the game sends the rest; on
    /// llvmpipe that took 0.70-0.85 of the frame time on the heaviest stages. The reference
    /// drawing leaves it out.
    /// </summary>
    public bool SubmitInPieces { get; set; } = true;

    /// <summary>
    /// Parts of the frame left undrawn, for benchmarks only: alternating frames with and without
    /// a part measures what it costs on this machine (`--bench-without`).
    /// </summary>
    public DrawParts Omit { get; set; }

    /// <summary>0 presents as soon as a frame is ready, 1 waits for the display.</summary>
    public int VSyncCount { get; set; } = 1;

    /// <summary>The rendering configuration of the current quality level.</summary>
    public RenderPipelineAsset? RenderPipeline { get; set; }

    /// <summary>The configuration used when no level sets one.</summary>
    public RenderPipelineAsset? DefaultRenderPipeline { get; set; }

    /// <summary>What drawing uses now: the level's configuration, else the default, else the built-in one.</summary>
    public RenderPipelineAsset Current => RenderPipeline ?? DefaultRenderPipeline ?? RenderPipelineAsset.Standard;
}
