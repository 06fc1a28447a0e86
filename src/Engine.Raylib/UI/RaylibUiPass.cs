using Difframa.Engine.Raylib.Text;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Raylib_cs;

namespace Difframa.Engine.Raylib.UI;

/// <summary>
/// Draws the interface's frame (<see cref="UiSystem.BuildSegments"/>) over the 3D views from one
/// vertex buffer. Each piece (a graphic's drawing, the focus ring and debug controls) is turned
/// into vertices once and kept while its version, the glyph atlases and the window height stay;
/// the buffer is joined and uploaded again only when one of them changed.
/// </summary>
public sealed class RaylibUiPass : IRaylibPass, IDisposable
{
    // Triangles per rlgl begin/end; well inside one render batch.
    private const int Chunk = 2000;

    private readonly UiBatch batch = new();
    private int drawnFrames;

    // A piece's vertices and what they were made from.
    private sealed class Filled
    {
        public readonly UiMesh Mesh = new();
        public int Version = -1, Atlas = -1, Height = -1;
    }

    private readonly Dictionary<UiDrawList, Filled> filled = new(ReferenceEqualityComparer.Instance);
    private readonly List<(UiDrawList List, int Version)> inBatch = new();
    private int batchAtlas = -1, batchHeight = -1;
    private readonly UiDrawList flat = new();

    public RaylibUiPass(RaylibTextRenderer text) => Text = text;

    public int Order => 1000;

    public RaylibTextRenderer Text { get; }

    public void Draw(EngineHost host, int screenWidth, int screenHeight)
    {
        var ui = host.GetService<UiSystem>();
        if (ui is null) return;
        // Atlases that last frame's texts asked for are built here, before this frame draws, so
        // the very first frame is presented without waiting for them.
        if (drawnFrames++ > 0) Text.LoadPending();
        var segments = ui.BuildSegments();
        if ((QualitySettings.Of(host).Omit & DrawParts.Interface) != 0) return;
        Rlgl.DrawRenderBatchActive();
        // The interface's triangles come in either winding.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        if (batch.Ready && Text.CanBatch && !QualitySettings.Of(host).ReferenceDrawing)
        {
            Join(segments, screenHeight);
            batch.Draw(screenWidth, screenHeight);
        }
        else
        {
            flat.Clear();
            foreach (var segment in segments) flat.Append(segment);
            foreach (var cmd in flat.Commands)
            {
                if (cmd.Text is { } line) Text.DrawLine(line, screenHeight);
                else DrawImmediate(flat, cmd, screenHeight);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthTest();
    }

    // Without the buffer's shader: vertex by vertex through Raylib's batch.
    private static void DrawImmediate(UiDrawList list, UiDrawCommand cmd, int screenHeight)
    {
        for (int start = cmd.First; start < cmd.First + cmd.Count; start += Chunk * 3)
        {
            int end = Math.Min(cmd.First + cmd.Count, start + Chunk * 3);
            Rlgl.CheckRenderBatchLimit(end - start);
            Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
            Rlgl.Begin(DrawMode.Triangles);
            for (int i = start; i < end; i++)
            {
                var v = list.Vertices[i];
                var (r, g, b, a) = v.Color.ToBytes();
                Rlgl.Color4ub(r, g, b, a);
                Rlgl.Vertex2f(v.Position.X, screenHeight - v.Position.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    // Puts the pieces into the buffer, refilling those that changed; a frame in which none did leaves the buffer as it is.
    private void Join(IReadOnlyList<UiDrawList> segments, int screenHeight)
    {
        int atlas = Text.AtlasVersion;
        bool same = segments.Count == inBatch.Count && atlas == batchAtlas && screenHeight == batchHeight;
        for (int i = 0; same && i < segments.Count; i++)
            same = ReferenceEquals(inBatch[i].List, segments[i]) && inBatch[i].Version == segments[i].Version;
        if (same) return;
        batch.Clear();
        inBatch.Clear();
        foreach (var segment in segments)
        {
            if (!filled.TryGetValue(segment, out var f)) filled[segment] = f = new Filled();
            if (f.Version != segment.Version || f.Atlas != atlas || f.Height != screenHeight)
            {
                f.Mesh.Clear();
                Fill(segment, f.Mesh, screenHeight);
                PieceFills++;
                (f.Version, f.Atlas, f.Height) = (segment.Version, atlas, screenHeight);
            }
            batch.Append(f.Mesh);
            inBatch.Add((segment, segment.Version));
        }
        // Pieces of graphics that are gone or draw nothing now are let go.
        if (filled.Count > segments.Count)
        {
            var live = new HashSet<UiDrawList>(segments, ReferenceEqualityComparer.Instance);
            foreach (var key in filled.Keys.Where(k => !live.Contains(k)).ToList()) filled.Remove(key);
        }
        (batchAtlas, batchHeight) = (atlas, screenHeight);
    }

    /// <summary>Fills a batch with what the interface draws now (for the benchmark's plain reference); false without faces.</summary>
    internal bool Capture(UiSystem ui, UiBatch into, int screenHeight)
    {
        if (!into.Ready || !Text.CanBatch) return false;
        var mesh = new UiMesh();
        Fill(ui.BuildDrawList(), mesh, screenHeight);
        into.Clear();
        into.Append(mesh);
        return true;
    }

    private void Fill(UiDrawList list, UiMesh into, int screenHeight)
    {
        foreach (var cmd in list.Commands)
        {
            if (cmd.Text is { } line) Text.AppendLine(line, screenHeight, into);
            else into.AddFlat(list.Vertices, cmd.First, cmd.Count);
        }
    }

    /// <summary>Pieces turned into vertices so far; a still interface adds none.</summary>
    internal int PieceFills { get; private set; }

    /// <summary>Uploads of the interface's triangles so far; a still interface adds none.</summary>
    public int TriangleUploads => batch.Uploads;

    public void Dispose()
    {
        batch.Dispose();
        Text.Dispose();
    }
}
