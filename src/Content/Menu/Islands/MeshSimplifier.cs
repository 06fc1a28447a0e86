using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// Thins a kit mesh for a miniature by clustering its vertices on a grid: vertices of one cell,
/// one colour and one facing become one, and triangles that collapse are dropped. Props are
/// painted for a diorama seen from a few units away; at an eighth of their size detail smaller
/// than a cell is under a couple of pixels, so the shape and colours survive and the triangle
/// count falls several times. Facing is kept apart so the two sides of a thin wall never merge.
/// </summary>
internal static class MeshSimplifier
{
    private static readonly ConcurrentDictionary<string, Lazy<Mesh>> cache = new();

    // Cells tried from fine to coarse, in the kit's own units (a door is about 1 high).
    private static readonly float[] Cells = { 0.04f, 0.06f, 0.09f, 0.12f, 0.16f, 0.21f, 0.27f, 0.35f, 0.45f, 0.6f, 0.8f, 1.1f };

    /// <summary>
    /// The mesh thinned on the finest cell that brings it to <paramref name="triangles"/> or
    /// fewer (the coarsest cell when none does); the mesh itself when it already fits. Built once
    /// per key and target.
    /// </summary>
    public static Mesh Within(string key, Mesh mesh, int triangles)
    {
        if (mesh.TriangleCount <= triangles) return mesh;
        return cache.GetOrAdd(string.Create(CultureInfo.InvariantCulture, $"{key}<={triangles}"), _ => new Lazy<Mesh>(() =>
        {
            // Facings kept apart first; a prop of many tiny parts only gets there by letting them merge.
            Mesh best = mesh;
            foreach (bool facings in new[] { true, false })
                foreach (float cell in Cells)
                {
                    best = Cluster(mesh, cell, facings);
                    if (best.TriangleCount <= triangles) return best;
                }
            return best;
        })).Value;
    }

    private readonly record struct CellKey(int X, int Y, int Z, uint Colour, int Facing);

    internal static Mesh Cluster(Mesh mesh, float cell, bool facings = true)
    {
        var vertices = mesh.Vertices;
        var normals = mesh.Normals;
        var colours = mesh.Colors;
        var ids = new int[vertices.Length];
        var index = new Dictionary<CellKey, int>();
        var sums = new List<Vector3>();
        var normalSums = new List<Vector3>();
        var counts = new List<int>();
        var clusterColours = new List<Color>();
        for (int v = 0; v < vertices.Length; v++)
        {
            var p = vertices[v];
            var n = normals is null ? Vector3.UnitY : normals[v];
            var c = colours is null ? Color.White : colours[v];
            var k = new CellKey((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Y / cell), (int)MathF.Floor(p.Z / cell), Pack(c), facings ? Facing(n) : 0);
            if (!index.TryGetValue(k, out int id))
            {
                id = sums.Count;
                index[k] = id;
                sums.Add(Vector3.Zero);
                normalSums.Add(Vector3.Zero);
                counts.Add(0);
                clusterColours.Add(c);
            }
            ids[v] = id;
            sums[id] += p;
            normalSums[id] += n;
            counts[id]++;
        }

        var outVertices = new Vector3[sums.Count];
        var outNormals = new Vector3[sums.Count];
        for (int i = 0; i < outVertices.Length; i++)
        {
            outVertices[i] = sums[i] / counts[i];
            var n = normalSums[i];
            outNormals[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        }

        var lists = new List<int[]>();
        var seen = new HashSet<(int, int, int)>();
        foreach (var sub in mesh.SubMeshes)
        {
            var tris = new List<int>();
            seen.Clear();
            for (int t = sub.IndexStart; t + 2 < sub.IndexStart + sub.IndexCount; t += 3)
            {
                int a = ids[mesh.Triangles[t]], b = ids[mesh.Triangles[t + 1]], c = ids[mesh.Triangles[t + 2]];
                if (a == b || b == c || a == c) continue;
                // One triangle per set of corners, whatever its winding start.
                var canon = Canonical(a, b, c);
                if (!seen.Add(canon)) continue;
                tris.Add(a); tris.Add(b); tris.Add(c);
            }
            lists.Add(tris.ToArray());
        }

        var result = new Mesh(mesh.Name + " (mini)")
        {
            Vertices = outVertices,
            Normals = outNormals,
            Colors = clusterColours.ToArray(),
        };
        result.SetSubMeshes(lists);
        result.MarkChanged();
        return result;
    }

    private static (int, int, int) Canonical(int a, int b, int c)
    {
        if (a < b && a < c) return (a, b, c);
        if (b < a && b < c) return (b, c, a);
        return (c, a, b);
    }

    private static uint Pack(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return (uint)(r << 24 | g << 16 | b << 8 | a);
    }

    // Six facings, by the normal's largest component.
    private static int Facing(Vector3 n)
    {
        float ax = MathF.Abs(n.X), ay = MathF.Abs(n.Y), az = MathF.Abs(n.Z);
        if (ax >= ay && ax >= az) return n.X >= 0 ? 0 : 1;
        if (ay >= az) return n.Y >= 0 ? 2 : 3;
        return n.Z >= 0 ? 4 : 5;
    }
}
