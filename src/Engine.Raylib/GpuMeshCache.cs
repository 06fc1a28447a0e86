/*
 * Uploads an engine mesh on first request and hands back the same GPU copy while its version stays
 * equal. Get stamps each use with the current frame number, which EndFrame advances and compares
 * in a periodic sweep that unloads idle entries. Dispose unloads whatever remains.
 */
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Raylib;

/// <summary>Uploaded meshes by engine mesh, re-uploaded when <see cref="Rendering.Mesh.Version"/> moves, dropped when unused for a while.</summary>
internal sealed class GpuMeshCache : IDisposable
{
    // Ten seconds at 60 fps: long enough that a piece sinking and rising again keeps its meshes.
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<Rendering.Mesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Rendering.Mesh> stale = new();
    private int frame;

    public int Count => meshes.Count;

    public GpuMesh Get(Rendering.Mesh mesh)
    {
        if (meshes.TryGetValue(mesh, out var g))
        {
            if (g.Version == mesh.Version)
            {
                g.LastUsedFrame = frame;
                return g;
            }
            // A moved version frees the old buffers, hull included, before the new upload replaces
            // the entry below.
            Unload(g);
        }
        var subs = mesh.SubMeshes;
        var parts = new Raylib_cs.Mesh[subs.Count][];
        for (int i = 0; i < subs.Count; i++) parts[i] = MeshUploader.Upload(mesh, subs[i]);
        g = new GpuMesh(mesh.Version, parts) { LastUsedFrame = frame };
        meshes[mesh] = g;
        return g;
    }

    public Raylib_cs.Mesh[] Hull(Rendering.Mesh mesh)
    {
        var g = Get(mesh);
        // Going through Get first drops a hull built from an older version and marks the mesh as
        // used.
        return g.Hull ??= MeshUploader.Upload(mesh, new SubMesh(0, mesh.Triangles.Length), smoothHullNormals: true);
    }

    public void EndFrame()
    {
        frame++;
        // Sweeping only every 120 frames delays eviction: a mesh last used at frame 10 survives
        // frame 600 (590 idle) and goes at 720 (710 idle).
        if (frame % 120 != 0) return;
        stale.Clear();
        foreach (var kv in meshes)
            if (frame - kv.Value.LastUsedFrame > EvictAfterFrames) stale.Add(kv.Key);
        foreach (var m in stale)
        {
            Unload(meshes[m]);
            meshes.Remove(m);
        }
    }

    private static void Unload(GpuMesh g)
    {
        foreach (var s in g.SubMeshes) MeshUploader.Unload(s);
        if (g.Hull is not null) MeshUploader.Unload(g.Hull);
    }

    public void Dispose()
    {
        foreach (var g in meshes.Values) Unload(g);
        meshes.Clear();
    }
}
