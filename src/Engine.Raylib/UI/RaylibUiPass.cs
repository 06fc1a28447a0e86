using Difframa.Engine.Raylib.Text;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Raylib_cs;

namespace Difframa.Engine.Raylib.UI;

/// <summary>Draws the interface's frame (<see cref="UiSystem.BuildDrawList"/>) over the 3D views: triangles from a vertex buffer uploaded when they change, text through the glyph renderer.</summary>
public sealed class RaylibUiPass : IRaylibPass, IDisposable
{
    // Triangles per rlgl begin/end; well inside one render batch.
    private const int Chunk = 2000;

    private readonly UiBatch batch = new();
    private int drawnFrames;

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
        var list = ui.BuildDrawList();
        if ((QualitySettings.Of(host).Omit & DrawParts.Interface) != 0) return;
        Rlgl.DrawRenderBatchActive();
        // The interface's triangles come in either winding.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        if (batch.Ready && Text.CanBatch && !QualitySettings.Of(host).ReferenceDrawing)
        {
            batch.Clear();
            Fill(list, batch, screenHeight);
            batch.Draw(screenWidth, screenHeight);
        }
        else
        {
            foreach (var cmd in list.Commands)
            {
                if (cmd.Text is { } line) Text.DrawLine(line, screenHeight);
                else DrawImmediate(list, cmd, screenHeight);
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

    /// <summary>Fills a batch with what the interface draws now (for the benchmark's plain reference); false without faces.</summary>
    internal bool Capture(UiSystem ui, UiBatch into, int screenHeight)
    {
        if (!into.Ready || !Text.CanBatch) return false;
        var list = ui.BuildDrawList();
        into.Clear();
        Fill(list, into, screenHeight);
        return true;
    }

    private void Fill(UiDrawList list, UiBatch into, int screenHeight)
    {
        foreach (var cmd in list.Commands)
        {
            if (cmd.Text is { } line) Text.AppendLine(line, screenHeight, into);
            else
                for (int i = cmd.First; i < cmd.First + cmd.Count; i++)
                {
                    var v = list.Vertices[i];
                    into.AddFlat(v.Position.X, v.Position.Y, v.Color);
                }
        }
    }

    /// <summary>Uploads of the interface's triangles so far; a still interface adds none.</summary>
    public int TriangleUploads => batch.Uploads;

    public void Dispose()
    {
        batch.Dispose();
        Text.Dispose();
    }
}
