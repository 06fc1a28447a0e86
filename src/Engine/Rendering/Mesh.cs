using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>
/// Triangle geometry in the engine's coordinates (left-handed, clockwise front faces seen from
/// outside). Change the arrays, then call <see cref="MarkChanged"/> so drawing and ray queries
/// pick it up.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name = "mesh") { Name = name; }

    public string Name { get; set; }
    public Vector3[] Vertices { get; set; } = Array.Empty<Vector3>();
    public Vector3[]? Normals { get; set; }
    public Vector2[]? UV { get; set; }
    public Color[]? Colors { get; set; }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; set; } = Array.Empty<int>();

    public Bounds Bounds { get; private set; }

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
