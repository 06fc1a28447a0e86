using Difframa.Engine.Rendering;
using Raylib_cs;

namespace Difframa.Engine.Raylib;

/// <summary>
/// Hands a frame to the driver in pieces (<see cref="QualitySettings.SubmitInPieces"/>): a
/// software rasterizer starts on the pixels only at a flush, so what was sent so far is drawn
/// while the rest is sent. The engine and the raw benchmark reference submit through it alike.
/// </summary>
internal sealed class PieceSubmission
{
    // Enough triangles that a flush's own cost stays small beside the work it hands over.
    public const int TrianglesPerPiece = 8000;

    private bool enabled;
    private int sent;

    public static bool Wanted(QualitySettings quality) => quality.SubmitInPieces && !quality.ReferenceDrawing;

    /// <summary>Starts a frame; flushes happen only when enabled (the driver's flush call bound).</summary>
    public void Begin(bool enabled)
    {
        this.enabled = enabled;
        sent = 0;
    }

    public void Sent(int triangles) => sent += triangles;

    /// <summary>Flushes once a piece's worth of triangles has been sent.</summary>
    public void IfDue()
    {
        if (sent >= TrianglesPerPiece) Flush();
    }

    /// <summary>Flushes what was sent since the last flush, if anything.</summary>
    public void Flush()
    {
        if (!enabled || sent == 0) return;
        Rlgl.DrawRenderBatchActive();
        GlNative.Flush();
        sent = 0;
    }
}
