using System.Numerics;
using Difframa.Engine.Rendering;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;
using Mesh = Difframa.Engine.Rendering.Mesh;

namespace Difframa.Engine.Raylib;

/// <summary>
/// Turns engine meshes into Raylib meshes: z flipped into OpenGL's space, winding reversed so
/// front faces stay front, split where 16-bit indices run out. Plain Raylib calls only, so the
/// raw benchmark uploads through it too.
/// </summary>
public static unsafe class MeshUploader
{
    private const int MaxChunkVertices = 65535;

    /// <summary>Uploads one submesh's triangles (indices into the mesh's vertices) as one or more Raylib meshes.</summary>
    public static RMesh[] Upload(Mesh mesh, SubMesh range, bool smoothHullNormals = false)
    {
        var verts = mesh.Vertices;
        var normals = mesh.Normals is { } n && n.Length == verts.Length ? n : ComputeNormals(mesh);
        if (smoothHullNormals) normals = SmoothByPosition(verts, normals);
        var uvs = mesh.UV is { } u && u.Length == verts.Length ? u : null;
        var colors = mesh.Colors is { } c && c.Length == verts.Length ? c : null;
        var tris = mesh.Triangles;

        var result = new List<RMesh>();
        var remap = new int[verts.Length];
        Array.Fill(remap, -1);
        var local = new List<int>();
        var indices = new List<ushort>();
        int end = range.IndexStart + range.IndexCount;
        for (int i = range.IndexStart; i + 2 < end && i + 2 < tris.Length; i += 3)
        {
            if (local.Count + 3 > MaxChunkVertices) Flush();
            // Reversed winding: the z flip mirrors the mesh, which would turn its faces inside out.
            Add(tris[i]); Add(tris[i + 2]); Add(tris[i + 1]);
        }
        Flush();
        return result.ToArray();

        void Add(int v)
        {
            if (remap[v] < 0) { remap[v] = local.Count; local.Add(v); }
            indices.Add((ushort)remap[v]);
        }

        void Flush()
        {
            if (indices.Count == 0) return;
            result.Add(Build(local, indices, verts, normals, uvs, colors));
            foreach (var v in local) remap[v] = -1;
            local.Clear();
            indices.Clear();
        }
    }

    private static RMesh Build(List<int> local, List<ushort> indices, Vector3[] verts, Vector3[] normals, Vector2[]? uvs, Difframa.Engine.Color[]? colors)
    {
        int n = local.Count;
        var m = new RMesh
        {
            VertexCount = n,
            TriangleCount = indices.Count / 3,
            Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(n * 4)),
            Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort))),
        };
        for (int i = 0; i < n; i++)
        {
            int v = local[i];
            var p = verts[v];
            m.Vertices[i * 3] = p.X; m.Vertices[i * 3 + 1] = p.Y; m.Vertices[i * 3 + 2] = -p.Z;
            var nn = normals[v];
            m.Normals[i * 3] = nn.X; m.Normals[i * 3 + 1] = nn.Y; m.Normals[i * 3 + 2] = -nn.Z;
            var t = uvs is null ? Vector2.Zero : uvs[v];
            m.TexCoords[i * 2] = t.X; m.TexCoords[i * 2 + 1] = t.Y;
            var (r, g, b, a) = colors is null ? ((byte)255, (byte)255, (byte)255, (byte)255) : colors[v].ToBytes();
            m.Colors[i * 4] = r; m.Colors[i * 4 + 1] = g; m.Colors[i * 4 + 2] = b; m.Colors[i * 4 + 3] = a;
        }
        for (int i = 0; i < indices.Count; i++) m.Indices[i] = indices[i];
        Raylib_cs.Raylib.UploadMesh(ref m, false);
        return m;
    }

    private static Vector3[] ComputeNormals(Mesh mesh)
    {
        var copy = new Mesh { Vertices = mesh.Vertices, Triangles = mesh.Triangles };
        copy.RecalculateNormals();
        return copy.Normals!;
    }

    // Split vertices at hard edges would tear the rim apart; one normal per position keeps it closed.
    private static Vector3[] SmoothByPosition(Vector3[] verts, Vector3[] normals)
    {
        var sums = new Dictionary<Vector3, Vector3>();
        for (int i = 0; i < verts.Length; i++)
            sums[verts[i]] = sums.TryGetValue(verts[i], out var s) ? s + normals[i] : normals[i];
        var result = new Vector3[verts.Length];
        for (int i = 0; i < verts.Length; i++) result[i] = Vec3.NormalizeSafe(sums[verts[i]]);
        return result;
    }

    public static void Unload(RMesh[] parts)
    {
        foreach (var p in parts) Raylib_cs.Raylib.UnloadMesh(p);
    }
}
