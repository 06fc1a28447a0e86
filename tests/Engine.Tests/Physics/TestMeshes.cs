using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.PhysicsQueries;

/// <summary>Meshes with shared vertices, wound the engine's way: front faces clockwise from outside.</summary>
internal static class TestMeshes
{
    /// <summary>A closed sphere of latitude and longitude bands around the origin.</summary>
    public static Mesh UvSphere(int bands, int segments, float radius = 1f)
    {
        var v = new List<Vector3>();
        for (int i = 0; i <= bands; i++)
        {
            float theta = MathF.PI * i / bands;
            for (int j = 0; j < segments; j++)
            {
                float phi = 2 * MathF.PI * j / segments;
                v.Add(new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi)) * radius);
            }
        }
        var t = new List<int>();
        for (int i = 0; i < bands; i++)
            for (int j = 0; j < segments; j++)
            {
                int a = i * segments + j, b = i * segments + (j + 1) % segments;
                int c = (i + 1) * segments + j, d = (i + 1) * segments + (j + 1) % segments;
                if (i > 0) AddOutward(v, t, a, b, c, Vector3.Zero);
                if (i < bands - 1) AddOutward(v, t, b, d, c, Vector3.Zero);
            }
        // Poles: the first and last rings collapse to one point each; stitch them to a single vertex.
        return Weld(v, t, "uvsphere");
    }

    /// <summary>A closed ring: tube radius r around a circle of radius R in the XZ plane.</summary>
    public static Mesh Torus(int ringSegments, int tubeSegments, float R = 1f, float r = 0.35f)
    {
        var v = new List<Vector3>();
        for (int i = 0; i < ringSegments; i++)
        {
            float u = 2 * MathF.PI * i / ringSegments;
            for (int j = 0; j < tubeSegments; j++)
            {
                float w = 2 * MathF.PI * j / tubeSegments;
                float rad = R + r * MathF.Cos(w);
                v.Add(new Vector3(rad * MathF.Cos(u), r * MathF.Sin(w), rad * MathF.Sin(u)));
            }
        }
        var t = new List<int>();
        for (int i = 0; i < ringSegments; i++)
            for (int j = 0; j < tubeSegments; j++)
            {
                int i2 = (i + 1) % ringSegments, j2 = (j + 1) % tubeSegments;
                int a = i * tubeSegments + j, b = i * tubeSegments + j2, c = i2 * tubeSegments + j, d = i2 * tubeSegments + j2;
                var centre = TubeCentre(v, a, b, c, R);
                AddOutward(v, t, a, b, c, centre);
                AddOutward(v, t, b, d, c, TubeCentre(v, b, d, c, R));
            }
        var m = new Mesh("torus") { Vertices = v.ToArray(), Triangles = t.ToArray() };
        m.MarkChanged();
        return m;
    }

    /// <summary>A bumpy height field over [-1, 1] in X and Z, facing up, with diagonals alternating.</summary>
    public static Mesh HeightField(int cells, int seed, float amplitude = 0.2f)
    {
        var rng = new Random(seed);
        var v = new List<Vector3>();
        for (int i = 0; i <= cells; i++)
            for (int j = 0; j <= cells; j++)
                v.Add(new Vector3(-1 + 2f * j / cells, (float)(rng.NextDouble() * 2 - 1) * amplitude, -1 + 2f * i / cells));
        var t = new List<int>();
        for (int i = 0; i < cells; i++)
            for (int j = 0; j < cells; j++)
            {
                int a = i * (cells + 1) + j, b = a + 1, c = a + cells + 1, d = c + 1;
                if ((i + j) % 2 == 0) { AddUp(v, t, a, b, d); AddUp(v, t, a, d, c); }
                else { AddUp(v, t, a, b, c); AddUp(v, t, b, d, c); }
            }
        var m = new Mesh("heightfield") { Vertices = v.ToArray(), Triangles = t.ToArray() };
        m.MarkChanged();
        return m;
    }

    /// <summary>A flat square of n by n cells, y = 0, spanning [-half, half], facing up.</summary>
    public static Mesh Grid(int cells, float half) => Scale(HeightField(cells, 1, 0), new Vector3(half, 1, half));

    /// <summary>A vertical wall in the XY plane at z = 0 spanning x in [-half, half], y in [0, height], facing -Z.</summary>
    public static Mesh Wall(int cells, float half, float height)
    {
        var grid = HeightField(cells, 1, 0);
        var v = grid.Vertices.Select(p => new Vector3(p.X * half, (p.Z + 1) * 0.5f * height, 0)).ToArray();
        var t = (int[])grid.Triangles.Clone();
        for (int i = 0; i < t.Length; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (n.Z > 0) (t[i + 1], t[i + 2]) = (t[i + 2], t[i + 1]);
        }
        var m = new Mesh("wall") { Vertices = v, Triangles = t };
        m.MarkChanged();
        return m;
    }

    /// <summary>One mesh from several, each moved by an offset (the parts of a deck in one collider).</summary>
    public static Mesh Merge(params (Mesh Mesh, Vector3 Offset)[] parts)
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        foreach (var (mesh, offset) in parts)
        {
            int start = v.Count;
            v.AddRange(mesh.Vertices.Select(p => p + offset));
            t.AddRange(mesh.Triangles.Select(i => i + start));
        }
        var m = new Mesh("merged") { Vertices = v.ToArray(), Triangles = t.ToArray() };
        m.MarkChanged();
        return m;
    }

    private static Mesh Scale(Mesh mesh, Vector3 s)
    {
        mesh.Vertices = mesh.Vertices.Select(p => p * s).ToArray();
        mesh.MarkChanged();
        return mesh;
    }

    private static Vector3 TubeCentre(List<Vector3> v, int a, int b, int c, float R)
    {
        var g = (v[a] + v[b] + v[c]) / 3;
        var flat = new Vector3(g.X, 0, g.Z);
        return flat.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(flat) * R;
    }

    private static void AddOutward(List<Vector3> v, List<int> t, int a, int b, int c, Vector3 inside)
    {
        var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        var g = (v[a] + v[b] + v[c]) / 3;
        if (Vector3.Dot(n, g - inside) < 0) (b, c) = (c, b);
        t.Add(a); t.Add(b); t.Add(c);
    }

    private static void AddUp(List<Vector3> v, List<int> t, int a, int b, int c)
    {
        var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (n.Y < 0) (b, c) = (c, b);
        t.Add(a); t.Add(b); t.Add(c);
    }

    // Merges vertices at the same position (the sphere's poles) so the surface is closed by shared vertices.
    private static Mesh Weld(List<Vector3> v, List<int> t, string name)
    {
        var map = new Dictionary<(float, float, float), int>();
        var remap = new int[v.Count];
        var verts = new List<Vector3>();
        for (int i = 0; i < v.Count; i++)
        {
            var p = v[i];
            var key = (MathF.Round(p.X, 5) + 0f, MathF.Round(p.Y, 5) + 0f, MathF.Round(p.Z, 5) + 0f);
            if (!map.TryGetValue(key, out int idx)) { idx = verts.Count; verts.Add(p); map[key] = idx; }
            remap[i] = idx;
        }
        var tris = new List<int>();
        for (int i = 0; i < t.Count; i += 3)
        {
            int a = remap[t[i]], b = remap[t[i + 1]], c = remap[t[i + 2]];
            if (a == b || b == c || a == c) continue;
            tris.Add(a); tris.Add(b); tris.Add(c);
        }
        var m = new Mesh(name) { Vertices = verts.ToArray(), Triangles = tris.ToArray() };
        m.MarkChanged();
        return m;
    }
}
