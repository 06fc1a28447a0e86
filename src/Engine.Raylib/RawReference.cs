/*
 * Capture builds one frame plan from the host and turns each view's batches, outlines, transparent
 * draws and particles into plain arrays, uploading meshes and compiling programs on the way. Run
 * replays that data through DrawFrame, which sets up each view, copies shared parts between views
 * and sends the draws through DrawOne, DrawOutlines and DrawSprites. The views share the caches of
 * meshes, programs and material values, and DrawFrame sets the current view, eye and stamp as
 * fields before it draws. Capture comes first and Dispose last, and both need Raylib's GL context.
 */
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
/// values, views, outlines, particle quads, the interface's vertices), then draws it every frame
/// with plain Raylib and GL calls and no engine objects, with the same technique as the engine
/// (each view straight into its rectangle of the window, with folding on the sky carrying the wide
/// fog layers and the stencil keeping them to the other pixels, the shared part copied only when the
/// engine copies it, instancing of repeated copies, the interface from one vertex buffer) and the
/// same shader sources. What is left between the two is the engine's own work.
/// </summary>
public sealed unsafe class RawReference : IDisposable
{
    /// <summary>
    /// Binding to this target sets the read and draw framebuffers together, which replaces the two
    /// separate binds made for a blit.
    /// </summary>
    private const int GlFramebuffer = 0x8D40;

    private sealed class Prog
    {
        public RShader Shader;
        public RMaterial Material;
        public int LightDir, LightColor, AmbSky, AmbGround, FogColor, FogDensity, ViewPos, Time, Emission, BoundsY;
        /// <summary>
        /// The uniform array last uploaded to this program, compared by reference. A GL program
        /// keeps its uniform values, so the same array need not be sent again, even in the next
        /// frame.
        /// </summary>
        public object? LastValues;
        /// <summary>
        /// The view whose light, fog and eye values the program holds; -1 matches no view, because
        /// DrawFrame counts viewStamp up from 0 before it draws.
        /// </summary>
        public int ViewStamp = -1;
    }

    private sealed class Draw
    {
        public RMesh[] Parts = Array.Empty<RMesh>();
        public Prog Prog = null!;
        public Matrix4x4[] Models = Array.Empty<Matrix4x4>();
        /// <summary>
        /// Kind is 1 for a float kept in Value.X and 4 for a whole vector; DrawOne picks the
        /// uniform type from it.
        /// </summary>
        public (int Loc, Vector4 Value, int Kind)[] Uniforms = Array.Empty<(int, Vector4, int)>();
        public float Emission;
        public Vector2 BoundsY;
        public bool Transparent, Additive, DepthOnly, Background, FoggedSky, FusedLayer, NoCull;
    }

    private sealed class Hull
    {
        public RMesh[] Parts = Array.Empty<RMesh>();
        public Matrix4x4 Model;
        public float Width;
        public Vector4 Color;
    }

    /// <summary>
    /// Before rotation A is lower left, B lower right, C upper right and D upper left; the texture
    /// coordinates in DrawSprites rely on this order.
    /// </summary>
    private readonly record struct Quad(Vector3 A, Vector3 B, Vector3 C, Vector3 D, byte R, byte G, byte Bl, byte Al);

    private sealed class Sprites
    {
        public Quad[] Quads = Array.Empty<Quad>();
        public Vector4 Emission;
        public float HasEmission;
        public bool Additive;
    }

    private sealed class View
    {
        /// <summary>
        /// CopyFrom is the index in views of the view whose common part this one takes, or -1 when
        /// it draws that part itself.
        /// </summary>
        public int X, Y, W, H, CopyFrom = -1;
        public bool Source, Opaque;
        public byte R, G, B, A;
        public Matrix4x4 Proj, ViewM;
        public Vector3 Eye;
        public Vector3 Forward;
        public float Far;
        public CameraClearFlags Clear;
        public FogLayerFusion Fusion = new();
        public List<Draw> Common = new(), Own = new(), Transparent = new();
        public List<Hull> Outlines = new();
        // Transparent draws and particle sets in the engine's order (a null draw is the next sprite set).
        public List<Draw?> TransparentOrder = new();
        public List<Sprites> Particles = new();
    }

    private readonly List<View> views = new();
    private readonly UI.UiBatch ui = new();
    private bool drawUi, stencil;
    private int waterDetail = 2;
    private int screenWidth;
    private EffectShaders? fx;
    private EffectShaders Fx => fx ?? throw new InvalidOperationException("the effect shaders are not loaded yet");
    /// <summary>
    /// Keyed by program name, instanced, textured and define, in that order. waterDetail also
    /// shapes the vertex source but is not in the key, so it must be set before the first program
    /// is built.
    /// </summary>
    private readonly Dictionary<(string, bool, bool, string?), Prog> progs = new();
    private readonly List<RMesh[]> uploads = new();
    /// <summary>
    /// The number is the submesh index, or -1 for the outline hull, which takes the whole mesh with
    /// smoothed normals and so needs an upload of its own.
    /// </summary>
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
    public int DrawCount => views.Sum(v => v.Common.Count + v.Own.Count + v.Transparent.Count + v.Outlines.Count + v.Particles.Count) + (drawUi ? 1 : 0);

    /// <summary>Takes a copy of what the host would draw now (and what its interface pass draws).</summary>
    public static RawReference Capture(EngineHost host)
    {
        var raw = new RawReference();
        var plan = FramePlanner.Of(host).Build(host);
        var scene = (host.Backend as RaylibBackend)?.Scene;
        // What the scene reports for its last frame decides whether views share, so the replay
        // follows what the engine did; the plan decides only when there is no such report.
        raw.share = scene?.SharedLastFrame ?? plan.ShareViews;
        var quality = QualitySettings.Of(host);
        raw.submitInPieces = GlNative.Load() && PieceSubmission.Wanted(quality);
        // Folding needs the GL calls loaded, a scene that drew direct and the quality setting, all
        // at once; otherwise no view collects layers and the stencil is neither cleared nor
        // copied.
        raw.stencil = GlNative.Load() && (scene?.DrewDirect ?? false) && quality.FoldFogIntoSky;
        raw.screenHeight = host.Screen.Height;
        raw.screenWidth = host.Screen.Width;
        var rs = RenderSettings.Of(host);
        var sun = RenderWorld.Of(host).Lights.FirstOrDefault(l => l.Type == LightType.Directional);
        // Without a directional light the direction is straight down and the colour zero, so the
        // uniforms still get defined values.
        raw.lightDir = sun is null ? -Vector3.UnitY : GlSpace.Point(Vec3.NormalizeSafe(sun.Transform.Forward));
        raw.lightColor = sun is null ? Vector3.Zero : new Vector3(sun.Color.R, sun.Color.G, sun.Color.B) * sun.Intensity;
        raw.ambSky = new Vector3(rs.AmbientSkyColor.R, rs.AmbientSkyColor.G, rs.AmbientSkyColor.B);
        raw.ambGround = new Vector3(rs.AmbientGroundColor.R, rs.AmbientGroundColor.G, rs.AmbientGroundColor.B);
        var pipeline = quality.Current;
        raw.waterDetail = Math.Clamp(pipeline.WaterDetail, 0, 2);
        // Fog must be on in both the render settings and the quality level; otherwise the whole
        // vector is zero, including the w that is 1 with fog.
        raw.fogColor = rs.Fog && pipeline.Fog ? new Vector4(rs.FogColor.R, rs.FogColor.G, rs.FogColor.B, 1) : Vector4.Zero;
        raw.fogDensity = rs.FogDensity;
        raw.time = host.Time.Time;
        raw.LoadHelpers();
        var m = plan.Matrices.ToArray();
        foreach (var vp in plan.Views)
        {
            var cam = vp.Camera;
            var (r, g, b, _) = cam.BackgroundColor.ToBytes();
            // Views with any other clear mode get transparent black; for Depth and Nothing,
            // DrawFrame leaves the colour alone and clears only depth.
            bool opaque = cam.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox;
            var v = new View
            {
                X = vp.X, Y = vp.Y, W = vp.Width, H = vp.Height, CopyFrom = vp.CopyFrom, Source = vp.IsShareSource, Opaque = opaque,
                R = opaque ? r : (byte)0, G = opaque ? g : (byte)0, B = opaque ? b : (byte)0, A = opaque ? (byte)255 : (byte)0,
                Proj = GlSpace.Projection(cam.FieldOfView, (float)vp.Width / vp.Height, cam.NearClipPlane, cam.FarClipPlane),
                ViewM = GlSpace.View(vp.Position, vp.Rotation),
                Eye = GlSpace.Point(vp.Position),
                Forward = GlSpace.Point(Vector3.Transform(Vector3.UnitZ, vp.Rotation)),
                Far = cam.FarClipPlane,
                Clear = cam.ClearFlags,
            };
            // Must run before the batches are added: FromBatch picks the sky's fog variant from
            // the number of layers collected here, and the transparent loop asks which draws were
            // fused.
            if (raw.stencil) v.Fusion.Collect(plan, vp, v.Eye);
            foreach (int bi in vp.CommonBatches) raw.AddBatch(v.Common, plan.Batches[bi], m, v.Fusion);
            foreach (int bi in vp.OwnBatches) raw.AddBatch(v.Own, plan.Batches[bi], m, v.Fusion);
            foreach (int oi in vp.Outlines)
            {
                var o = plan.OutlineDraws[oi];
                // Widths scale with the view's height against 1080: an outline of width 2 in a
                // view 540 high becomes 2 * 2.5 * 540 / 1080 = 2.5.
                v.Outlines.Add(new Hull
                {
                    Parts = raw.HullOf(o.Mesh), Model = GlSpace.Model(m[o.MatrixIndex]), Color = o.Color.ToVector4(),
                    Width = o.Width * 2.5f * vp.Height / 1080f,
                });
            }
            foreach (int ti in vp.Transparent)
            {
                var t = plan.TransparentDraws[ti];
                if (t.Particles is not null)
                {
                    v.Particles.Add(CaptureParticles(t.Particles, t.Material, vp, pipeline.ParticleDensity));
                    // DrawFrame takes the next entry of Particles for each null, so every null
                    // must go with exactly one added set, even an empty one.
                    v.TransparentOrder.Add(null);
                    continue;
                }
                if (t.Mesh is null) continue;
                var d = raw.Make(t.Mesh, t.SubMesh, t.Material, new[] { GlSpace.Model(m[t.MatrixIndex]) });
                d.FusedLayer = v.Fusion.IsFused(ti);
                v.Transparent.Add(d);
                v.TransparentOrder.Add(d);
            }
            raw.views.Add(v);
        }
        // The interface is captured only when the host has both the UI system and its pass;
        // otherwise drawUi stays false and DrawFrame skips it.
        if (host.GetService<Difframa.Engine.UI.UiSystem>() is { } uiSystem && host.GetService<UI.RaylibUiPass>() is { } pass)
            raw.drawUi = pass.Capture(uiSystem, raw.ui, host.Screen.Height);
        return raw;
    }

    private void LoadHelpers()
    {
        fx = new EffectShaders();
    }

    private RMesh[] HullOf(Rendering.Mesh mesh)
    {
        if (!meshParts.TryGetValue((mesh, -1), out var parts))
        {
            parts = MeshUploader.Upload(mesh, new SubMesh(0, mesh.Triangles.Length), smoothHullNormals: true);
            meshParts[(mesh, -1)] = parts;
            // An upload is listed only when the cache misses, so Dispose frees it once however
            // many draws use it.
            uploads.Add(parts);
        }
        return parts;
    }

    // The camera-facing quads of this moment, as the engine would send them.
    private static Sprites CaptureParticles(ParticleSystem ps, Rendering.Material mat, ViewPlan v, float density)
    {
        var right = GlSpace.Point(Vector3.Transform(Vector3.UnitX, v.Rotation));
        var up = GlSpace.Point(Vector3.Transform(Vector3.UnitY, v.Rotation));
        var quads = new List<Quad>();
        // keep thins the particles evenly: each one adds share, and one is taken when the sum
        // reaches 1. At a density of 0.5 the sums run 0.5, 1, 0.5, 1, so every second particle is
        // taken; at 0 none is.
        float keep = 0, share = Math.Clamp(density, 0f, 1f);
        foreach (ref readonly var p in ps.Particles)
        {
            keep += share;
            if (keep < 1f) continue;
            keep -= 1f;
            // Half the size, since the axes run from the centre to the edges: a size of 4 reaches
            // 2 each way.
            float size = ps.SizeOf(p) * 0.5f;
            if (size <= 0) continue;
            var (r, g, b, a) = (ps.ColorOf(p) * mat.Color).ToBytes();
            float rad = p.Rotation * MathF.PI / 180f;
            float cs = MathF.Cos(rad) * size, sn = MathF.Sin(rad) * size;
            // The camera's axes turned by the particle's rotation: at 90 degrees cs is 0 and sn is
            // the half size, so ax points along up and ay against right.
            var ax = right * cs + up * sn;
            var ay = up * cs - right * sn;
            var c = GlSpace.Point(ps.WorldPosition(p));
            quads.Add(new Quad(c - ax - ay, c + ax - ay, c + ax + ay, c - ax + ay, r, g, b, a));
        }
        // A material without this colour sends white and a flag of 0, so a missing emission can be
        // told from one that was set.
        bool has = mat.HasColor("_Emission_Color");
        return new Sprites
        {
            Quads = quads.ToArray(), Emission = has ? mat.GetColor("_Emission_Color").ToVector4() : Vector4.One, HasEmission = has ? 1 : 0,
            Additive = mat.Shader.Blend == ShaderBlend.Additive,
        };
    }

    private void AddBatch(List<Draw> into, DrawBatch b, Matrix4x4[] m, FogLayerFusion fusion)
    {
        var d = FromBatch(b, m, fusion);
        into.Add(d);
        // The engine draws the sun's disc and glow again over a fan round the sun after the dome.
        if (b.Count == 1 && !d.FoggedSky && b.Material.Shader.Program == Rendering.Shader.Sky)
        {
            var cap = Make(SceneRenderer.SunCapMesh, 0, b.Material, new[] { GlSpace.Model(SceneRenderer.SunCapWorld(b.Mesh, m[b.Start])) }, define: ShaderLibrary.SkySunDefine);
            // With culling off the fan's winding does not matter; DrawOne switches culling back on
            // after it.
            cap.NoCull = true;
            into.Add(cap);
        }
    }

    private Draw FromBatch(DrawBatch b, Matrix4x4[] m, FogLayerFusion fusion)
    {
        // A batch is a range of the plan's matrices: Start 10 and Count 3 take matrices 10, 11 and
        // 12.
        var models = new Matrix4x4[b.Count];
        for (int i = 0; i < b.Count; i++) models[i] = GlSpace.Model(m[b.Start + i]);
        // Only a single sky in a view with collected fog layers takes the folded variant, and
        // AddBatch then leaves out the sun's fan.
        bool fogged = fusion.Count > 0 && b.Count == 1 && b.Material.Shader.Program == Rendering.Shader.Sky;
        return Make(b.Mesh, b.SubMesh, b.Material, models, fogged);
    }

    private Draw Make(Rendering.Mesh mesh, int sub, Rendering.Material mat, Matrix4x4[] models, bool foggedSky = false, string? define = null)
    {
        // An index past the last submesh falls back to the last one, so index 3 of a mesh with two
        // submeshes draws submesh 1.
        int s = Math.Min(sub, mesh.SubMeshCount - 1);
        if (!meshParts.TryGetValue((mesh, s), out var parts))
        {
            parts = MeshUploader.Upload(mesh, mesh.SubMeshes[s]);
            meshParts[(mesh, s)] = parts;
            uploads.Add(parts);
        }
        string program = mat.Shader.Program;
        // Must agree with DrawOne, which sends one matrix through DrawMesh and several through
        // DrawMeshInstanced; the two need different vertex programs.
        bool instanced = models.Length > 1;
        // A define given by the caller wins, as for the sun's fan; next comes the folded sky, then
        // the fog layer's variant, which depends on the material's open reveals.
        define ??= foggedSky ? ShaderLibrary.FogLayersDefine
            : program == Rendering.Shader.FogLayer ? ShaderLibrary.FogRevealsDefine(GpuProgram.OpenReveals(mat)) : null;
        var prog = ProgFor(program, instanced, mat.MainTexture is not null && ShaderLibrary.HasTexturedVariant(program), define);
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
            DepthOnly = blend == ShaderBlend.DepthOnly, Background = blend == ShaderBlend.Background, FoggedSky = foggedSky,
        };
    }

    // One array per material and program, so consecutive draws of one material upload nothing.
    private static (int, Vector4, int)[] MaterialValues(Prog prog, string program, Rendering.Material mat)
    {
        var uniforms = new List<(int, Vector4, int)>();
        foreach (var u in ShaderLibrary.MaterialUniforms(program))
        {
            int loc = Raylib_cs.Raylib.GetShaderLocation(prog.Shader, u.Name);
            // A negative location means the linked program does not use this uniform, so there is
            // nothing to upload.
            if (loc < 0) continue;
            var value = u.Kind switch
            {
                UniformKind.Float => new Vector4(mat.HasFloat(u.Name) ? mat.GetFloat(u.Name) : u.X, 0, 0, 0),
                UniformKind.Color => mat.HasColor(u.Name) ? mat.GetColor(u.Name).ToVector4() : new Vector4(u.X, u.Y, u.Z, u.W),
                _ => mat.HasVector(u.Name) ? mat.GetVector(u.Name) : new Vector4(u.X, u.Y, u.Z, u.W),
            };
            uniforms.Add((loc, value, u.Kind == UniformKind.Float ? 1 : 4));
        }
        if (program == Rendering.Shader.FogLayer)
        {
            // Each array element is looked up by its own name, u_reveal[0] to u_reveal[3], and
            // those the compiled variant does not use are skipped.
            Span<Vector4> reveals = stackalloc Vector4[4];
            GpuProgram.PackReveals(mat, reveals, out var open);
            for (int i = 0; i < 4; i++)
            {
                int loc = Raylib_cs.Raylib.GetShaderLocation(prog.Shader, $"u_reveal[{i}]");
                if (loc >= 0) uniforms.Add((loc, reveals[i], 4));
            }
            int openLoc = Raylib_cs.Raylib.GetShaderLocation(prog.Shader, "u_revealOpen");
            if (openLoc >= 0) uniforms.Add((openLoc, open, 4));
        }
        return uniforms.ToArray();
    }

    private Prog ProgFor(string program, bool instanced, bool textured, string? define = null)
    {
        if (progs.TryGetValue((program, instanced, textured, define), out var p)) return p;
        var sh = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderLibrary.Vertex(program, instanced, textured, waterDetail, define), ShaderLibrary.Fragment(program, textured, define));
        // DrawMeshInstanced takes the attribute for the per-instance matrix from this slot;
        // without it the copies would not get their transforms.
        if (instanced) sh.Locs[(int)ShaderLocationIndex.MatrixModel] = ShaderLibrary.InstanceLocation;
        // DrawMesh takes its shader from a material, so each program gets one. The maps array
        // allocated here is freed in Dispose.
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
        progs[(program, instanced, textured, define)] = p;
        return p;
    }

    /// <summary>Draws the captured frame n times; returns each frame's milliseconds.</summary>
    public List<double> Run(int frames, Func<bool> stop)
    {
        var times = new List<double>(frames);
        // stop is asked before each frame, so the list can be shorter than frames, or empty.
        for (int f = 0; f < frames && !stop(); f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            DrawFrame();
            // The time covers all of DrawFrame, including the buffer swap in EndDrawing.
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
        return times;
    }

    // The engine's own submission points: every few thousand opaque triangles, after a view's
    // opaque geometry and after each view.
    private readonly PieceSubmission submission = new();
    private bool submitInPieces;

    private void DrawFrame()
    {
        submission.Begin(submitInPieces);
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        for (int i = 0; i < views.Count; i++)
        {
            var v = views[i];
            // Anything still batched belongs to the previous viewport and must be drawn before it
            // changes.
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(v.X, v.Y, v.W, v.H);
            // Clears ignore the viewport but obey the scissor; without it, clearing one view would
            // wipe the others.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(v.X, v.Y, v.W, v.H);
            bool copied = v.CopyFrom >= 0 && share;
            // A copying view was filled by the blit in its source's turn, so the source must come
            // earlier in the list; clearing here would throw the copy away.
            if (!copied)
            {
                if (stencil)
                {
                    // A stencil clear obeys the write mask, so the mask is opened for it and then
                    // closed to keep ordinary draws from changing the values.
                    GlNative.StencilMask(0xFF);
                    GlNative.Clear(GlNative.StencilBufferBit);
                    GlNative.StencilMask(0);
                }
                if (v.Clear is CameraClearFlags.Depth or CameraClearFlags.Nothing) GlNative.Clear(GlNative.DepthBufferBit);
                else
                {
                    Rlgl.ClearColor(v.R, v.G, v.B, v.A);
                    Rlgl.ClearScreenBuffers();
                }
            }
            // DrawMesh reads the view and projection from rlgl's state, so both must be set before
            // the view's first draw.
            Rlgl.SetMatrixProjection(v.Proj);
            Rlgl.SetMatrixModelView(v.ViewM);
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            // 1 culls back faces and 0 front faces; the outlines and background draws switch to 0
            // and must set 1 again.
            Rlgl.SetCullFace(1);
            // A new stamp makes the first draw of each program in this view send the view's values
            // again.
            viewStamp++;
            eye = v.Eye;
            view = v;
            Rlgl.DisableColorBlend();
            if (!copied) foreach (var d in v.Common) { DrawOne(d); submission.IfDue(); }
            if (v.Source && share)
            {
                // The copy runs after the common draws and before this view's own, so the targets
                // receive only the shared part.
                for (int j = 0; j < views.Count; j++)
                {
                    var t = views[j];
                    if (t.CopyFrom != i) continue;
                    // A blit obeys the scissor, which still covers the source view and would cut
                    // off the target's pixels.
                    Rlgl.DisableScissorTest();
                    Rlgl.BindFramebuffer(GlNative.ReadFramebuffer, 0);
                    Rlgl.BindFramebuffer(GlNative.DrawFramebuffer, 0);
                    GlNative.BlitFramebuffer(v.X, v.Y, v.X + v.W, v.Y + v.H, t.X, t.Y, t.X + t.W, t.Y + t.H,
                        GlNative.ColorBufferBit | GlNative.DepthBufferBit | (stencil ? GlNative.StencilBufferBit : 0));
                    Rlgl.BindFramebuffer(GlFramebuffer, 0);
                    Rlgl.EnableScissorTest();
                }
            }
            foreach (var d in v.Own) { DrawOne(d); submission.IfDue(); }
            submission.Flush();
            DrawOutlines(v);
            Rlgl.EnableColorBlend();
            // Transparent draws still test against the opaque depth but do not write it, so they
            // cannot hide one another.
            Rlgl.DisableDepthMask();
            int sprite = 0;
            foreach (var d in v.TransparentOrder)
            {
                bool additive = d is null ? v.Particles[sprite].Additive : d.Additive;
                if (additive) Rlgl.SetBlendFactorsSeparate(0x0302, 1, 0, 1, 0x8006, 0x8006);
                else Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
                // The factors above are only recorded until this call applies them, so it must
                // follow them for each draw, even though the mode stays the same.
                Rlgl.SetBlendMode(BlendMode.CustomSeparate);
                if (d is null) DrawSprites(v.Particles[sprite++], v);
                else if (d.FusedLayer)
                {
                    FogLayerFusion.BeginLayer();
                    DrawOne(d);
                    FogLayerFusion.EndLayer();
                }
                else DrawOne(d);
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            // A depth clear obeys this mask, so it must be on again before the next view clears.
            Rlgl.EnableDepthMask();
            Rlgl.DisableDepthTest();
            submission.Flush();
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, screenWidth, screenHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // The interface is laid out in window pixels from the top left: bottom is screenHeight and
        // top is 0, so y grows downwards.
        Rlgl.Ortho(0, screenWidth, screenHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        if (drawUi)
        {
            Rlgl.DisableBackfaceCulling();
            ui.Draw(screenWidth, screenHeight);
            Rlgl.EnableBackfaceCulling();
        }
        Raylib_cs.Raylib.EndDrawing();
    }

    private View? view;

    private void DrawOutlines(View v)
    {
        if (v.Outlines.Count == 0) return;
        // With front faces culled only the hull's far side is drawn, so it shows as a rim round
        // the mesh instead of covering it.
        Rlgl.SetCullFace(0);
        Rlgl.EnableShader(Fx.Outline.Id);
        var viewport = new Vector2(v.W, v.H);
        Rlgl.SetUniform(Fx.OutlineViewport, &viewport, (int)ShaderUniformDataType.Vec2, 1);
        foreach (var o in v.Outlines)
        {
            float w = o.Width;
            var c = o.Color;
            // DrawMesh unbinds the shader when it ends, and uniforms go to whichever program is
            // bound, so each hull binds it again.
            Rlgl.EnableShader(Fx.Outline.Id);
            Rlgl.SetUniform(Fx.OutlineWidth, &w, (int)ShaderUniformDataType.Float, 1);
            Rlgl.SetUniform(Fx.OutlineColor, &c, (int)ShaderUniformDataType.Vec4, 1);
            foreach (var part in o.Parts) Raylib_cs.Raylib.DrawMesh(part, Fx.OutlineMaterial, o.Model);
        }
        Rlgl.SetCullFace(1);
    }

    private void DrawSprites(Sprites s, View v)
    {
        if (s.Quads.Length == 0) return;
        Raylib_cs.Raylib.BeginShaderMode(Fx.Particle);
        var em = s.Emission;
        float has = s.HasEmission;
        Rlgl.SetUniform(Fx.ParticleEmission, &em, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(Fx.ParticleHasEmission, &has, (int)ShaderUniformDataType.Float, 1);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        foreach (var q in s.Quads)
        {
            Rlgl.Color4ub(q.R, q.G, q.Bl, q.Al);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(q.A.X, q.A.Y, q.A.Z);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(q.B.X, q.B.Y, q.B.Z);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(q.C.X, q.C.Y, q.C.Z);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(q.D.X, q.D.Y, q.D.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Leaving the shader mode draws the batched quads, so culling may come back on only after
        // this.
        Raylib_cs.Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    private Vector3 eye;

    private void SetViewUniforms(Prog p)
    {
        p.ViewStamp = viewStamp;
        // Locals, because the address of a field in a managed object cannot be taken without
        // pinning it.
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
                // A float upload reads only the first component: (0.5, 0, 0, 0) with kind 1 sends
                // 0.5.
                Rlgl.SetUniform(loc, &val, kind == 1 ? (int)ShaderUniformDataType.Float : (int)ShaderUniformDataType.Vec4, 1);
            }
            var em = d.Emission;
            if (p.Emission >= 0) Rlgl.SetUniform(p.Emission, &em, (int)ShaderUniformDataType.Float, 1);
        }
        // Bounds belong to the mesh, not the material, so they are sent for each draw, even when
        // the material values are skipped.
        var by = d.BoundsY;
        if (p.BoundsY >= 0) Rlgl.SetUniform(p.BoundsY, &by, (int)ShaderUniformDataType.Vec2, 1);
        // Each state change from here on is undone after the draw, because later draws rely on it;
        // a new flag needs both halves.
        if (d.DepthOnly) Rlgl.ColorMask(false, false, false, false);
        if (d.Background) { Rlgl.DisableDepthMask(); Rlgl.SetCullFace(0); }
        if (d.NoCull) Rlgl.DisableBackfaceCulling();
        if (d.FoggedSky) view!.Fusion.BeginSky(p.Shader, view.Forward, view.Far);
        if (d.Models.Length == 1)
            foreach (var part in d.Parts) Raylib_cs.Raylib.DrawMesh(part, p.Material, d.Models[0]);
        else
            fixed (Matrix4x4* m = d.Models)
                foreach (var part in d.Parts) Raylib_cs.Raylib.DrawMeshInstanced(part, p.Material, m, d.Models.Length);
        // Instances count in full: a part of 500 triangles drawn 20 times adds 10000, which passes
        // the 8000 of a piece, so the next IfDue flushes if flushing is enabled.
        foreach (var part in d.Parts) submission.Sent(part.TriangleCount * d.Models.Length);
        if (d.FoggedSky) FogLayerFusion.EndSky();
        if (d.DepthOnly) Rlgl.ColorMask(true, true, true, true);
        if (d.Background) { Rlgl.EnableDepthMask(); Rlgl.SetCullFace(1); }
        if (d.NoCull) Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        ui.Dispose();
        fx?.Unload();
        foreach (var u in uploads) MeshUploader.Unload(u);
        foreach (var p in progs.Values)
        {
            Raylib_cs.Raylib.UnloadShader(p.Shader);
            // Only the maps array is freed, since UnloadMaterial would unload the shader a second
            // time.
            Raylib_cs.Raylib.MemFree(p.Material.Maps);
        }
    }
}
