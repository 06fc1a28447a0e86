using System.Numerics;

namespace Difframa.Engine.Rendering;

/// <summary>
/// Merges meshes into one, each part placed by a matrix and painted with a vertex colour, so a
/// prop of many parts draws in one call. Mirroring matrices keep faces pointing outwards.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> pos = new();
    private readonly List<Vector3> nrm = new();
    private readonly List<Vector2> uv = new();
    private readonly List<Color> col = new();
    private readonly List<List<int>> subs = new() { new List<int>() };

    public int VertexCount => pos.Count;

    /// <summary>Later parts go into a new submesh (drawn by the renderer's next material slot).</summary>
    public MeshBuilder NextSubMesh()
    {
        if (subs[^1].Count > 0) subs.Add(new List<int>());
        return this;
    }

    public MeshBuilder Add(Mesh part, Vector3 position, Color color) =>
        Add(part, Matrix4x4.CreateTranslation(position), color);

    public MeshBuilder Add(Mesh part, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        Add(part, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);

    /// <summary>Adds a part transformed by a matrix (row vectors: v * m), its colours multiplied by color.</summary>
    public MeshBuilder Add(Mesh part, Matrix4x4 transform, Color color)
    {
        int baseIndex = pos.Count;
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        var normals = part.Normals;
        if (normals is null || normals.Length != part.Vertices.Length)
        {
            var copy = new Mesh { Vertices = part.Vertices, Triangles = part.Triangles };
            copy.RecalculateNormals();
            normals = copy.Normals!;
        }
        for (int i = 0; i < part.Vertices.Length; i++)
        {
            pos.Add(Vector3.Transform(part.Vertices[i], transform));
            nrm.Add(Vec3.NormalizeSafe(Vector3.TransformNormal(normals[i], normalMatrix)));
            uv.Add(part.UV is { } u && i < u.Length ? u[i] : Vector2.Zero);
            var vc = part.Colors is { } c && i < c.Length ? c[i] : Color.White;
            col.Add(vc * color);
        }
        bool mirrored = transform.GetDeterminant() < 0;
        var tris = subs[^1];
        var t = part.Triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            tris.Add(baseIndex + t[i]);
            if (mirrored) { tris.Add(baseIndex + t[i + 2]); tris.Add(baseIndex + t[i + 1]); }
            else { tris.Add(baseIndex + t[i + 1]); tris.Add(baseIndex + t[i + 2]); }
        }
        return this;
    }

    public Mesh Build(string name = "merged")
    {
        var m = new Mesh(name)
        {
            Vertices = pos.ToArray(),
            Normals = nrm.ToArray(),
            UV = uv.ToArray(),
            Colors = col.ToArray(),
        };
        var lists = subs.Where(s => s.Count > 0).Select(s => s.ToArray()).ToList();
        if (lists.Count > 1) m.SetSubMeshes(lists);
        else m.Triangles = lists.Count == 1 ? lists[0] : Array.Empty<int>();
        m.MarkChanged();
        return m;
    }
}
