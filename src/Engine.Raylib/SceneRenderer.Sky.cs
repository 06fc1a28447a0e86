using System.Numerics;
using Raylib_cs;

namespace Difframa.Engine.Raylib;

internal sealed unsafe partial class SceneRenderer
{
    private GpuProgram? sunCap;
    internal static readonly Rendering.Mesh SunCapMesh = Rendering.MeshFactory.SkySunCap(ShaderLibrary.SkySunCapDegrees);

    /// <summary>Where the sun's fan goes for a sky mesh under a matrix: its radius scaled to the sky sphere's, so it lies on the dome.</summary>
    internal static Matrix4x4 SunCapWorld(Rendering.Mesh sky, in Matrix4x4 world) =>
        Matrix4x4.CreateScale(MathF.Max(sky.Bounds.Max.Y, 1e-3f) / Rendering.MeshFactory.SkySunCapRadius) * world;

    // The dome's vertices carry the gradient; the sun's disc and glow are drawn again per pixel
    // over a fan round the sun, the only pixels paying for them.
    private void DrawSunCap(Rendering.Material mat, Rendering.Mesh sky, in Matrix4x4 world)
    {
        var model = GlSpace.Model(SunCapWorld(sky, world));
        var prog = sunCap ??= new GpuProgram(Rendering.Shader.Sky, false, false, ShaderLibrary.SkySunDefine);
        prog.Bind(stamp, vu, mat, textures.IdFor(mat.MainTexture));
        Rlgl.DisableBackfaceCulling();
        foreach (var part in meshes.Get(SunCapMesh).SubMeshes[0])
        {
            Raylib_cs.Raylib.DrawMesh(part, prog.Material, model);
            submission.Sent(part.TriangleCount);
            DrawCalls++;
        }
        Rlgl.EnableBackfaceCulling();
    }

    private void DisposeSky()
    {
        sunCap?.Dispose();
        sunCap = null;
    }
}
