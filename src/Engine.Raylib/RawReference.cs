using System.Diagnostics;
using System.Numerics;
using Difframa.Engine.Rendering;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;
using RShader = Raylib_cs.Shader;
using RMaterial = Raylib_cs.Material;

namespace Difframa.Engine.Raylib;

/// <summary>
/// The benchmark's reference: takes what a scene draws once (meshes, matrices, material
/// values, views), then draws it every frame with plain Raylib calls and no engine objects,
/// with the same technique (a render texture per view, the shared part drawn once and copied,
/// instancing of repeated copies) and the same shader sources.
/// </summary>
public sealed unsafe class RawReference : IDisposable
{
    private const int GlFramebuffer = 0x8D40;

    private sealed class Prog
    {
        public RShader Shader;
        public RMaterial Material;
        public int LightDir, LightColor, AmbSky, AmbGround, FogColor, FogDensity, ViewPos, Time, Emission, BoundsY;
        public object? LastValues;
        public int ViewStamp = -1;
    }

    private sealed class Draw
    {
        public RMesh[] Parts = Array.Empty<RMesh>();
        public Prog Prog = null!;
        public Matrix4x4[] Models = Array.Empty<Matrix4x4>();
        public (int Loc, Vector4 Value, int Kind)[] Uniforms = Array.Empty<(int, Vector4, int)>();
        public float Emission;
        public Vector2 BoundsY;
        public bool Transparent, Additive, DepthOnly, Background;
    }

    private sealed class View
    {
        public int X, Y, W, H, CopyFrom = -1;
        public bool Source, Opaque;
        public byte R, G, B, A;
        public Matrix4x4 Proj, ViewM;
        public Vector3 Eye;
        public RenderTexture2D Target;
        public List<Draw> Common = new(), Own = new(), Transparent = new();
    }

    private readonly List<View> views = new();
    private readonly Dictionary<(string, bool, bool), Prog> progs = new();
    private readonly List<RMesh[]> uploads = new();
    private readonly Dictionary<(Rendering.Mesh, int), RMesh[]> meshParts = new();
    private readonly Dictionary<(Rendering.Material, Prog), (int, Vector4, int)[]> materialValues = new();
    private bool share;
    private Vector3 lightDir, lightColor, ambSky, ambGround;
    private Vector4 fogColor;
    private float fogDensity, time;
    private int screenHeight;
    private int viewStamp;

    private RawReference() { }

    /// <summary>Draws of one captured frame, all views together.</summary>
    public int DrawCount => views.Sum(v => v.Common.Count + v.Own.Count + v.Transparent.Count);

    /// <summary>Takes a copy of what the host would draw now.</summary>
    public static RawReference Capture(EngineHost host)
    {
        var raw = new RawReference();
        var plan = FramePlanner.Of(host).Build(host);
        raw.share = plan.ShareViews;
        raw.screenHeight = host.Screen.Height;
        var rs = RenderSettings.Of(host);
        var sun = RenderWorld.Of(host).Lights.FirstOrDefault(l => l.Type == LightType.Directional);
        raw.lightDir = sun is null ? -Vector3.UnitY : GlSpace.Point(Vec3.NormalizeSafe(sun.Transform.Forward));
        raw.lightColor = sun is null ? Vector3.Zero : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        raw.ambSky = new Vector3(rs.AmbientSkyColor.R, rs.AmbientSkyColor.G, rs.AmbientSkyColor.B);
        raw.ambGround = new Vector3(rs.AmbientGroundColor.R, rs.AmbientGroundColor.G, rs.AmbientGroundColor.B);
        raw.fogColor = rs.Fog ? new Vector4(rs.FogColor.R, rs.FogColor.G, rs.FogColor.B, 1) : Vector4.Zero;
        raw.fogDensity = rs.FogDensity;
        raw.time = host.Time.Time;
        var m = plan.Matrices.ToArray();
        foreach (var vp in plan.Views)
        {
            var cam = vp.Camera;
            var (r, g, b, _) = cam.BackgroundColor.ToBytes();
            bool opaque = cam.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox;
            var v = new View
            {
                X = vp.X, Y = vp.Y, W = vp.Width, H = vp.Height, CopyFrom = vp.CopyFrom, Source = vp.IsShareSource, Opaque = opaque,
                R = opaque ? r : (byte)0, G = opaque ? g : (byte)0, B = opaque ? b : (byte)0, A = opaque ? (byte)255 : (byte)0,
                Proj = GlSpace.Projection(cam.FieldOfView, (float)vp.Width / vp.Height, cam.NearClipPlane, cam.FarClipPlane),
                ViewM = GlSpace.View(vp.Position, vp.Rotation),
                Eye = GlSpace.Point(vp.Position),
                Target = Raylib_cs.Raylib.LoadRenderTexture(vp.Width, vp.Height),
            };
            foreach (int bi in vp.CommonBatches) v.Common.Add(raw.FromBatch(plan.Batches[bi], m));
            foreach (int bi in vp.OwnBatches) v.Own.Add(raw.FromBatch(plan.Batches[bi], m));
            foreach (int ti in vp.Transparent)
            {
                var t = plan.TransparentDraws[ti];
                if (t.Mesh is null) continue;
                v.Transparent.Add(raw.Make(t.Mesh, t.SubMesh, t.Material, new[] { GlSpace.Model(m[t.MatrixIndex]) }));
            }
            raw.views.Add(v);
        }
        return raw;
    }

    private Draw FromBatch(DrawBatch b, Matrix4x4[] m)
    {
        var models = new Matrix4x4[b.Count];
        for (int i = 0; i < b.Count; i++) models[i] = GlSpace.Model(m[b.Start + i]);
        return Make(b.Mesh, b.SubMesh, b.Material, models);
    }

    private Draw Make(Rendering.Mesh mesh, int sub, Rendering.Material mat, Matrix4x4[] models)
    {
        int s = Math.Min(sub, mesh.SubMeshCount - 1);
        if (!meshParts.TryGetValue((mesh, s), out var parts))
        {
            parts = MeshUploader.Upload(mesh, mesh.SubMeshes[s]);
            meshParts[(mesh, s)] = parts;
            uploads.Add(parts);
        }
        string program = mat.Shader.Program;
        bool instanced = models.Length > 1;
        var prog = ProgFor(program, instanced, mat.MainTexture is not null && ShaderLibrary.HasTexturedVariant(program));
        if (!materialValues.TryGetValue((mat, prog), out var values))
        {
            values = MaterialValues(prog, program, mat);
            materialValues[(mat, prog)] = values;
        }
        var blend = mat.Shader.Blend;
        return new Draw
        {
            Parts = parts, Prog = prog, Models = models, Uniforms = values,
            Emission = mat.IsKeywordEnabled("_EMISSION") ? 1 : 0,
            BoundsY = new Vector2(mesh.Bounds.Min.Y, mesh.Bounds.Max.Y),
            Transparent = mat.IsTransparent, Additive = blend == ShaderBlend.Additive,
            DepthOnly = blend == ShaderBlend.DepthOnly, Background = blend == ShaderBlend.Background,
        };
    }

    // One array per material and program, so consecutive draws of one material upload nothing.
    private static (int, Vector4, int)[] MaterialValues(Prog prog, string program, Rendering.Material mat)
    {
        var uniforms = new List<(int, Vector4, int)>();
        foreach (var u in ShaderLibrary.MaterialUniforms(program))
        {
            int loc = Raylib_cs.Raylib.GetShaderLocation(prog.Shader, u.Name);
            if (loc < 0) continue;
            var value = u.Kind switch
            {
                UniformKind.Float => new Vector4(mat.HasFloat(u.Name) ? mat.GetFloat(u.Name) : u.X, 0, 0, 0),
                UniformKind.Color => mat.HasColor(u.Name) ? mat.GetColor(u.Name).ToVector4() : new Vector4(u.X, u.Y, u.Z, u.W),
                _ => mat.HasVector(u.Name) ? mat.GetVector(u.Name) : new Vector4(u.X, u.Y, u.Z, u.W),
            };
            uniforms.Add((loc, value, u.Kind == UniformKind.Float ? 1 : 4));
        }
        return uniforms.ToArray();
    }

    private Prog ProgFor(string program, bool instanced, bool textured)
    {
        if (progs.TryGetValue((program, instanced, textured), out var p)) return p;
        var sh = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderLibrary.Vertex(program, instanced, textured), ShaderLibrary.Fragment(program, textured));
        if (instanced) sh.Locs[(int)ShaderLocationIndex.MatrixModel] = ShaderLibrary.InstanceLocation;
        var mat = Raylib_cs.Raylib.LoadMaterialDefault();
        mat.Shader = sh;
        p = new Prog
        {
            Shader = sh, Material = mat,
            LightDir = Raylib_cs.Raylib.GetShaderLocation(sh, "u_lightDir"), LightColor = Raylib_cs.Raylib.GetShaderLocation(sh, "u_lightColor"),
            AmbSky = Raylib_cs.Raylib.GetShaderLocation(sh, "u_ambSky"), AmbGround = Raylib_cs.Raylib.GetShaderLocation(sh, "u_ambGround"),
            FogColor = Raylib_cs.Raylib.GetShaderLocation(sh, "u_fogColor"), FogDensity = Raylib_cs.Raylib.GetShaderLocation(sh, "u_fogDensity"),
            ViewPos = Raylib_cs.Raylib.GetShaderLocation(sh, "u_viewPos"), Time = Raylib_cs.Raylib.GetShaderLocation(sh, "u_time"),
            Emission = Raylib_cs.Raylib.GetShaderLocation(sh, "u_emission"), BoundsY = Raylib_cs.Raylib.GetShaderLocation(sh, "u_boundsY"),
        };
        progs[(program, instanced, textured)] = p;
        return p;
    }

    /// <summary>Draws the captured frame n times; returns each frame's milliseconds.</summary>
    public List<double> Run(int frames, Func<bool> stop)
    {
        var times = new List<double>(frames);
        for (int f = 0; f < frames && !stop(); f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            DrawFrame();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        return times;
    }

    private void DrawFrame()
    {
        Raylib_cs.Raylib.BeginDrawing();
        for (int i = 0; i < views.Count; i++)
        {
            var v = views[i];
            Raylib_cs.Raylib.BeginTextureMode(v.Target);
            bool copied = v.CopyFrom >= 0 && share;
            if (!copied)
            {
                Rlgl.ClearColor(v.R, v.G, v.B, v.A);
                Rlgl.ClearScreenBuffers();
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetMatrixProjection(v.Proj);
            Rlgl.SetMatrixModelView(v.ViewM);
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(1);
            viewStamp++;
            eye = v.Eye;
            Rlgl.DisableColorBlend();
            if (!copied) foreach (var d in v.Common) DrawOne(d);
            if (v.Source && share)
            {
                for (int j = 0; j < views.Count; j++)
                {
                    if (views[j].CopyFrom != i) continue;
                    Rlgl.BindFramebuffer(GlNative.ReadFramebuffer, v.Target.Id);
                    Rlgl.BindFramebuffer(GlNative.DrawFramebuffer, views[j].Target.Id);
                    GlNative.BlitFramebuffer(0, 0, v.W, v.H, 0, 0, v.W, v.H, GlNative.ColorBufferBit | GlNative.DepthBufferBit);
                    Rlgl.BindFramebuffer(GlFramebuffer, v.Target.Id);
                }
            }
            foreach (var d in v.Own) DrawOne(d);
            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            foreach (var d in v.Transparent)
            {
                if (d.Additive) Rlgl.SetBlendFactorsSeparate(0x0302, 1, 0, 1, 0x8006, 0x8006);
                else Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
                Rlgl.SetBlendMode(BlendMode.CustomSeparate);
                DrawOne(d);
            }
            Rlgl.SetBlendMode(BlendMode.Alpha);
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
            Raylib_cs.Raylib.EndTextureMode();
        }
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var v in views)
        {
            Rlgl.DrawRenderBatchActive();
            if (v.Opaque) Rlgl.DisableColorBlend();
            Raylib_cs.Raylib.DrawTexturePro(v.Target.Texture, new Rectangle(0, 0, v.W, -v.H),
                new Rectangle(v.X, screenHeight - v.Y - v.H, v.W, v.H), Vector2.Zero, 0, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            if (v.Opaque) Rlgl.EnableColorBlend();
        }
        Raylib_cs.Raylib.EndDrawing();
    }

    private Vector3 eye;

    private void SetViewUniforms(Prog p)
    {
        p.ViewStamp = viewStamp;
        var eye = this.eye;
        var ld = lightDir; var lc = lightColor; var sky = ambSky; var gr = ambGround; var fc = fogColor; var fd = fogDensity; var t = time;
        if (p.LightDir >= 0) Rlgl.SetUniform(p.LightDir, &ld, (int)ShaderUniformDataType.Vec3, 1);
        if (p.LightColor >= 0) Rlgl.SetUniform(p.LightColor, &lc, (int)ShaderUniformDataType.Vec3, 1);
        if (p.AmbSky >= 0) Rlgl.SetUniform(p.AmbSky, &sky, (int)ShaderUniformDataType.Vec3, 1);
        if (p.AmbGround >= 0) Rlgl.SetUniform(p.AmbGround, &gr, (int)ShaderUniformDataType.Vec3, 1);
        if (p.FogColor >= 0) Rlgl.SetUniform(p.FogColor, &fc, (int)ShaderUniformDataType.Vec4, 1);
        if (p.FogDensity >= 0) Rlgl.SetUniform(p.FogDensity, &fd, (int)ShaderUniformDataType.Float, 1);
        if (p.ViewPos >= 0) Rlgl.SetUniform(p.ViewPos, &eye, (int)ShaderUniformDataType.Vec3, 1);
        if (p.Time >= 0) Rlgl.SetUniform(p.Time, &t, (int)ShaderUniformDataType.Float, 1);
    }

    private void DrawOne(Draw d)
    {
        var p = d.Prog;
        Rlgl.EnableShader(p.Shader.Id);
        if (p.ViewStamp != viewStamp) SetViewUniforms(p);
        if (!ReferenceEquals(p.LastValues, d.Uniforms))
        {
            p.LastValues = d.Uniforms;
            foreach (var (loc, value, kind) in d.Uniforms)
            {
                var val = value;
                Rlgl.SetUniform(loc, &val, kind == 1 ? (int)ShaderUniformDataType.Float : (int)ShaderUniformDataType.Vec4, 1);
            }
            var em = d.Emission;
            if (p.Emission >= 0) Rlgl.SetUniform(p.Emission, &em, (int)ShaderUniformDataType.Float, 1);
        }
        var by = d.BoundsY;
        if (p.BoundsY >= 0) Rlgl.SetUniform(p.BoundsY, &by, (int)ShaderUniformDataType.Vec2, 1);
        if (d.DepthOnly) Rlgl.ColorMask(false, false, false, false);
        if (d.Background) { Rlgl.DisableDepthMask(); Rlgl.SetCullFace(0); }
        if (d.Models.Length == 1)
            foreach (var part in d.Parts) Raylib_cs.Raylib.DrawMesh(part, p.Material, d.Models[0]);
        else
            fixed (Matrix4x4* m = d.Models)
                foreach (var part in d.Parts) Raylib_cs.Raylib.DrawMeshInstanced(part, p.Material, m, d.Models.Length);
        if (d.DepthOnly) Rlgl.ColorMask(true, true, true, true);
        if (d.Background) { Rlgl.EnableDepthMask(); Rlgl.SetCullFace(1); }
    }

    public void Dispose()
    {
        foreach (var v in views) Raylib_cs.Raylib.UnloadRenderTexture(v.Target);
        foreach (var u in uploads) MeshUploader.Unload(u);
        foreach (var p in progs.Values)
        {
            Raylib_cs.Raylib.UnloadShader(p.Shader);
            Raylib_cs.Raylib.MemFree(p.Material.Maps);
        }
    }
}
