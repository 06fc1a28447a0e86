using System.Runtime.InteropServices;
using Raylib_cs;

namespace Difframa.Engine.Raylib.UI;

/// <summary>
/// The interface of one frame as one vertex buffer: flat triangles and glyph quads in painter's
/// order, cut into runs by texture and kind. The buffer is uploaded only when it was filled anew
/// and differs from what was uploaded; nothing goes through Raylib's immediate batch. On Mesa's
/// software rasterizer every re-upload of that shared batch buffer made the main thread wait
/// until the 3D views had been rasterized, and immediate mode cost two native calls a vertex.
/// </summary>
internal sealed unsafe class UiBatch : IDisposable
{
    public enum Kind { Flat, DistanceField, Bitmap }

    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Vertex(float X, float Y, float U, float V, float R, float G, float B, float A);

    private const int GlFloat = 0x1406;
    private const int MinCapacity = 4096;

    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform vec2 u_screen;
        out vec2 fragUV;
        out vec4 fragColor;
        void main()
        {
            fragUV = uv;
            fragColor = clamp(color, 0.0, 1.0);
            // Interface pixels have their origin at the bottom left, as GL's window space does.
            gl_Position = vec4(position / u_screen * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    // One program per kind: the software rasterizer works out every arm of a branch on a uniform
    // for every pixel, so flat triangles would pay for the texture fetch and the glyph ramp.
    // Distance-field glyphs: the edge is where the field crosses one half; a pixel-wide ramp anti-aliases it.
    private const string FragmentShader = """
        #version 330
        in vec2 fragUV;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
        #if KIND == 0
            finalColor = fragColor;
        #elif KIND == 1
            vec4 t = texture(texture0, fragUV);
            float w = max(fwidth(t.a) * 0.75, 0.0001);
            finalColor = vec4(fragColor.rgb, fragColor.a * smoothstep(0.5 - w, 0.5 + w, t.a));
        #else
            finalColor = fragColor * texture(texture0, fragUV);
        #endif
        }
        """;

    private readonly UiMesh content = new();
    // Whether the content may differ from the upload (it was cleared or added to since).
    private bool touched = true;
    private Vertex[] uploaded = Array.Empty<Vertex>();
    private int uploadedCount = -1;
    private readonly Raylib_cs.Shader[] shaders = new Raylib_cs.Shader[3];
    private readonly int[] locScreen = new int[3];
    private uint vao, vbo;
    private int capacity;
    private bool ready, failed;

    /// <summary>Uploads made so far; a still interface makes none.</summary>
    public int Uploads { get; private set; }

    /// <summary>False when its shader does not compile (the pass then draws the old way).</summary>
    public bool Ready => EnsureLoaded();

    public void Clear()
    {
        content.Clear();
        touched = true;
    }

    /// <summary>A textured quad given by its corners (bottom-left origin) and texture rectangle.</summary>
    public void AddQuad(uint texture, Kind kind, System.Numerics.Vector2 tl, System.Numerics.Vector2 tr, System.Numerics.Vector2 br, System.Numerics.Vector2 bl,
        float u0, float v0, float u1, float v1, Raylib_cs.Color tint)
    {
        content.AddQuad(texture, kind, tl, tr, br, bl, u0, v0, u1, v1, tint);
        touched = true;
    }

    /// <summary>Adds a piece filled earlier.</summary>
    public void Append(UiMesh piece)
    {
        content.Append(piece);
        touched = true;
    }

    /// <summary>Uploads the frame's vertices if they changed, then draws every run in order.</summary>
    public void Draw(int screenWidth, int screenHeight)
    {
        if (content.Count == 0 || !EnsureLoaded()) return;
        Upload();
        Rlgl.DrawRenderBatchActive();
        var screen = new System.Numerics.Vector2(screenWidth, screenHeight);
        Rlgl.EnableVertexArray(vao);
        Rlgl.ActiveTextureSlot(0);
        int kindSet = -1;
        uint textureSet = uint.MaxValue;
        foreach (var run in content.Runs)
        {
            int k = (int)run.Kind;
            if (k != kindSet)
            {
                kindSet = k;
                Rlgl.EnableShader(shaders[k].Id);
                Rlgl.SetUniform(locScreen[k], &screen, (int)ShaderUniformDataType.Vec2, 1);
            }
            if (run.Kind != Kind.Flat && run.Texture != textureSet)
            {
                textureSet = run.Texture;
                Rlgl.EnableTexture(run.Texture);
            }
            Rlgl.DrawVertexArray(run.First, run.Count);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private void Upload()
    {
        var span = content.Vertices;
        if (!touched && span.Length == uploadedCount) return;
        touched = false;
        if (span.Length == uploadedCount && MemoryMarshal.AsBytes(span).SequenceEqual(MemoryMarshal.AsBytes(uploaded.AsSpan(0, uploadedCount)))) return;
        if (span.Length > capacity || vao == 0) Allocate(Math.Max(MinCapacity, Math.Max(span.Length, capacity * 2)));
        if (uploaded.Length < span.Length) uploaded = new Vertex[capacity];
        span.CopyTo(uploaded);
        uploadedCount = span.Length;
        fixed (Vertex* p = span) Rlgl.UpdateVertexBuffer(vbo, p, span.Length * sizeof(Vertex), 0);
        Uploads++;
    }

    private void Allocate(int count)
    {
        Release();
        capacity = count;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        Rlgl.SetVertexAttribute(0, 2, GlFloat, false, sizeof(Vertex), 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, GlFloat, false, sizeof(Vertex), 8);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(2, 4, GlFloat, false, sizeof(Vertex), 16);
        Rlgl.EnableVertexAttribute(2);
        Rlgl.DisableVertexArray();
        uploadedCount = -1;
    }

    private bool EnsureLoaded()
    {
        if (ready) return true;
        if (failed) return false;
        for (int k = 0; k < shaders.Length; k++)
        {
            shaders[k] = Raylib_cs.Raylib.LoadShaderFromMemory(VertexShader, FragmentShader.Replace("#version 330\n", $"#version 330\n#define KIND {k}\n"));
            if (!Raylib_cs.Raylib.IsShaderValid(shaders[k]))
            {
                for (int j = 0; j < k; j++) Raylib_cs.Raylib.UnloadShader(shaders[j]);
                failed = true;
                return false;
            }
            locScreen[k] = Raylib_cs.Raylib.GetShaderLocation(shaders[k], "u_screen");
        }
        ready = true;
        return true;
    }

    private void Release()
    {
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        vao = vbo = 0;
    }

    public void Dispose()
    {
        if (!Raylib_cs.Raylib.IsWindowReady()) return;
        Release();
        if (ready) foreach (var sh in shaders) Raylib_cs.Raylib.UnloadShader(sh);
        ready = false;
    }
}
