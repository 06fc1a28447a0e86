/*
 * Turns a frame plan into OpenGL draws through Raylib and rlgl. RenderViews fixes the per-frame
 * choices (render scale, drawing direct or to textures, sharing) and then runs each view through
 * clear, common batches, copy to the twin, own batches, outlines and transparent draws. Composite
 * must follow with the same plan, because it looks up the textures that RenderViews filled. The
 * steps share GL state and the uniform block, so a step that changes blending, culling or depth
 * writes puts them back for the next. Geometry in Raylib's batch is drawn with the state current
 * at its flush, which is why flushes come before state changes.
 */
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
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    private const int GlFramebuffer = 0x8D40;
    private const int CullFront = 0, CullBack = 1;
    // Outline widths are authored for a 1080-pixel-high view; one unit is this many pixels there.
    private const float OutlinePixelsPerUnit = 2.5f;
    private const float ReferenceHeight = 1080f;

    private readonly GpuMeshCache meshes = new();
    private readonly TextureCache textures = new();
    /// <summary>
    /// Keyed by program name, instanced, textured and the detail number that Program works out.
    /// </summary>
    private readonly Dictionary<(string, bool, bool, int), GpuProgram> programs = new();
    private int waterDetail = 2;
    /// <summary>
    /// Keyed by camera identity, so a view keeps its texture from frame to frame while its size
    /// holds.
    /// </summary>
    private readonly Dictionary<Camera, ViewTarget> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> unusedTargets = new();
    /// <summary>
    /// Scratch for DrawMany, grown on demand and reused, so instanced draws do not allocate per
    /// batch.
    /// </summary>
    private Matrix4x4[] instanceMatrices = new Matrix4x4[256];
    private EffectShaders? fx;
    private EffectShaders Fx => fx ?? throw new InvalidOperationException("the effect shaders are not loaded yet");
    private bool loaded;
    /// <summary>
    /// Result of loading the GL calls Raylib-cs does not bind; without them RenderViews does not
    /// draw straight into the window.
    /// </summary>
    private bool glCalls;
    private int windowStencilBits;
    private readonly FogLayerFusion fusion = new();
    private readonly UI.UiBatch composite = new();
    private GpuProgram? foggedSky;
    /// <summary>
    /// Set per view before Clear, which reads it to decide whether the stencil needs resetting.
    /// </summary>
    private bool fuseThisView;
    private Vector3 viewForwardGl;
    private float viewFar;
    /// <summary>
    /// Goes up with each view and is handed to GpuProgram.Bind together with the uniforms of that
    /// view.
    /// </summary>
    private int stamp;
    private int frame;
    /// <summary>
    /// Reset and filled once a frame by PrepareFrameUniforms; BeginView then overwrites the parts
    /// that depend on the eye.
    /// </summary>
    private ViewUniforms vu;
    private float particleDensity = 1f;
    private DrawParts omit;
    // The reference drawing's first forms of the fog layer and sky programs.
    private bool referenceShaders;

    private sealed class ViewTarget
    {
        public RenderTexture2D Texture;
        /// <summary>
        /// Value of the frame counter when the texture was last asked for; ReleaseUnusedTargets
        /// measures its age from it.
        /// </summary>
        public int LastFrame;
    }

    public int DrawCalls { get; private set; }

    /// <summary>
    /// Needs a live GL context, so it runs from Preload or RenderViews rather than from a field
    /// initialiser.
    /// </summary>
    private void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        glCalls = GlNative.Load();
        if (glCalls)
        {
            // Framebuffer 0 is the window; it is bound first so that the stencil query describes
            // the window and not a render texture.
            Rlgl.BindFramebuffer(GlFramebuffer, 0);
            windowStencilBits = GlNative.StencilBits();
        }
        fx = new EffectShaders();
    }

    // The last key is the water's wave detail, for a fog layer 10 plus its open reveals, 20 for the reference sky.
    private GpuProgram Program(string name, bool instanced, bool textured = false, int reveals = 0)
    {
        // A program without a textured variant drops the flag, so textured and plain materials
        // share one cache entry instead of compiling the same program twice.
        textured &= ShaderLibrary.HasTexturedVariant(name);
        bool fog = name == Rendering.Shader.FogLayer, referenceSky = referenceShaders && name == Rendering.Shader.Sky;
        // Example: a fog layer with 3 open reveals gets 13 and the looping reference form, called
        // with -1, gets 9, so the two have separate entries.
        int detail = name == Rendering.Shader.Water ? waterDetail : fog ? 10 + reveals : referenceSky ? 20 : 2;
        if (!programs.TryGetValue((name, instanced, textured, detail), out var p))
        {
            string? define = referenceSky ? ShaderLibrary.SkyReferenceDefine
                : !fog ? null : reveals < 0 ? ShaderLibrary.FogRevealLoopDefine : ShaderLibrary.FogRevealsDefine(reveals);
            // The fog and reference sky numbers serve the cache key alone; the program itself is
            // built with detail 2 and differs by its define.
            p = new GpuProgram(name, instanced, textured, define, fog || referenceSky ? 2 : detail);
            programs[(name, instanced, textured, detail)] = p;
        }
        return p;
    }

    /// <summary>
    /// Remembers the count of open reveals per material, valid while the material's Version is
    /// unchanged, so it is not recounted at each draw.
    /// </summary>
    private readonly Dictionary<Rendering.Material, (int Version, int Open)> openReveals = new(ReferenceEqualityComparer.Instance);

    // -1 picks the reference drawing's fog program, which loops over every opening.
    private int OpenReveals(Rendering.Material mat)
    {
        if (mat.Shader.Program != Rendering.Shader.FogLayer) return 0;
        if (referenceShaders) return -1;
        if (openReveals.TryGetValue(mat, out var c) && c.Version == mat.Version) return c.Open;
        int n = GpuProgram.OpenReveals(mat);
        // Bounds the cache, which would otherwise hold on to dropped materials: past 256 entries
        // it is emptied whole and refills as materials are drawn.
        if (openReveals.Count > 256) openReveals.Clear();
        openReveals[mat] = (mat.Version, n);
        return n;
    }

    /// <summary>Compiles every library program now, so the first frames do not stall.</summary>
    public void Preload()
    {
        // Covers the untextured variants, plain and instanced, at the current water detail. Other
        // combinations are compiled by Program when a draw first asks for them.
        EnsureLoaded();
        foreach (var name in Rendering.Shader.KnownNames)
        {
            Program(Rendering.Shader.Find(name).Program, false);
            Program(Rendering.Shader.Find(name).Program, true);
        }
        foggedSky ??= new GpuProgram(Rendering.Shader.Sky, false, false, ShaderLibrary.FogLayersDefine);
        // The loop above built the fog layer with no open reveals; these are the forms for one to
        // four.
        for (int open = 1; open <= 4; open++) Program(Rendering.Shader.FogLayer, false, false, open);
    }

    private readonly PieceSubmission submission = new();

    // Copying the common drawing to the twin costs a colour and depth copy of a half; below
    // this many common triangles drawing them twice is cheaper on a software rasterizer.
    private const int SharedTrianglesWorthCopying = 60000;
    private const float MinRenderScale = 0.25f;
    // Above 1 a view is drawn larger and filtered down onto the window: the highest preset's anti-aliasing.
    private const float MaxRenderScale = 2f;

    /// <summary>True when the last frame drew the views straight into the window.</summary>
    public bool DrewDirect { get; private set; }

    /// <summary>True when the last frame copied a view's common drawing to its twin.</summary>
    public bool SharedLastFrame { get; private set; }

    /// <summary>
    /// Draws every view. At full render scale each view is drawn straight into its rectangle of
    /// the window (viewport and scissor); at a lower scale each has a smaller render texture,
    /// scaled up by <see cref="Composite"/>.
    /// </summary>
    public void RenderViews(EngineHost host, FramePlan plan, int screenWidth, int screenHeight)
    {
        EnsureLoaded();
        frame++;
        DrawCalls = 0;
        // Also sets waterDetail and particleDensity, so it has to come before the first draw of
        // the frame.
        if (plan.Views.Count > 0) PrepareFrameUniforms(host);
        var quality = QualitySettings.Of(host);
        omit = quality.Omit;
        bool reference = quality.ReferenceDrawing;
        referenceShaders = reference;
        // Clamp lets NaN through, so a scale that is not finite is replaced by 1 first. A setting
        // of 3 becomes 2 and 0.1 becomes 0.25.
        float scale = Math.Clamp(float.IsFinite(quality.Current.RenderScale) ? quality.Current.RenderScale : 1f, MinRenderScale, MaxRenderScale);
        // Drawing into the window needs a depth-only clear, a call Raylib-cs does not bind.
        bool direct = MathF.Abs(scale - 1f) < 0.001f && glCalls && !reference;
        // Reference drawing shares whenever the plan allows it; otherwise the common part must be
        // big enough to repay the copy.
        bool share = plan.ShareViews && (reference || SharingPays(plan));
        submission.Begin(glCalls && PieceSubmission.Wanted(quality));
        DrewDirect = direct;
        SharedLastFrame = share;
        // Fills the gaps between views and must come before the loop, since a clear after it would
        // wipe them. Views that tile the window overwrite each pixel anyway.
        if (direct && !TilesScreen(plan, screenWidth, screenHeight)) Raylib_cs.Raylib.ClearBackground(RColor.Black);
        for (int i = 0; i < plan.Views.Count; i++)
        {
            var v = plan.Views[i];
            RenderTexture2D rt = default;
            if (direct) BeginWindowView(v);
            else
            {
                rt = Target(v, scale).Texture;
                Raylib_cs.Raylib.BeginTextureMode(rt);
            }
            // Size in pixels of what is drawn into, which differs from the view's own size when a
            // scaled texture is used.
            int w = direct ? v.Width : rt.Texture.Width, h = direct ? v.Height : rt.Texture.Height;
            // The stencil that keeps folded fog layers off the sky exists only in the window.
            fuseThisView = direct && windowStencilBits > 0 && quality.FoldFogIntoSky;
            if (fuseThisView) fusion.Collect(plan, v, GlSpace.Point(v.Position));
            else fusion.Collect(plan, v, Vector3.Zero, none: true);
            // A twin that received the copy skips both the clear and the common batches, as either
            // would undo or repeat the copied work. This needs the source to come earlier in
            // plan.Views than its twin.
            bool copied = v.CopyFrom >= 0 && share;
            if (!copied) Clear(v, host, w, h, direct);
            BeginView(v, w, h);
            if (!copied) DrawOpaque(plan, v.CommonBatches);
            // The copy sits between the common and the own batches: earlier it would miss common
            // geometry, later it would carry the source's own objects into the twin.
            if (v.IsShareSource && share)
            {
                if (direct) CopyToTwinInWindow(plan, i);
                else CopyToTwin(plan, i, rt, scale);
            }
            DrawOpaque(plan, v.OwnBatches);
            submission.Flush();
            DrawOutlines(plan, v, h);
            DrawTransparent(plan, v);
            EndView();
            submission.Flush();
            if (!direct) Raylib_cs.Raylib.EndTextureMode();
        }
        // The composite step and the passes draw in window pixels, so the last view's viewport and
        // scissor must not remain.
        if (direct) EndWindowViews(screenWidth, screenHeight);
        ReleaseUnusedTargets();
        meshes.EndFrame();
    }

    /// <summary>
    /// Estimates the triangles of the common part, and one source that reaches the threshold turns
    /// sharing on for the whole plan. Example: a mesh with 600 indices is 200 triangles, and 300
    /// instances of it make 60000, which is enough.
    /// </summary>
    private static bool SharingPays(FramePlan plan)
    {
        foreach (var v in plan.Views)
        {
            if (!v.IsShareSource) continue;
            long tris = 0;
            foreach (int bi in v.CommonBatches)
            {
                var b = plan.Batches[bi];
                var subs = b.Mesh.SubMeshes;
                // A submesh index past the end falls back to the last submesh, as in DrawOne and
                // DrawMany. The cast to long comes first so that large batches do not overflow.
                tris += (long)subs[Math.Min(b.SubMesh, subs.Count - 1)].IndexCount / 3 * b.Count;
            }
            if (tris >= SharedTrianglesWorthCopying) return true;
        }
        return false;
    }

    private static void BeginWindowView(ViewPlan v)
    {
        // Flushes what is still queued, which would otherwise land in the new view's rectangle.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(v.X, v.Y, v.Width, v.Height);
        // The viewport alone does not limit a clear; the scissor keeps this view's clear from
        // wiping its neighbours.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(v.X, v.Y, v.Width, v.Height);
        // The sky gradient of a skybox view is drawn in the view's own pixels.
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, v.Width, v.Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    // What Raylib's own frame start leaves for 2D drawing: the whole window, pixels top left.
    private static void EndWindowViews(int width, int height)
    {
        // Queued geometry belongs to the last view and has to go out before its viewport and
        // scissor are dropped.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, width, height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    /// <summary>
    /// Copies the source's rectangle of the window onto the rectangle of each view that names it in
    /// CopyFrom. Both ends of the copy are framebuffer 0.
    /// </summary>
    private void CopyToTwinInWindow(FramePlan plan, int source)
    {
        var from = plan.Views[source];
        for (int j = 0; j < plan.Views.Count; j++)
        {
            var twin = plan.Views[j];
            if (twin.CopyFrom != source) continue;
            // Common geometry still in the batch would be missing from the copy without this
            // flush.
            Rlgl.DrawRenderBatchActive();
            // The scissor would clip the copy to the source's rectangle.
            Rlgl.DisableScissorTest();
            Rlgl.BindFramebuffer(GlNative.ReadFramebuffer, 0);
            Rlgl.BindFramebuffer(GlNative.DrawFramebuffer, 0);
            // Corners, not sizes: the call takes both rectangles as (x0, y0, x1, y1).
            GlNative.BlitFramebuffer(from.X, from.Y, from.X + from.Width, from.Y + from.Height, twin.X, twin.Y, twin.X + twin.Width, twin.Y + twin.Height,
                GlNative.ColorBufferBit | GlNative.DepthBufferBit | (windowStencilBits > 0 ? GlNative.StencilBufferBit : 0));
            // Ends the split between read and draw framebuffer. The scissor box was switched off
            // but not changed, so enabling it again limits drawing to the source view as before.
            Rlgl.BindFramebuffer(GlFramebuffer, 0);
            Rlgl.EnableScissorTest();
        }
    }

    /// <summary>True when opaque views cover the whole window without overlapping.</summary>
    public static bool TilesScreen(FramePlan plan, int width, int height)
    {
        // Rectangles that stay inside the window and do not overlap cover it exactly when their
        // areas add up to its area. Two 640 x 720 halves give 2 x 460800 = 921600, the area of
        // 1280 x 720. A plan without views sums to 0, so a window with any area is not tiled.
        long area = 0;
        var views = plan.Views;
        for (int i = 0; i < views.Count; i++)
        {
            var a = views[i];
            // Views with other clear flags keep what lies beneath them, so the old frame could
            // show through.
            if (a.Camera.ClearFlags is not (CameraClearFlags.SolidColor or CameraClearFlags.Skybox)) return false;
            if (a.X < 0 || a.Y < 0 || a.X + a.Width > width || a.Y + a.Height > height) return false;
            for (int j = i + 1; j < views.Count; j++)
            {
                var b = views[j];
                // Strict comparisons let edges touch: a view ending at x = 640 does not overlap
                // one that starts at 640.
                if (a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height) return false;
            }
            area += (long)a.Width * a.Height;
        }
        return area == (long)width * height;
    }

    /// <summary>
    /// Draws the view textures onto the window in view order (nothing when the views were drawn
    /// into it), scaled to each view's rectangle, from a vertex buffer of its own: a second use
    /// of Raylib's shared batch buffer in a frame would wait for the rasterizer.
    /// </summary>
    public void Composite(FramePlan plan, int screenWidth, int screenHeight)
    {
        // Nothing to copy: the views are already in the window.
        if (DrewDirect) return;
        if (!composite.Ready)
        {
            CompositeThroughBatch(plan, screenHeight);
            return;
        }
        composite.Clear();
        var white = new RColor(255, 255, 255, 255);
        // View order matters, as a later view is laid over the earlier ones. The lookup needs each
        // camera to have been drawn by RenderViews this frame, or it throws.
        foreach (var v in plan.Views)
        {
            uint id = targets[v.Camera].Texture.Texture.Id;
            // Bottom-left origin on both sides: the texture's top row (v = 1) goes to the view's top.
            composite.AddQuad(id, UI.UiBatch.Kind.Bitmap,
                new Vector2(v.X, v.Y + v.Height), new Vector2(v.X + v.Width, v.Y + v.Height), new Vector2(v.X + v.Width, v.Y), new Vector2(v.X, v.Y),
                0, 1, 1, 0, white);
        }
        // The quads are flat and have to show whichever way they wind; culling is put back for
        // later drawing.
        Rlgl.DisableBackfaceCulling();
        composite.Draw(screenWidth, screenHeight);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Fallback through Raylib's shared batch, used while the composite's own vertex buffer is not
    /// ready.
    /// </summary>
    private void CompositeThroughBatch(FramePlan plan, int screenHeight)
    {
        foreach (var v in plan.Views)
        {
            var rt = targets[v.Camera].Texture;
            // Render textures are stored bottom row first, so the negative height flips the
            // picture upright.
            var src = new Rectangle(0, 0, rt.Texture.Width, -rt.Texture.Height);
            // Converts from a bottom to a top origin: in a 720-high window, a view at Y = 0 that
            // is 360 high starts at 720 - 0 - 360 = 360, the lower half.
            var dst = new Rectangle(v.X, screenHeight - v.Y - v.Height, v.Width, v.Height);
            bool opaque = v.Camera.ClearFlags is CameraClearFlags.SolidColor or CameraClearFlags.Skybox;
            // Blending is read when the batch is flushed, not when the quad is queued, so each
            // quad gets a flush before and after its own blend state. Opaque views skip blending
            // so that alpha in their texture cannot let the window through.
            Rlgl.DrawRenderBatchActive();
            if (opaque) Rlgl.DisableColorBlend();
            Raylib_cs.Raylib.DrawTexturePro(rt.Texture, src, dst, Vector2.Zero, 0, RColor.White);
            Rlgl.DrawRenderBatchActive();
            if (opaque) Rlgl.EnableColorBlend();
        }
    }

    /// <summary>
    /// Returns the camera's texture at the scaled size and marks it used this frame. CopyToTwin may
    /// ask for the twin's texture before the twin's turn; the later call then finds the same one
    /// with the copy in it.
    /// </summary>
    private ViewTarget Target(ViewPlan v, float scale)
    {
        // At least one pixel each way, so a tiny view at a low scale still gets a valid texture.
        int w = Math.Max(1, (int)MathF.Round(v.Width * scale)), h = Math.Max(1, (int)MathF.Round(v.Height * scale));
        if (targets.TryGetValue(v.Camera, out var t))
        {
            if (t.Texture.Texture.Width == w && t.Texture.Texture.Height == h)
            {
                t.LastFrame = frame;
                return t;
            }
            // The size changed; the old texture is freed here because its entry is replaced below.
            Raylib_cs.Raylib.UnloadRenderTexture(t.Texture);
        }
        t = new ViewTarget { Texture = Raylib_cs.Raylib.LoadRenderTexture(w, h), LastFrame = frame };
        // A smaller texture is stretched over the view's pixels, a larger one shrunk: filtered, not blocky.
        if (scale != 1f) Raylib_cs.Raylib.SetTextureFilter(t.Texture.Texture, TextureFilter.Bilinear);
        targets[v.Camera] = t;
        return t;
    }

    /// <summary>
    /// Frees textures of cameras that have not been drawn for three frames: one last used in frame
    /// 10 survives frame 12 and goes in frame 13. Short gaps therefore do not cost a new texture.
    /// </summary>
    private void ReleaseUnusedTargets()
    {
        unusedTargets.Clear();
        foreach (var kv in targets)
            if (frame - kv.Value.LastFrame > 2) unusedTargets.Add(kv.Key);
        // The keys were gathered first, so the dictionary is not changed while it is being walked.
        foreach (var c in unusedTargets)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(targets[c].Texture);
            targets.Remove(c);
        }
    }

    /// <summary>
    /// Prepares colour and depth for one view according to its camera's clear flags. It runs before
    /// BeginView, while the 2D projection that the gradient needs is still in place.
    /// </summary>
    private void Clear(ViewPlan v, EngineHost host, int width, int height, bool inWindow)
    {
        var cam = v.Camera;
        if (inWindow && windowStencilBits > 0 && fuseThisView)
        {
            GlNative.ClearStencil(0);
            // A clear obeys the stencil mask, so the mask is opened for it and then closed again
            // to keep ordinary draws from writing to the stencil.
            GlNative.StencilMask(0xFF);
            GlNative.Clear(GlNative.StencilBufferBit);
            GlNative.StencilMask(0);
        }
        if (cam.ClearFlags == CameraClearFlags.Skybox)
        {
            // No cube maps here: the sky of a skybox view is the scene's two sky colours, top to horizon.
            var rs = RenderSettings.Of(host);
            var (hr, hg, hb, _) = rs.SkyHorizonColor.ToBytes();
            var (tr, tg, tb, _) = rs.SkyTopColor.ToBytes();
            Rlgl.ClearColor(hr, hg, hb, 255);
            // Clears the depth too, which the gradient does not do. The gradient stays in the
            // batch until BeginView flushes it, just before the view's own matrices are set.
            Rlgl.ClearScreenBuffers();
            Raylib_cs.Raylib.DrawRectangleGradientV(0, 0, width, height, new RColor(tr, tg, tb, (byte)255), new RColor(hr, hg, hb, (byte)255));
            return;
        }
        if (cam.ClearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing)
        {
            // In the window such a view draws over what the views before it left.
            if (inWindow)
            {
                GlNative.Clear(GlNative.DepthBufferBit);
                return;
            }
            // In a texture of its own the view starts fully transparent, so compositing shows
            // earlier views wherever it draws nothing.
            Rlgl.ClearColor(0, 0, 0, 0);
            Rlgl.ClearScreenBuffers();
            return;
        }
        var (r, g, b, _) = cam.BackgroundColor.ToBytes();
        Rlgl.ClearColor(r, g, b, 255);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// Counterpart of CopyToTwinInWindow for separate textures. The twin's size is used for both
    /// rectangles, so the copy is not scaled and relies on the pair having equal sizes.
    /// </summary>
    private void CopyToTwin(FramePlan plan, int source, RenderTexture2D from, float scale)
    {
        for (int j = 0; j < plan.Views.Count; j++)
        {
            var twin = plan.Views[j];
            if (twin.CopyFrom != source) continue;
            var to = Target(twin, scale).Texture;
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(GlNative.ReadFramebuffer, from.Id);
            Rlgl.BindFramebuffer(GlNative.DrawFramebuffer, to.Id);
            int w = to.Texture.Width, h = to.Texture.Height;
            GlNative.BlitFramebuffer(0, 0, w, h, 0, 0, w, h, GlNative.ColorBufferBit | GlNative.DepthBufferBit);
            // Returns drawing to the source's texture, where its own batches still have to go.
            Rlgl.BindFramebuffer(GlFramebuffer, from.Id);
        }
    }

    private void PrepareFrameUniforms(EngineHost host)
    {
        var world = RenderWorld.Of(host);
        var rs = RenderSettings.Of(host);
        // Starts from zero, so a light or setting that has gone away leaves nothing behind from
        // the last frame.
        vu = default;
        // The first directional light in the list wins and the rest are passed over.
        foreach (var l in world.Lights)
        {
            if (l.Type != LightType.Directional) continue;
            vu.LightDir = GlSpace.Point(Vec3.NormalizeSafe(l.Transform.Forward));
            vu.LightColor = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
            break;
        }
        // Without a directional light the direction points straight down, which keeps it a unit
        // vector, while the light colour stays black.
        if (vu.LightDir == Vector3.Zero) vu.LightDir = -Vector3.UnitY;
        vu.AmbientSky = new Vector3(rs.AmbientSkyColor.R, rs.AmbientSkyColor.G, rs.AmbientSkyColor.B);
        vu.AmbientGround = new Vector3(rs.AmbientGroundColor.R, rs.AmbientGroundColor.G, rs.AmbientGroundColor.B);
        var pipeline = QualitySettings.Of(host).Current;
        particleDensity = Math.Clamp(pipeline.ParticleDensity, 0f, 1f);
        waterDetail = Math.Clamp(pipeline.WaterDetail, 0, 2);
        // The fourth component is the switch: 1 with fog on, and zero throughout when either the
        // scene or the quality preset turns fog off.
        vu.FogColor = rs.Fog && pipeline.Fog ? new Vector4(rs.FogColor.R, rs.FogColor.G, rs.FogColor.B, 1) : Vector4.Zero;
        vu.FogDensity = rs.FogDensity;
        vu.Time = host.Time.Time;
    }

    /// <summary>
    /// Sets what depends on the eye and switches from 2D to the view's perspective, with depth
    /// test, depth writes and back-face culling on. EndView undoes it.
    /// </summary>
    private void BeginView(ViewPlan v, int width, int height)
    {
        stamp++;
        var cam = v.Camera;
        vu.ViewPos = GlSpace.Point(v.Position);
        vu.Viewport = new Vector2(width, height);
        viewForwardGl = GlSpace.Point(Vector3.Transform(Vector3.UnitZ, v.Rotation));
        viewFar = cam.FarClipPlane;
        SetPointLights(cam.Host, v.Position);
        // Sends a queued sky gradient out while the 2D matrices still apply.
        Rlgl.DrawRenderBatchActive();
        // The aspect comes from the view's rectangle rather than the texture, whose rounded size
        // could distort it slightly.
        Rlgl.SetMatrixProjection(GlSpace.Projection(cam.FieldOfView, (float)v.Width / v.Height, cam.NearClipPlane, cam.FarClipPlane));
        Rlgl.SetMatrixModelView(GlSpace.View(v.Position, v.Rotation));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullBack);
    }

    /// <summary>
    /// Returns to the state 2D drawing expects: alpha blending and no depth test. Depth writes go
    /// back on because a later depth clear would have no effect with the mask off.
    /// </summary>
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

    /// <summary>
    /// Picks the four point lights nearest to the eye. Distance alone decides, so a far light with
    /// a long range can lose its place to a near, weak one.
    /// </summary>
    private void SetPointLights(EngineHost host, Vector3 eye)
    {
        pointScratch.Clear();
        foreach (var l in RenderWorld.Of(host).Lights)
            if (l.Type == LightType.Point) pointScratch.Add((Vector3.DistanceSquared(l.Transform.Position, eye), l));
        // With four or fewer all are used, so the order does not matter and the sort is skipped.
        if (pointScratch.Count > 4) pointScratch.Sort((a, b) => a.D.CompareTo(b.D));
        vu.PointCount = Math.Min(4, pointScratch.Count);
        Span<Vector4> p = stackalloc Vector4[4];
        Span<Vector4> c = stackalloc Vector4[4];
        for (int i = 0; i < vu.PointCount; i++)
        {
            var l = pointScratch[i].L;
            var pos = GlSpace.Point(l.Transform.Position);
            // The range travels in the fourth component, next to the position.
            p[i] = new Vector4(pos, l.Range);
            c[i] = new Vector4(l.Color.R * l.Intensity, l.Color.G * l.Intensity, l.Color.B * l.Intensity, 1);
        }
        vu.P0 = p[0]; vu.P1 = p[1]; vu.P2 = p[2]; vu.P3 = p[3];
        vu.C0 = c[0]; vu.C1 = c[1]; vu.C2 = c[2]; vu.C3 = c[3];
    }

    /// <summary>
    /// Draws batches in the order given, with blending off. Each batch's special state is opened
    /// and closed around it, so neighbours do not affect each other.
    /// </summary>
    private void DrawOpaque(FramePlan plan, List<int> batchIndices)
    {
        if (batchIndices.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        var matrices = plan.Matrices;
        foreach (int bi in batchIndices)
        {
            var b = plan.Batches[bi];
            // Sky batches answer to the Sky flag and the others to Opaque, so either can be left
            // out of a measurement alone.
            if (omit != DrawParts.None && (omit & (b.Material.Shader.Program == Rendering.Shader.Sky ? DrawParts.Sky : DrawParts.Opaque)) != 0) continue;
            var blend = b.Material.Shader.Blend;
            BeginBlend(blend);
            // A single instance takes the plain path; more go out as one instanced draw per mesh
            // part.
            if (b.Count == 1) DrawOne(b.Mesh, b.SubMesh, b.Material, matrices[b.Start]);
            else DrawMany(b, matrices.Slice(b.Start, b.Count));
            submission.IfDue();
            EndBlend(blend);
        }
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Depth-only materials fill the depth buffer without touching colour. Backgrounds are seen
    /// from inside, hence the front-face culling, and write no depth, so they cannot hide what is
    /// drawn after them.
    /// </summary>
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

    /// <summary>
    /// Must mirror BeginBlend case by case; a mask left off would silently drop the colour or depth
    /// of later draws.
    /// </summary>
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

    /// <summary>
    /// Draws one mesh for both the opaque and the transparent lists; the caller has already set
    /// blending and depth writes.
    /// </summary>
    private void DrawOne(Rendering.Mesh mesh, int sub, Rendering.Material mat, in Matrix4x4 world)
    {
        var gm = meshes.Get(mesh);
        var parts = gm.SubMeshes[Math.Min(sub, gm.SubMeshes.Length - 1)];
        // When this view has fused fog layers, the sky program that includes them replaces the
        // normal one.
        bool foggedSkyDraw = fusion.Count > 0 && mat.Shader.Program == Rendering.Shader.Sky;
        var prog = foggedSkyDraw
            ? foggedSky ??= new GpuProgram(Rendering.Shader.Sky, false, false, ShaderLibrary.FogLayersDefine)
            : Program(mat.Shader.Program, false, mat.MainTexture is not null, OpenReveals(mat));
        prog.Bind(stamp, vu, mat, textures.IdFor(mat.MainTexture));
        // Follows Bind, since the height range belongs to the mesh and can differ between draws of
        // the same material.
        prog.SetBoundsY(mesh.Bounds.Min.Y, mesh.Bounds.Max.Y);
        if (foggedSkyDraw) fusion.BeginSky(prog.Shader, viewForwardGl, viewFar);
        var model = GlSpace.Model(world);
        foreach (var part in parts)
        {
            Raylib_cs.Raylib.DrawMesh(part, prog.Material, model);
            submission.Sent(part.TriangleCount);
            DrawCalls++;
        }
        // The fogged sky closes its own state here. The plain sky gets the sun drawn over the
        // dome, so this has to come after the loop; the reference sky goes without it.
        if (foggedSkyDraw) FogLayerFusion.EndSky();
        else if (prog.Program == Rendering.Shader.Sky && !referenceShaders) DrawSunCap(mat, mesh, world);
    }

    private void DrawMany(in DrawBatch b, ReadOnlySpan<Matrix4x4> worlds)
    {
        var gm = meshes.Get(b.Mesh);
        var parts = gm.SubMeshes[Math.Min(b.SubMesh, gm.SubMeshes.Length - 1)];
        var prog = Program(b.Material.Shader.Program, true, b.Material.MainTexture is not null, OpenReveals(b.Material));
        prog.Bind(stamp, vu, b.Material, textures.IdFor(b.Material.MainTexture));
        prog.SetBoundsY(b.Mesh.Bounds.Min.Y, b.Mesh.Bounds.Max.Y);
        // Grows to at least double, so slowly rising counts do not reallocate each time: from 256,
        // a batch of 300 gives 512 and one of 600 gives 600.
        if (instanceMatrices.Length < worlds.Length) instanceMatrices = new Matrix4x4[Math.Max(worlds.Length, instanceMatrices.Length * 2)];
        for (int i = 0; i < worlds.Length; i++) instanceMatrices[i] = GlSpace.Model(worlds[i]);
        // Pins the array while native code reads it. The array may be longer than the batch, so
        // the count passed is worlds.Length.
        fixed (Matrix4x4* p = instanceMatrices)
        {
            foreach (var part in parts)
            {
                Raylib_cs.Raylib.DrawMeshInstanced(part, prog.Material, p, worlds.Length);
                submission.Sent(part.TriangleCount * worlds.Length);
                DrawCalls++;
            }
        }
    }

    /// <summary>
    /// Draws each outlined mesh's hull with front faces culled, so the far side of the hull remains
    /// visible as a rim around the object already in the depth buffer.
    /// </summary>
    private void DrawOutlines(FramePlan plan, ViewPlan v, int height)
    {
        if (v.Outlines.Count == 0 || (omit & DrawParts.Outlines) != 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.SetCullFace(CullFront);
        Rlgl.EnableShader(Fx.Outline.Id);
        // Width is derived from the target's height, keeping the view's aspect: a 960 x 540 view
        // drawn 270 high gives 480 x 270.
        var viewport = new Vector2((float)v.Width * height / v.Height, height);
        Rlgl.SetUniform(Fx.OutlineViewport, &viewport, (int)ShaderUniformDataType.Vec2, 1);
        var matrices = plan.Matrices;
        foreach (int oi in v.Outlines)
        {
            var o = plan.OutlineDraws[oi];
            // Scales with the target, so outlines keep their share of the picture: width 2 on a
            // 540-high target is 2 x 2.5 x 540 / 1080 = 2.5 pixels.
            float px = o.Width * OutlinePixelsPerUnit * height / ReferenceHeight;
            var col = o.Color.ToVector4();
            // DrawMesh leaves no shader bound, and uniforms go to the bound one, so it is bound
            // again for each outline.
            Rlgl.EnableShader(Fx.Outline.Id);
            Rlgl.SetUniform(Fx.OutlineWidth, &px, (int)ShaderUniformDataType.Float, 1);
            Rlgl.SetUniform(Fx.OutlineColor, &col, (int)ShaderUniformDataType.Vec4, 1);
            var model = GlSpace.Model(matrices[o.MatrixIndex]);
            foreach (var part in meshes.Hull(o.Mesh))
            {
                Raylib_cs.Raylib.DrawMesh(part, Fx.OutlineMaterial, model);
                DrawCalls++;
            }
        }
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableColorBlend();
    }

    /// <summary>
    /// Keeps the plan's order, on which blending depends. Depth is still tested but not written, so
    /// transparent surfaces do not cut holes in each other.
    /// </summary>
    private void DrawTransparent(FramePlan plan, ViewPlan v)
    {
        if (v.Transparent.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        var matrices = plan.Matrices;
        foreach (int ti in v.Transparent)
        {
            var d = plan.TransparentDraws[ti];
            if (omit != DrawParts.None && (omit & PartOf(d)) != 0) continue;
            bool additive = d.Material.Shader.Blend == ShaderBlend.Additive;
            SetTransparentBlend(additive);
            if (d.Particles is not null) DrawParticles(d.Particles, d.Material, v);
            else if (fusion.IsFused(ti))
            {
                FogLayerFusion.BeginLayer();
                DrawOne(d.Mesh!, d.SubMesh, d.Material, matrices[d.MatrixIndex]);
                FogLayerFusion.EndLayer();
            }
            else DrawOne(d.Mesh!, d.SubMesh, d.Material, matrices[d.MatrixIndex]);
        }
        // Flushes under the last draw's blending before normal alpha blending and depth writes
        // return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    // Fog layers wider than this (world units) count as the wide fog, the rest as collars.
    private const float WideFogWidth = 40f;

    /// <summary>
    /// Sorts a draw into the part that the omit flags can switch off. Particles are tested first
    /// because such draws need not have a mesh.
    /// </summary>
    private static DrawParts PartOf(in TransparentDraw d)
    {
        if (d.Particles is not null) return DrawParts.Particles;
        if (d.Material.Shader.Program != Rendering.Shader.FogLayer) return DrawParts.Transparent;
        // Measured on the mesh's own bounds, before its transform; a width of exactly 40 counts as
        // wide.
        return d.Mesh!.Bounds.Max.X - d.Mesh.Bounds.Min.X >= WideFogWidth ? DrawParts.WideFog : DrawParts.Collars;
    }

    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlZero = 0, GlFuncAdd = 0x8006;

    // Colour blends as usual; the target's alpha only grows, so composited views stay opaque.
    private static void SetTransparentBlend(bool additive)
    {
        // Additive draws leave the target's alpha as it was. Normal ones give a + d(1 - a): 0.5
        // over 0.5 makes 0.75, and anything over 1 stays 1.
        if (additive) Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOne, GlZero, GlOne, GlFuncAdd, GlFuncAdd);
        else Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        // Comes after the factors, which are merely stored until the mode is set.
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>
    /// Draws a particle system as quads that face the camera, built on the CPU from the view's
    /// right and up axes and sent through Raylib's batch with the particle shader.
    /// </summary>
    private void DrawParticles(ParticleSystem ps, Rendering.Material mat, ViewPlan v)
    {
        var span = ps.Particles;
        if (span.Length == 0) return;
        var right = GlSpace.Point(Vector3.Transform(Vector3.UnitX, v.Rotation));
        var up = GlSpace.Point(Vector3.Transform(Vector3.UnitY, v.Rotation));
        Raylib_cs.Raylib.BeginShaderMode(Fx.Particle);
        // BeginShaderMode selects the shader for the batch but does not bind it, and the uniforms
        // below need it bound.
        Rlgl.EnableShader(Fx.Particle.Id);
        bool has = mat.HasColor("_Emission_Color");
        // Without an emission colour a neutral white is sent, and the flag tells the shader that
        // it is not a real setting.
        var em = has ? mat.GetColor("_Emission_Color").ToVector4() : Vector4.One;
        float hasF = has ? 1f : 0f;
        Rlgl.SetUniform(Fx.ParticleEmission, &em, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(Fx.ParticleHasEmission, &hasF, (int)ShaderUniformDataType.Float, 1);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        var tint = mat.Color;
        // Lower presets draw an even share of the particles rather than the oldest ones.
        float keep = 0;
        foreach (ref readonly var p in span)
        {
            // Collects the density until it makes a whole particle: at 0.5 the sum runs 0.5, 1.0,
            // so every second one is drawn; at 1 all pass and at 0 none do.
            keep += particleDensity;
            if (keep < 1f) continue;
            keep -= 1f;
            // Half the size, because the corners lie one axis length either side of the centre.
            float size = ps.SizeOf(p) * 0.5f;
            if (size <= 0) continue;
            var c = ps.ColorOf(p) * tint;
            var (r, g, b, a) = c.ToBytes();
            float rad = p.Rotation * MathF.PI / 180f;
            float cs = MathF.Cos(rad) * size, sn = MathF.Sin(rad) * size;
            // Turns the quad in the camera's plane. At 90 degrees the cosine is 0 and the sine 1,
            // so ax points along up and ay along minus right.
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
        // Switching the shader back flushes the quads, so they are drawn before culling returns
        // and before another system changes the uniforms.
        Raylib_cs.Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        DrawCalls++;

        static void Corner(Vector3 p, float u, float vv)
        {
            Rlgl.TexCoord2f(u, vv);
            Rlgl.Vertex3f(p.X, p.Y, p.Z);
        }
    }

    /// <summary>
    /// Needs the GL context, so RaylibBackend.Dispose calls it before closing the window.
    /// </summary>
    public void Dispose()
    {
        foreach (var t in targets.Values) Raylib_cs.Raylib.UnloadRenderTexture(t.Texture);
        targets.Clear();
        foreach (var p in programs.Values) p.Dispose();
        programs.Clear();
        foggedSky?.Dispose();
        foggedSky = null;
        DisposeSky();
        composite.Dispose();
        meshes.Dispose();
        textures.Dispose();
        if (loaded)
        {
            fx?.Unload();
        }
    }
}
