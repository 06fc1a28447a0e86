using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Menu.Ship;

/// <summary>
/// Collects painted quads and triangles for the curved parts (hull, decks, sails) that the
/// primitive shapes cannot make. Each face is turned to look along the normals it is given.
/// </summary>
internal sealed class SurfaceDraft
{
    private readonly List<Vector3> pos = new();
    private readonly List<Vector3> nrm = new();
    private readonly List<Color> col = new();
    private readonly List<int> tri = new();

    public int TriangleCount => tri.Count / 3;

    public int Vertex(Vector3 p, Vector3 n, Color c)
    {
        pos.Add(p);
        nrm.Add(Vector3.Normalize(n));
        col.Add(c);
        return pos.Count - 1;
    }

    public void Tri(int a, int b, int c)
    {
        var geo = Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]);
        if (geo.LengthSquared() < 1e-12f) return;
        // The same winding as the engine's own primitives: edge cross product along the normal.
        if (Vector3.Dot(geo, nrm[a] + nrm[b] + nrm[c]) < 0) (b, c) = (c, b);
        tri.Add(a); tri.Add(b); tri.Add(c);
    }

    /// <summary>A quad a-b-c-d (in order round its edge) with one normal per corner and one colour.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd, Color color)
    {
        int i0 = Vertex(a, na, color), i1 = Vertex(b, nb, color), i2 = Vertex(c, nc, color), i3 = Vertex(d, nd, color);
        Tri(i0, i1, i2);
        Tri(i0, i2, i3);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n, Color color) => Quad(a, b, c, d, n, n, n, n, color);

    /// <summary>A flat fan round a centre (a cap closing a section).</summary>
    public void Fan(Vector3 centre, IReadOnlyList<Vector3> rim, Vector3 n, Color color)
    {
        int c = Vertex(centre, n, color);
        int first = pos.Count;
        foreach (var p in rim) Vertex(p, n, color);
        for (int i = 0; i + 1 < rim.Count; i++) Tri(c, first + i, first + i + 1);
    }

    public Mesh Build(string name)
    {
        var m = new Mesh(name)
        {
            Vertices = pos.ToArray(),
            Normals = nrm.ToArray(),
            UV = new Vector2[pos.Count],
            Colors = col.ToArray(),
            Triangles = tri.ToArray(),
        };
        m.MarkChanged();
        return m;
    }
}
