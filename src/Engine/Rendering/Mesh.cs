using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's coordinates (left-handed, clockwise front faces seen from
/// outside). Change the arrays, then call <see cref="MarkChanged"/> so drawing and ray queries
/// pick it up.
/// </summary>
public sealed class Mesh
{
    private static int nextId;

    public Mesh(string name = "mesh") { Name = name; }

    /// <summary>Process-unique, for stable sorting of draws and cache keys.</summary>
    internal int Id { get; } = Interlocked.Increment(ref nextId);

    public string Name { get; set; }
    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector3[]? Normals { get; set; }
    public Vector2[]? UV { get; set; }
    public Color[]? Colors { get; set; }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; set; } = Array.Empty<int>();

    public Bounds Bounds { get; private set; }

    private SubMesh[]? subMeshes;
    private SubMesh[]? wholeMesh;

    /// <summary>
    /// Index ranges drawn by the renderer's material slots (slot i draws submesh i; slots past the
    /// last submesh draw the last one again). One range covering every triangle unless set.
    /// </summary>
    public IReadOnlyList<SubMesh> SubMeshes
    {
        get
        {
            if (subMeshes is not null) return subMeshes;
            if (wholeMesh is null || wholeMesh[0].IndexCount != Triangles.Length) wholeMesh = new[] { new SubMesh(0, Triangles.Length) };
            return wholeMesh;
        }
    }

    public int SubMeshCount => subMeshes?.Length ?? 1;

    /// <summary>Replaces the triangles by several lists, one submesh each, in order.</summary>
    public void SetSubMeshes(IReadOnlyList<int[]> triangleLists)
    {
        var all = new List<int>();
        var ranges = new SubMesh[triangleLists.Count];
        for (int i = 0; i < triangleLists.Count; i++)
        {
            ranges[i] = new SubMesh(all.Count, triangleLists[i].Length);
            all.AddRange(triangleLists[i]);
        }
        Triangles = all.ToArray();
        subMeshes = ranges.Length > 0 ? ranges : null;
    }

    /// <summary>Bumped by <see cref="MarkChanged"/>; caches compare it.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Triangles.Length / 3;

    public void MarkChanged()
    {
        Bounds = Bounds.FromPoints(Vertices);
        Version++;
    }

    /// <summary>Smooth normals from the triangles (area weighted).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[Vertices.Length];
        for (int i = 0; i + 2 < Triangles.Length; i += 3)
        {
            int a = Triangles[i], b = Triangles[i + 1], c = Triangles[i + 2];
            var fn = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            n[a] += fn; n[b] += fn; n[c] += fn;
        }
        for (int i = 0; i < n.Length; i++) n[i] = Vec3.NormalizeSafe(n[i]);
        Normals = n;
    }
}
