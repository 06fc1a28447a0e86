using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.App.Validation;

/// <summary>Projects what a view draws into its own pixels, for <see cref="DepthRaster"/>.</summary>
internal static class ViewGeometry
{
    // The sky dome (2400) and everything after it write no depth that hides a prop.
    private const int LastDepthQueue = 2399;

    /// <summary>A renderer's triangles as pixels of the view (x, y from the view's bottom left) and view depth.</summary>
    public static Vector3[] Project(Camera view, MeshRenderer renderer)
    {
        var mesh = renderer.Mesh;
        if (mesh is null || mesh.Triangles.Length == 0) return Array.Empty<Vector3>();
        var rect = view.PixelRect;
        var m = renderer.Transform.LocalToWorldMatrix;
        var screen = new Vector3[mesh.Vertices.Length];
        for (int i = 0; i < screen.Length; i++)
        {
            var s = view.WorldToScreenPoint(Vector3.Transform(mesh.Vertices[i], m));
            screen[i] = new Vector3(s.X - rect.X, s.Y - rect.Y, s.Z);
        }
        var tris = mesh.Triangles;
        var corners = new Vector3[tris.Length];
        for (int i = 0; i < tris.Length; i++) corners[i] = screen[tris[i]];
        return corners;
    }

    /// <summary>Every triangle of a copy and the objects under it, drawn or not.</summary>
    public static Vector3[] Project(Camera view, GameObject copy)
    {
        var parts = copy.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        return parts.Count == 1 ? Project(view, parts[0]) : parts.SelectMany(r => Project(view, r)).ToArray();
    }

    /// <summary>Whether the view shows anything of the copy.</summary>
    public static bool Drawn(Camera view, GameObject copy) =>
        copy.GetComponentsInChildren<MeshRenderer>().Any(r => r.Enabled && r.Mesh is not null && view.CullingMask.Contains(r.GameObject.Layer));

    /// <summary>Depth of the opaque surfaces the view draws, leaving out the given objects (the items).</summary>
    public static DepthRaster Scenery(EngineHost host, Camera view, ISet<GameObject> leaveOut)
    {
        var rect = view.PixelRect;
        var raster = new DepthRaster((int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height));
        foreach (var r in Opaque_renderers(host, view))
        {
            if (leaveOut.Contains(r.GameObject)) continue;
            var t = Project(view, r);
            for (int i = 0; i + 2 < t.Length; i += 3) raster.Fill(t[i], t[i + 1], t[i + 2], 0);
        }
        return raster;
    }

    public static IEnumerable<MeshRenderer> Opaque_renderers(EngineHost host, Camera view) =>
        host.Scenes.FindObjectsOfType<MeshRenderer>().Where(r =>
            r.Enabled && r.Mesh is not null && view.CullingMask.Contains(r.GameObject.Layer)
            && r.Materials.Length > 0 && r.Materials.All(m => m is not null && m.RenderQueue <= LastDepthQueue));

    /// <summary>Triangles of everything the view would draw, when the backend has no plan to ask.</summary>
    public static int Triangles(EngineHost host, Camera view) =>
        host.Scenes.FindObjectsOfType<MeshRenderer>()
            .Where(r => r.Enabled && r.Mesh is not null && view.CullingMask.Contains(r.GameObject.Layer))
            .Sum(r => r.Mesh!.TriangleCount);
}
