using System.Runtime.InteropServices;
using Difframa.Engine.UI;

namespace Difframa.Engine.Raylib.UI;

/// <summary>
/// Vertices in <see cref="UiBatch"/>'s layout with their runs by texture and kind: one piece of
/// the interface, filled once and copied into the frame's buffer as long as it stays the same.
/// </summary>
internal sealed class UiMesh
{
    public readonly record struct Run(int First, int Count, uint Texture, UiBatch.Kind Kind);

    private readonly List<UiBatch.Vertex> vertices = new();
    private readonly List<Run> runs = new();

    public int Count => vertices.Count;

    public ReadOnlySpan<UiBatch.Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public IReadOnlyList<Run> Runs => runs;

    public void Clear()
    {
        vertices.Clear();
        runs.Clear();
    }

    /// <summary>A run of the interface's own triangles.</summary>
    public void AddFlat(List<UiVertex> source, int first, int count)
    {
        if (count <= 0) return;
        Extend(0, UiBatch.Kind.Flat, count);
        var from = CollectionsMarshal.AsSpan(source).Slice(first, count);
        int at = vertices.Count;
        CollectionsMarshal.SetCount(vertices, at + count);
        var to = CollectionsMarshal.AsSpan(vertices).Slice(at, count);
        for (int i = 0; i < from.Length; i++)
        {
            var v = from[i];
            to[i] = new UiBatch.Vertex(v.Position.X, v.Position.Y, 0, 0, v.Color.R, v.Color.G, v.Color.B, v.Color.A);
        }
    }

    /// <summary>A textured quad given by its corners (bottom-left origin) and texture rectangle.</summary>
    public void AddQuad(uint texture, UiBatch.Kind kind, System.Numerics.Vector2 tl, System.Numerics.Vector2 tr, System.Numerics.Vector2 br, System.Numerics.Vector2 bl,
        float u0, float v0, float u1, float v1, Raylib_cs.Color tint)
    {
        float r = tint.R / 255f, g = tint.G / 255f, b = tint.B / 255f, a = tint.A / 255f;
        var vtl = new UiBatch.Vertex(tl.X, tl.Y, u0, v0, r, g, b, a);
        var vtr = new UiBatch.Vertex(tr.X, tr.Y, u1, v0, r, g, b, a);
        var vbr = new UiBatch.Vertex(br.X, br.Y, u1, v1, r, g, b, a);
        var vbl = new UiBatch.Vertex(bl.X, bl.Y, u0, v1, r, g, b, a);
        Extend(texture, kind, 6);
        vertices.Add(vtl); vertices.Add(vbl); vertices.Add(vbr);
        vertices.Add(vtl); vertices.Add(vbr); vertices.Add(vtr);
    }

    /// <summary>Adds another piece after this one's vertices, joining runs that meet.</summary>
    public void Append(UiMesh other)
    {
        int offset = vertices.Count;
        vertices.AddRange(other.vertices);
        foreach (var run in other.runs)
        {
            if (runs.Count > 0 && runs[^1].Texture == run.Texture && runs[^1].Kind == run.Kind && runs[^1].First + runs[^1].Count == run.First + offset)
                runs[^1] = runs[^1] with { Count = runs[^1].Count + run.Count };
            else runs.Add(run with { First = run.First + offset });
        }
    }

    // Grows the last run by the vertices about to be added, or opens a new one.
    private void Extend(uint texture, UiBatch.Kind kind, int count)
    {
        if (runs.Count == 0 || runs[^1].Texture != texture || runs[^1].Kind != kind)
            runs.Add(new Run(vertices.Count, 0, texture, kind));
        runs[^1] = runs[^1] with { Count = runs[^1].Count + count };
    }
}
