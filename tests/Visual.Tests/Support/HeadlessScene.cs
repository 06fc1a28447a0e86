using System.Numerics;
using Difframa.Content;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Visual.Tests.Support;

/// <summary>
/// A scene built in a headless host of the same screen size as the screenshots, to work out
/// with the engine's own camera maths where things must appear.
/// </summary>
public sealed class HeadlessScene : IDisposable
{
    private readonly string data;

    public HeadlessScene(string scene)
    {
        data = Path.Combine(Path.GetTempPath(), "difframa-headless-" + Guid.NewGuid().ToString("N"));
        Host = EngineHost.CreateHeadless(data);
        SceneCatalog.RegisterAll(Host);
        Host.Scenes.LoadImmediate(scene);
        Host.RunFrame();
    }

    public EngineHost Host { get; }

    public GameObject Object(string name) => Host.Scenes.FindObject(name) ?? throw new InvalidOperationException($"No object {name}");

    public Camera Camera(string name) => Object(name).GetComponent<Camera>()!;

    public Bounds WorldBounds(string name) => Object(name).GetComponent<MeshRenderer>()!.Bounds;

    /// <summary>A world point as a pixel of the screenshot (x from the left, y from the top).</summary>
    public (int X, int Y) Pixel(Camera cam, Vector3 world)
    {
        var s = cam.WorldToScreenPoint(world);
        return ((int)MathF.Floor(s.X), Host.Screen.Height - 1 - (int)MathF.Floor(s.Y));
    }

    /// <summary>Slab test of a ray against a box.</summary>
    public static bool Hits(Ray ray, Bounds box)
    {
        float tMin = 0, tMax = float.MaxValue;
        for (int a = 0; a < 3; a++)
        {
            float o = a == 0 ? ray.Origin.X : a == 1 ? ray.Origin.Y : ray.Origin.Z;
            float d = a == 0 ? ray.Direction.X : a == 1 ? ray.Direction.Y : ray.Direction.Z;
            float lo = a == 0 ? box.Min.X : a == 1 ? box.Min.Y : box.Min.Z;
            float hi = a == 0 ? box.Max.X : a == 1 ? box.Max.Y : box.Max.Z;
            if (MathF.Abs(d) < 1e-9f)
            {
                if (o < lo || o > hi) return false;
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        return true;
    }

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(data, true); } catch (IOException) { }
    }
}
