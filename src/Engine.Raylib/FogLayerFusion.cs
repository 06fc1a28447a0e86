using System.Numerics;
using Difframa.Engine.Rendering;
using Raylib_cs;

namespace Difframa.Engine.Raylib;

/// <summary>
/// Folds a view's flat fog layers into its sky. Where the sky shows, the sky program works out
/// each layer a view ray crosses (the same formula as the layer's own program) and blends them
/// far to near in one pass, marking those pixels in the stencil; the layers themselves are then
/// drawn only over the other pixels, where geometry may stand in front of or behind them. On a
/// software rasterizer the fog planes covered most of each view several times over; now the
/// background is shaded once.
/// </summary>
internal sealed unsafe class FogLayerFusion
{
    public const int MaxLayers = 6;
    private const int RevealsPerLayer = 4;
    private const int SkyMark = 1;

    private readonly Vector4[] origin = new Vector4[MaxLayers];
    private readonly Vector4[] shape = new Vector4[MaxLayers];
    private readonly Vector4[] colour = new Vector4[MaxLayers];
    private readonly Vector4[] reveal = new Vector4[MaxLayers * RevealsPerLayer];
    private readonly (float Distance, int Draw)[] order = new (float, int)[MaxLayers];
    private readonly HashSet<int> fused = new();
    private int count;
    private int locCount = -2, locOrigin, locShape, locColour, locReveal, locViewFar;
    private uint boundProgram;

    /// <summary>Layers folded into the sky of the current view.</summary>
    public int Count => count;

    /// <summary>True when the transparent draw is one of the layers folded into the sky.</summary>
    public bool IsFused(int transparentIndex) => count > 0 && fused.Contains(transparentIndex);

    /// <summary>Picks the view's fog layers that the sky program can stand in for.</summary>
    public void Collect(FramePlan plan, ViewPlan v, Vector3 eyeGl, bool none = false)
    {
        count = 0;
        fused.Clear();
        if (none || !HasSky(plan, v)) return;
        var matrices = plan.Matrices;
        float widest = 0;
        foreach (int ti in v.Transparent)
            if (Candidate(plan, ti, matrices)) widest = MathF.Max(widest, Width(plan, ti, matrices));
        foreach (int ti in v.Transparent)
        {
            // Small layers (the collars) stay planes: in the sky's program every background
            // pixel would pay for them, where as planes they cost only the pixels they cover.
            if (!Candidate(plan, ti, matrices) || Width(plan, ti, matrices) < widest * WideShare) continue;
            if (count == MaxLayers) break;
            ref readonly var m = ref matrices[plan.TransparentDraws[ti].MatrixIndex];
            order[count++] = (MathF.Abs(m.M42 - eyeGl.Y), ti);
        }
        // Every ray that crosses two horizontal planes meets the farther in height first.
        Array.Sort(order, 0, count, Comparer<(float, int)>.Create((a, b) => b.Item1.CompareTo(a.Item1)));
        for (int k = 0; k < count; k++)
        {
            int ti = order[k].Draw;
            fused.Add(ti);
            var d = plan.TransparentDraws[ti];
            ref readonly var m = ref matrices[d.MatrixIndex];
            var mat = d.Material;
            float soft = mat.HasFloat("_Softness") ? mat.GetFloat("_Softness") : 0.5f;
            var ext = d.Mesh!.Bounds.Max - d.Mesh.Bounds.Min;
            // GL space: z flipped, so the layer's own z is the world's z plus the origin's.
            origin[k] = new Vector4(m.M41, m.M42, -m.M43, soft);
            shape[k] = new Vector4(m.M11, m.M33, 2f / ext.X, 2f / ext.Z);
            colour[k] = mat.HasColor("_FogColor") ? mat.GetColor("_FogColor").ToVector4() : new Vector4(0.8f, 0.85f, 0.9f, 1);
            int n = 0;
            foreach (var kv in mat.Floats)
            {
                if (n == RevealsPerLayer) break;
                var areaName = kv.Key + "_Area";
                if (!mat.HasVector(areaName)) continue;
                var a = mat.GetVector(areaName);
                reveal[k * RevealsPerLayer + n++] = new Vector4(a.X, -a.Y, a.Z, kv.Value);
            }
            for (; n < RevealsPerLayer; n++) reveal[k * RevealsPerLayer + n] = Vector4.Zero;
        }
    }

    // Layers at least this share of the widest one's width are folded in.
    private const float WideShare = 0.25f;

    private static bool Candidate(FramePlan plan, int ti, ReadOnlySpan<Matrix4x4> matrices)
    {
        var d = plan.TransparentDraws[ti];
        return d.Particles is null && d.Mesh is not null && d.Material.Shader.Program == Rendering.Shader.FogLayer
            && IsFlatSquare(d.Mesh) && IsUpright(matrices[d.MatrixIndex]);
    }

    private static float Width(FramePlan plan, int ti, ReadOnlySpan<Matrix4x4> matrices)
    {
        var d = plan.TransparentDraws[ti];
        return (d.Mesh!.Bounds.Max.X - d.Mesh.Bounds.Min.X) * matrices[d.MatrixIndex].M11;
    }

    private static bool HasSky(FramePlan plan, ViewPlan v)
    {
        foreach (int bi in v.CommonBatches) if (plan.Batches[bi].Material.Shader.Program == Rendering.Shader.Sky) return true;
        foreach (int bi in v.OwnBatches) if (plan.Batches[bi].Material.Shader.Program == Rendering.Shader.Sky) return true;
        return false;
    }

    // The plane the level kits use: four corners at one height, no vertex colours, UVs 0..1 across it.
    private static bool IsFlatSquare(Rendering.Mesh mesh)
    {
        if (mesh.Vertices.Length != 4 || mesh.Colors is not null || mesh.UV is null) return false;
        var b = mesh.Bounds;
        return b.Max.Y - b.Min.Y < 1e-5f && b.Max.X - b.Min.X > 0 && b.Max.Z - b.Min.Z > 0
            && MathF.Abs(b.Min.X + b.Max.X) < 1e-4f && MathF.Abs(b.Min.Z + b.Max.Z) < 1e-4f;
    }

    private static bool IsUpright(in Matrix4x4 m) =>
        MathF.Abs(m.M12) + MathF.Abs(m.M13) + MathF.Abs(m.M21) + MathF.Abs(m.M23) + MathF.Abs(m.M31) + MathF.Abs(m.M32) < 1e-5f
        && m.M11 > 0 && m.M22 > 0 && m.M33 > 0;

    /// <summary>Uploads the layers to the fogged sky program and makes its pixels mark the stencil.</summary>
    public void BeginSky(Raylib_cs.Shader sh, Vector3 forwardGl, float far)
    {
        if (boundProgram != sh.Id || locCount == -2)
        {
            boundProgram = sh.Id;
            locCount = Raylib_cs.Raylib.GetShaderLocation(sh, "u_layerCount");
            locOrigin = Raylib_cs.Raylib.GetShaderLocation(sh, "u_layerOrigin");
            locShape = Raylib_cs.Raylib.GetShaderLocation(sh, "u_layerShape");
            locColour = Raylib_cs.Raylib.GetShaderLocation(sh, "u_layerColor");
            locReveal = Raylib_cs.Raylib.GetShaderLocation(sh, "u_layerReveal");
            locViewFar = Raylib_cs.Raylib.GetShaderLocation(sh, "u_viewFar");
        }
        Rlgl.EnableShader(sh.Id);
        int n = count;
        Rlgl.SetUniform(locCount, &n, (int)ShaderUniformDataType.Int, 1);
        fixed (Vector4* p = origin) Rlgl.SetUniform(locOrigin, p, (int)ShaderUniformDataType.Vec4, MaxLayers);
        fixed (Vector4* p = shape) Rlgl.SetUniform(locShape, p, (int)ShaderUniformDataType.Vec4, MaxLayers);
        fixed (Vector4* p = colour) Rlgl.SetUniform(locColour, p, (int)ShaderUniformDataType.Vec4, MaxLayers);
        fixed (Vector4* p = reveal) Rlgl.SetUniform(locReveal, p, (int)ShaderUniformDataType.Vec4, MaxLayers * RevealsPerLayer);
        var vf = new Vector4(forwardGl, far);
        Rlgl.SetUniform(locViewFar, &vf, (int)ShaderUniformDataType.Vec4, 1);
        GlNative.Enable(GlNative.StencilTest);
        GlNative.StencilMask(0xFF);
        GlNative.StencilFunc(GlNative.Always, SkyMark, 0xFF);
        GlNative.StencilOp(GlNative.Keep, GlNative.Keep, GlNative.Replace);
    }

    public static void EndSky()
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.StencilMask(0);
        GlNative.Disable(GlNative.StencilTest);
    }

    /// <summary>Around a folded layer's own draw: only where the sky did not already draw it.</summary>
    public static void BeginLayer()
    {
        GlNative.Enable(GlNative.StencilTest);
        GlNative.StencilMask(0);
        GlNative.StencilFunc(GlNative.NotEqual, SkyMark, 0xFF);
        GlNative.StencilOp(GlNative.Keep, GlNative.Keep, GlNative.Keep);
    }

    public static void EndLayer()
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.Disable(GlNative.StencilTest);
    }
}
