using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>
/// The drawing of one frame, worked out from the render world and the views: batches of
/// opaque copies, transparent draws and outlines, and per view which of them it draws and
/// whether it copies a twin view. Rebuilt every frame into the same buffers.
/// </summary>
public sealed class FramePlan
{
    internal Matrix4x4[] matrices = new Matrix4x4[256];

    public List<ViewPlan> Views { get; } = new();
    public List<DrawBatch> Batches { get; } = new();
    public List<TransparentDraw> TransparentDraws { get; } = new();
    public List<OutlineDraw> OutlineDraws { get; } = new();

    /// <summary>World matrices (engine space, row vectors) referenced by batches and draws.</summary>
    public ReadOnlySpan<Matrix4x4> Matrices => matrices.AsSpan(0, MatrixCount);

    public int MatrixCount { get; internal set; }

    /// <summary>Whether a pair's copy view starts from a copy of the source (else it draws the common part itself).</summary>
    public bool ShareViews { get; internal set; }

    internal int AddMatrix(in Matrix4x4 m)
    {
        if (MatrixCount == matrices.Length) Array.Resize(ref matrices, matrices.Length * 2);
        matrices[MatrixCount] = m;
        return MatrixCount++;
    }
}
