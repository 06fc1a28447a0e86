using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Props;

/// <summary>Unit primitives shared by every prop, built once per shape and segment count.</summary>
internal static class Shapes
{
    private static readonly ConcurrentDictionary<string, Mesh> cache = new();

    private static Mesh Get(string key, Func<Mesh> make) => cache.GetOrAdd(key, _ => make());

    /// <summary>A 1×1×1 box centred on the origin.</summary>
    public static Mesh Box => Get("box", () => MeshFactory.Box(Vector3.One));

    /// <summary>Radius 0.5, centred on the origin.</summary>
    public static Mesh Sphere(int segments) =>
        Get("sphere" + segments, () => MeshFactory.Sphere(0.5f, segments, Math.Max(3, segments * 2 / 3)));

    /// <summary>Bottom radius 0.5, height 1, centred on the origin; top radius = 0.5 × ratio.</summary>
    public static Mesh Frustum(float ratio, int segments)
    {
        ratio = MathF.Round(Math.Clamp(ratio, 0f, 4f), 2);
        return Get(string.Create(CultureInfo.InvariantCulture, $"frustum{ratio}:{segments}"),
            () => MeshFactory.Frustum("frustum", 0.5f, 0.5f * ratio, 1f, segments));
    }

    /// <summary>Major radius 0.5 with a tube of 0.5 × ratio, lying in XZ.</summary>
    public static Mesh Torus(float ratio, int segments)
    {
        ratio = MathF.Round(Math.Clamp(ratio, 0.01f, 1f), 2);
        return Get(string.Create(CultureInfo.InvariantCulture, $"torus{ratio}:{segments}"),
            () => MeshFactory.Torus(0.5f, 0.5f * ratio, segments, Math.Max(4, segments / 2)));
    }

    /// <summary>A gable roof: ridge along X at height 1, eaves at Z = ±0.5, ends at X = ±0.5, base at 0.</summary>
    public static Mesh Prism => Get("prism", () =>
    {
        Vector3 a = new(-0.5f, 0, -0.5f), b = new(0.5f, 0, -0.5f), c = new(0.5f, 0, 0.5f), d = new(-0.5f, 0, 0.5f);
        Vector3 r0 = new(-0.5f, 1, 0), r1 = new(0.5f, 1, 0);
        return new FaceMesh("prism")
            .Face(new Vector3(0, 0.5f, -1), a, b, r1, r0)
            .Face(new Vector3(0, 0.5f, 1), d, c, r1, r0)
            .Face(-Vector3.UnitX, a, d, r0)
            .Face(Vector3.UnitX, b, c, r1)
            .Face(-Vector3.UnitY, a, b, c, d)
            .Build();
    });

    /// <summary>A rounded box of exactly this size (rounding does not survive stretching, so each size is its own mesh).</summary>
    public static Mesh Rounded(Vector3 size, float radius)
    {
        var key = string.Create(CultureInfo.InvariantCulture, $"rounded{size.X:0.###}:{size.Y:0.###}:{size.Z:0.###}:{radius:0.###}");
        return Get(key, () => MeshFactory.RoundedBox(size, radius, 2));
    }
}
