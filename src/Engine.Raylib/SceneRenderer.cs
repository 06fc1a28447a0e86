using System.Numerics;
using Difframa.Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Difframa.Engine.Raylib;

/// <summary>
/// Draws a <see cref="FramePlan"/>: one render texture per view, the shared part of a view pair
/// drawn once and copied (colour and depth) to the twin, then each view's own opaque batches,
/// outlines and transparent draws; finally the textures are composited onto the window.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int GlFramebuffer = 0x8D40;
    private const int CullFront = 0, CullBack = 1;
    // Outline widths are authored for a 1080-pixel-high view; one unit is this many pixels there.
    private const float OutlinePixelsPerUnit = 2.5f;
    private const float ReferenceHeight = 1080f;

    private readonly GpuMeshCache meshes = new();
    private readonly TextureCache textures = new();
    private readonly Dictionary<(string, bool, bool), GpuProgram> programs = new();
    private readonly Dictionary<Camera, ViewTarget> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> unusedTargets = new();
    private Matrix4x4[] instanceMatrices = new Matrix4x4[256];
    private Raylib_cs.Shader outlineShader, particleShader;
    private Raylib_cs.Material outlineMaterial;
    private int locOutlineViewport, locOutlineWidth, locOutlineColor, locParticleEmission, locParticleHasEmission;
    private bool loaded;
    private int stamp;
    private int frame;
    private ViewUniforms vu;
    private float particleDensity = 1f;

    private sealed class ViewTarget
    {
        public RenderTexture2D Texture;
        public int LastFrame;
    }

    public int DrawCalls { get; private set; }

    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        outlineShader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderLibrary.OutlineVertex, ShaderLibrary.OutlineFragment);
        outlineMaterial = Raylib_cs.Raylib.LoadMaterialDefault();
        outlineMaterial.Shader = outlineShader;
        locOutlineViewport = Raylib_cs.Raylib.GetShaderLocation(outlineShader, "u_viewport");
        locOutlineWidth = Raylib_cs.Raylib.GetShaderLocation(outlineShader, "u_width");
        locOutlineColor = Raylib_cs.Raylib.GetShaderLocation(outlineShader, "u_color");
        particleShader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderLibrary.ParticleVertex, ShaderLibrary.ParticleFragment);
        locParticleEmission = Raylib_cs.Raylib.GetShaderLocation(particleShader, "_Emission_Color");
        locParticleHasEmission = Raylib_cs.Raylib.GetShaderLocation(particleShader, "u_hasEmission");
    }

    private GpuProgram Program(string name, bool instanced, bool textured = false)
    {
        textured &= ShaderLibrary.HasTexturedVariant(name);
        if (!programs.TryGetValue((name, instanced, textured), out var p))
        {
            p = new GpuProgram(name, instanced, textured);
            programs[(name, instanced, textured)] = p;
        }
        return p;
    }

    /// <summary>Compiles every library program now, so the first frames do not stall.</summary>
    public void Preload()
    {
        EnsureLoaded();
        foreach (var name in Rendering.Shader.KnownNames)
        {
            Program(Rendering.Shader.Find(name).Program, false);
            Program(Rendering.Shader.Find(name).Program, true);
        }
    }

    public void RenderViews(EngineHost host, FramePlan plan)
    {
        EnsureLoaded();
        frame++;
        DrawCalls = 0;
        if (plan.Views.Count > 0) PrepareFrameUniforms(host);
        for (int i = 0; i < plan.Views.Count; i++)
        {
            var v = plan.Views[i];
            var rt = Target(v).Texture;
            Raylib_cs.Raylib.BeginTextureMode(rt);
            bool copied = v.CopyFrom >= 0 && plan.ShareViews;
            if (!copied) Clear(v, host);
            BeginView(v);
            if (!copied) DrawOpaque(plan, v.CommonBatches);
            if (v.IsShareSource && plan.ShareViews) CopyToTwin(plan, i, rt);
            DrawOpaque(plan, v.OwnBatches);
            DrawOutlines(plan, v);
            DrawTransparent(plan, v);
            EndView();
            Raylib_cs.Raylib.EndTextureMode();
        }
        ReleaseUnusedTargets();
        meshes.EndFrame();
    }

    /// <summary>True when opaque views cover the whole window without overlapping.</summary>
    public static bool TilesScreen(FramePlan plan, int width, int height)
    {
        long area = 0;
        var views = plan.Views;
        for (int i = 0; i < views.Count; i++)
        {
            var a = views[i];
            if (a.Camera.ClearFlags is not (CameraClearFlags.SolidColor or CameraClearFlags.Skybox)) return false;
            if (a.X < 0 || a.Y < 0 || a.X + a.Width > width || a.Y + a.Height > height) return false;
            for (int j = i + 1; j < views.Count; j++)
            {
                var b = views[j];
                if (a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height) return false;
            }
            area += (long)a.Width * a.Height;
        }
        return area == (long)width * height;
    }

    /// <summary>Draws the view textures onto the window in view order.</summary>
    public void Composite(FramePlan plan, int screenHeight)
    {
        foreach (var v in plan.Views)
        {
            var rt = targets[v.Camera].Texture;
            var src = new Rectangle(0, 0, rt.Texture.Width, -rt.Texture.Height);
            var dst = new Rectangle(v.X, screenHeight - v.Y - v.Height, v.Width, v.Height);
            bool opaque = v.Camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox;
            Rlgl.DrawRenderBatchActive();
            if (opaque) Rlgl.DisableColorBlend();
            Raylib_cs.Raylib.DrawTexturePro(rt.Texture, src, dst, Vector2.Zero, 0, RColor.White);
            Rlgl.DrawRenderBatchActive();
            if (opaque) Rlgl.EnableColorBlend();
        }
    }

    private ViewTarget Target(ViewPlan v)
    {
        if (targets.TryGetValue(v.Camera, out var t))
        {
            if (t.Texture.Texture.Width == Scaled(v.Width) && t.Texture.Texture.Height == Scaled(v.Height))
            {
                t.LastFrame = frame;
                return t;
            }
            Raylib_cs.Raylib.UnloadRenderTexture(t.Texture);
        }
        t = new ViewTarget { Texture = Raylib_cs.Raylib.LoadRenderTexture(Scaled(v.Width), Scaled(v.Height)), LastFrame = frame };
        // A view drawn at another size than shown is filtered when it is stretched onto the window.
        if (renderScale != 1f) Raylib_cs.Raylib.SetTextureFilter(t.Texture.Texture, TextureFilter.Bilinear);
        targets[v.Camera] = t;
        return t;
    }

    private void ReleaseUnusedTargets()
    {
        unusedTargets.Clear();
        foreach (var kv in targets)
            if (frame - kv.Value.LastFrame > 2) unusedTargets.Add(kv.Key);
        foreach (var c in unusedTargets)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(targets[c].Texture);
            targets.Remove(c);
        }
    }

    private void Clear(ViewPlan v, EngineHost host)
    {
        var cam = v.Camera;
        if (cam.ClearFlags == CameraClearFlags.Skybox)
        {
            // No cube maps here: the sky of a skybox view is the scene's two sky colours, top to horizon.
            var rs = RenderSettings.Of(host);
            var (hr, hg, hb, _) = rs.SkyHorizonColor.ToBytes();
            var (tr, tg, tb, _) = rs.SkyTopColor.ToBytes();
            Rlgl.ClearColor(hr, hg, hb, 255);
            Rlgl.ClearScreenBuffers();
            Raylib_cs.Raylib.DrawRectangleGradientV(0, 0, Scaled(v.Width), Scaled(v.Height), new RColor(tr, tg, tb, (byte)255), new RColor(hr, hg, hb, (byte)255));
            return;
        }
        if (cam.ClearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing)
        {
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            return;
        }
        var (r, g, b, _) = cam.BackgroundColor.ToBytes();
        Rlgl.ClearColor(r, g, b, 255);
        Rlgl.ClearScreenBuffers();
    }

    private void CopyToTwin(FramePlan plan, int source, RenderTexture2D from)
    {
        for (int j = 0; j < plan.Views.Count; j++)
        {
            var twin = plan.Views[j];
            if (twin.CopyFrom != source) continue;
            var to = Target(twin).Texture;
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(GlNative.ReadFramebuffer, from.Id);
            Rlgl.BindFramebuffer(GlNative.DrawFramebuffer, to.Id);
            int w = Scaled(twin.Width), h = Scaled(twin.Height);
            GlNative.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, GlNative.ColorBufferBit | GlNative.DepthBufferBit);
            Rlgl.BindFramebuffer(GlFramebuffer, from.Id);
        }
    }

    // The graphics presets' render scale: the share of a view's pixels drawn (above 1 the view is
    // drawn larger and filtered down, which smooths its edges).
    private const float MinRenderScale = 0.25f, MaxRenderScale = 2f;
    private float renderScale = 1f;

    private int Scaled(int pixels) => renderScale == 1f ? pixels : Math.Max(1, (int)MathF.Round(pixels * renderScale));

    private void PrepareFrameUniforms(EngineHost host)
    {
        var world = RenderWorld.Of(host);
        var rs = RenderSettings.Of(host);
        vu = default;
        foreach (var l in world.Lights)
        {
            if (l.Type != LightType.Directional) continue;
            vu.LightDir = GlSpace.Point(Vec3.NormalizeSafe(l.Transform.Forward));
            vu.LightColor = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            break;
        }
        if (vu.LightDir == Vector3.Zero) vu.LightDir = -Vector3.UnitY;
        vu.AmbientSky = new Vector3(rs.AmbientSkyColor.R, rs.AmbientSkyColor.G, rs.AmbientSkyColor.B);
        vu.AmbientGround = new Vector3(rs.AmbientGroundColor.R, rs.AmbientGroundColor.G, rs.AmbientGroundColor.B);
        var pipeline = QualitySettings.Of(host).Current;
        particleDensity = Math.Clamp(pipeline.ParticleDensity, 0f, 1f);
        renderScale = Math.Clamp(float.IsFinite(pipeline.RenderScale) ? pipeline.RenderScale : 1f, MinRenderScale, MaxRenderScale);
        vu.FogColor = rs.Fog && pipeline.Fog ? new Vector4(rs.FogColor.R, rs.FogColor.G, rs.FogColor.B, 1) : Vector4.Zero;
        vu.FogDensity = rs.FogDensity;
        vu.Time = host.Time.Time;
    }

    private void BeginView(ViewPlan v)
    {
        stamp++;
        var cam = v.Camera;
        vu.ViewPos = GlSpace.Point(v.Position);
        vu.Viewport = new Vector2(v.Width, v.Height);
        SetPointLights(cam.Host, v.Position);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(GlSpace.Projection(cam.FieldOfView, (float)v.Width / v.Height, cam.NearClipPlane, cam.FarClipPlane));
        Rlgl.SetMatrixModelView(GlSpace.View(v.Position, v.Rotation));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
    }

    private static void EndView()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
    }

    private readonly List<(float D, Light L)> pointScratch = new();

    private void SetPointLights(EngineHost host, Vector3 eye)
    {
        pointScratch.Clear();
        foreach (var l in RenderWorld.Of(host).Lights)
            if (l.Type == LightType.Point) pointScratch.Add((Vector3.DistanceSquared(l.Transform.Position, eye), l));
        if (pointScratch.Count > 4) pointScratch.Sort((a, b) => a.D.CompareTo(b.D));
        vu.PointCount = Math.Min(4, pointScratch.Count);
        Span<Vector4> p = stackalloc Vector4[4];
        Span<Vector4> c = stackalloc Vector4[4];
        for (int i = 0; i < vu.PointCount; i++)
        {
            var l = pointScratch[i].L;
            var pos = GlSpace.Point(l.Transform.Position);
            p[i] = new Vector4(pos, l.Range);
            c[i] = new Vector4(l.Color.R * l.Intensity, l.Color.G * l.Intensity, l.Color.B * l.Intensity, 1);
        }
        vu.P0 = p[0]; vu.P1 = p[1]; vu.P2 = p[2]; vu.P3 = p[3];
        vu.C0 = c[0]; vu.C1 = c[1]; vu.C2 = c[2]; vu.C3 = c[3];
    }

    private void DrawOpaque(FramePlan plan, List<int> batchIndices)
    {
        if (batchIndices.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var matrices = plan.Matrices;
        foreach (int bi in batchIndices)
        {
            var b = plan.Batches[bi];
            var blend = b.Material.Shader.Blend;
            BeginBlend(blend);
            if (b.Count == 1) DrawOne(b.Mesh, b.SubMesh, b.Material, matrices[b.Start]);
            else DrawMany(b, matrices.Slice(b.Start, b.Count));
            EndBlend(blend);
        }
        Rlgl.EnableColorBlend();
    }

    private static void BeginBlend(ShaderBlend blend)
    {
        switch (blend)
        {
            case ShaderBlend.DepthOnly:
                Rlgl.ColorMask(false, false, false, false);
                break;
            case ShaderBlend.Background:
                Rlgl.DisableDepthMask();
                Rlgl.SetCullFace(CullFront);
                break;
        }
    }

    private static void EndBlend(ShaderBlend blend)
    {
        switch (blend)
        {
            case ShaderBlend.DepthOnly:
                Rlgl.ColorMask(true, true, true, true);
                break;
            case ShaderBlend.Background:
                Rlgl.EnableDepthMask();
                Rlgl.SetCullFace(CullBack);
                break;
        }
    }

    private void DrawOne(Rendering.Mesh mesh, int sub, Rendering.Material mat, in Matrix4x4 world)
    {
        var gm = meshes.Get(mesh);
        var parts = gm.SubMeshes[Math.Min(sub, gm.SubMeshes.Length - 1)];
        var prog = Program(mat.Shader.Program, false, mat.MainTexture is not null);
        prog.Bind(stamp, vu, mat, textures.IdFor(mat.MainTexture));
        prog.SetBoundsY(mesh.Bounds.Min.Y, mesh.Bounds.Max.Y);
        var model = GlSpace.Model(world);
        foreach (var part in parts)
        {
            Raylib_cs.Raylib.DrawMesh(part, prog.Material, model);
            DrawCalls++;
        }
    }

    private void DrawMany(in DrawBatch b, ReadOnlySpan<Matrix4x4> worlds)
    {
        var gm = meshes.Get(b.Mesh);
        var parts = gm.SubMeshes[Math.Min(b.SubMesh, gm.SubMeshes.Length - 1)];
        var prog = Program(b.Material.Shader.Program, true, b.Material.MainTexture is not null);
        prog.Bind(stamp, vu, b.Material, textures.IdFor(b.Material.MainTexture));
        prog.SetBoundsY(b.Mesh.Bounds.Min.Y, b.Mesh.Bounds.Max.Y);
        if (instanceMatrices.Length < worlds.Length) instanceMatrices = new Matrix4x4[Math.Max(worlds.Length, instanceMatrices.Length * 2)];
        for (int i = 0; i < worlds.Length; i++) instanceMatrices[i] = GlSpace.Model(worlds[i]);
        fixed (Matrix4x4* p = instanceMatrices)
        {
            foreach (var part in parts)
            {
                Raylib_cs.Raylib.DrawMeshInstanced(part, prog.Material, p, worlds.Length);
                DrawCalls++;
            }
        }
    }

    private void DrawOutlines(FramePlan plan, ViewPlan v)
    {
        if (v.Outlines.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableShader(outlineShader.Id);
        var viewport = new Vector2(v.Width, v.Height);
        Rlgl.SetUniform(locOutlineViewport, &viewport, (int)ShaderUniformDataType.Vec2, 1);
        var matrices = plan.Matrices;
        foreach (int oi in v.Outlines)
        {
            var o = plan.OutlineDraws[oi];
            float px = o.Width * OutlinePixelsPerUnit * v.Height / ReferenceHeight;
            var col = o.Color.ToVector4();
            Rlgl.EnableShader(outlineShader.Id);
            Rlgl.SetUniform(locOutlineWidth, &px, (int)ShaderUniformDataType.Float, 1);
            Rlgl.SetUniform(locOutlineColor, &col, (int)ShaderUniformDataType.Vec4, 1);
            var model = GlSpace.Model(matrices[o.MatrixIndex]);
            foreach (var part in meshes.Hull(o.Mesh))
            {
                Raylib_cs.Raylib.DrawMesh(part, outlineMaterial, model);
                DrawCalls++;
            }
        }
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableColorBlend();
    }

    private void DrawTransparent(FramePlan plan, ViewPlan v)
    {
        if (v.Transparent.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var matrices = plan.Matrices;
        foreach (int ti in v.Transparent)
        {
            var d = plan.TransparentDraws[ti];
            bool additive = d.Material.Shader.Blend == ShaderBlend.Additive;
            SetTransparentBlend(additive);
            if (d.Particles is not null) DrawParticles(d.Particles, d.Material, v);
            else DrawOne(d.Mesh!, d.SubMesh, d.Material, matrices[d.MatrixIndex]);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    // Colour blends as usual; the target's alpha only grows, so composited views stay opaque.
    private static void SetTransparentBlend(bool additive)
    {
        if (additive) Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOne, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        else Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    private void DrawParticles(ParticleSystem ps, Rendering.Material mat, ViewPlan v)
    {
        var span = ps.Particles;
        if (span.Length == 0) return;
        var right = GlSpace.Point(Vector3.Transform(Vector3.UnitX, v.Rotation));
        var up = GlSpace.Point(Vector3.Transform(Vector3.UnitY, v.Rotation));
        Raylib_cs.Raylib.BeginShaderMode(particleShader);
        Rlgl.EnableShader(particleShader.Id);
        bool has = mat.HasColor("_Emission_Color");
        var em = has ? mat.GetColor("_Emission_Color").ToVector4() : Vector4.One;
        float hasF = has ? 1f : 0f;
        Rlgl.SetUniform(locParticleEmission, &em, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(locParticleHasEmission, &hasF, (int)ShaderUniformDataType.Float, 1);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        var tint = mat.Color;
        // Lower presets draw an even share of the particles rather than the oldest ones.
        float keep = 0;
        foreach (ref readonly var p in span)
        {
            keep += particleDensity;
            if (keep < 1f) continue;
            keep -= 1f;
            float size = ps.SizeOf(p) * 0.5f;
            if (size <= 0) continue;
            var c = ps.ColorOf(p) * tint;
            var (r, g, b, a) = c.ToBytes();
            float rad = p.Rotation * MathF.PI / 180f;
            float cs = MathF.Cos(rad) * size, sn = MathF.Sin(rad) * size;
            var ax = right * cs + up * sn;
            var ay = up * cs - right * sn;
            var centre = GlSpace.Point(ps.WorldPosition(p));
            Rlgl.Color4ub(r, g, b, a);
            Corner(centre - ax - ay, 0, 1);
            Corner(centre + ax - ay, 1, 1);
            Corner(centre + ax + ay, 1, 0);
            Corner(centre - ax + ay, 0, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib_cs.Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        DrawCalls++;

        static void Corner(Vector3 p, float u, float vv)
        {
            Rlgl.TexCoord2f(u, vv);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    public void Dispose()
    {
        foreach (var t in targets.Values) Raylib_cs.Raylib.UnloadRenderTexture(t.Texture);
        targets.Clear();
        foreach (var p in programs.Values) p.Dispose();
        programs.Clear();
        meshes.Dispose();
        textures.Dispose();
        if (loaded)
        {
            Raylib_cs.Raylib.UnloadShader(outlineShader);
            Raylib_cs.Raylib.MemFree(outlineMaterial.Maps);
            Raylib_cs.Raylib.UnloadShader(particleShader);
        }
    }
}
