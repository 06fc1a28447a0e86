using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Props;

/// <summary>Flat-shaded meshes from convex faces, each turned to face along its given outward normal.</summary>
internal sealed class FaceMesh
{
    private readonly string name;
    private readonly List<Vector3> pos = new();
    private readonly List<Vector3> nrm = new();
    private readonly List<int> tri = new();

    public FaceMesh(string name) { this.name = name; }

    /// <summary>A convex polygon (corners in order around it, either way) facing along <paramref name="outward"/>.</summary>
    public FaceMesh Face(Vector3 outward, params Vector3[] corners)
    {
        var n = Vec3.NormalizeSafe(outward);
        int start = pos.Count;
        foreach (var c in corners) { pos.Add(c); nrm.Add(n); }
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            int a = start, b = start + i, c = start + i + 1;
            // The same rule as the engine's own primitives: the geometric normal agrees with the given one.
            if (Vector3.Dot(Vector3.Cross(pos[b] - pos[a], pos[c] - pos[a]), n) < 0) (b, c) = (c, b);
            tri.Add(a); tri.Add(b); tri.Add(c);
        }
        return this;
    }

    public Mesh Build()
    {
        var m = new Mesh(name) { Vertices = pos.ToArray(), Normals = nrm.ToArray(), Triangles = tri.ToArray() };
        m.MarkChanged();
        return m;
    }
}
