using System.Numerics;
using Difframa.Content.Levels;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Menu.Ship;

/// <summary>
/// The ship's cat: a ginger tabby sitting with its tail round its paws. Its object is on layer
/// "Cat" with a sphere the walker's look ray can hit, and an audio source for its meows.
/// </summary>
public static class CatBuilder
{
    public const string ObjectName = "Ship_Cat";

    /// <summary>Radius of the look target round the cat.</summary>
    public const float LookRadius = 0.22f;

    private static readonly Color Ginger = new(0.93f, 0.55f, 0.22f);
    private static readonly Color Stripe = new(0.72f, 0.36f, 0.13f);
    private static readonly Color White = new(0.97f, 0.95f, 0.9f);
    private static readonly Color Pink = new(0.95f, 0.62f, 0.62f);
    private static readonly Color Eye = new(0.55f, 0.78f, 0.25f);
    private static readonly Color Pupil = new(0.06f, 0.05f, 0.05f);

    /// <summary>The cat's model, sitting on the origin and facing −Z; about 0.45 tall.</summary>
    public static readonly Prop Model = new("menu-cat:1", Paint);

    /// <summary>Puts the cat on a surface at <paramref name="seat"/>, turned by <paramref name="yaw"/> (0 faces −Z).</summary>
    public static GameObject Build(Scene scene, Transform parent, Vector3 seat, float yaw)
    {
        var cat = scene.CreateObject(ObjectName, parent);
        cat.Layer = Layers.Cat;
        cat.Transform.LocalPosition = seat;
        cat.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
        var model = Model.Model;
        cat.AddComponent(new MeshFilter { Mesh = model.Mesh });
        cat.AddComponent<MeshRenderer>().Materials = new LevelMaterials().For(model);
        cat.AddComponent(new SphereCollider { Center = new Vector3(0, 0.22f, -0.03f), Radius = LookRadius });
        cat.AddComponent(new AudioSource { PlayOnAwake = false, Loop = false });
        return cat;
    }

    private static void Paint(PropPainter p)
    {
        // Body: round haunches behind an upright chest.
        p.Sphere(new Vector3(0, 0.12f, 0.03f), new Vector3(0.13f, 0.12f, 0.14f), Ginger, 10);
        p.Sphere(new Vector3(0, 0.21f, -0.045f), new Vector3(0.095f, 0.13f, 0.085f), Ginger, 8);
        p.Sphere(new Vector3(0, 0.22f, -0.11f), new Vector3(0.06f, 0.085f, 0.03f), White, 6);
        foreach (float s in new[] { -1f, 1f })
        {
            p.Sphere(new Vector3(s * 0.085f, 0.085f, 0.05f), new Vector3(0.07f, 0.085f, 0.1f), Ginger * 0.97f, 8);
            p.Cylinder(new Vector3(s * 0.045f, 0.01f, -0.09f), 0.028f, 0.2f, Ginger, 6);
            p.Sphere(new Vector3(s * 0.045f, 0.018f, -0.11f), new Vector3(0.035f, 0.022f, 0.045f), White, 6);
        }
        // Tabby bands over the back.
        for (int i = 0; i < 3; i++)
            p.Sphere(new Vector3(0, 0.2f - i * 0.05f, 0.1f + i * 0.02f), new Vector3(0.1f - i * 0.01f, 0.018f, 0.07f), Stripe, 6);

        var head = new Vector3(0, 0.35f, -0.08f);
        p.Sphere(head, new Vector3(0.105f, 0.092f, 0.095f), Ginger, 10);
        p.Sphere(head + new Vector3(0, -0.028f, -0.075f), new Vector3(0.052f, 0.036f, 0.032f), White, 6);
        p.Sphere(head + new Vector3(0, 0.062f, -0.035f), new Vector3(0.045f, 0.03f, 0.045f), Stripe * 1.1f, 6);
        p.Sphere(head + new Vector3(0, -0.015f, -0.1f), 0.012f, Pink, 5);
        foreach (float s in new[] { -1f, 1f })
        {
            p.Cone(head + new Vector3(s * 0.055f, 0.06f, 0.005f), 0.038f, 0.085f, Ginger, 5, tiltZ: -s * 16f);
            p.Cone(head + new Vector3(s * 0.053f, 0.062f, -0.012f), 0.022f, 0.055f, Pink, 4, tiltZ: -s * 16f);
            var eye = head + new Vector3(s * 0.04f, 0.012f, -0.083f);
            p.Sphere(eye, 0.02f, Eye, 6);
            p.Sphere(eye + new Vector3(0, 0, -0.016f), new Vector3(0.006f, 0.016f, 0.006f), Pupil, 5);
            p.Sphere(eye + new Vector3(-s * 0.004f, 0.008f, -0.019f), 0.0045f, Color.White, 4, glow: true);
            for (int w = -1; w <= 1; w++)
                p.Beam(head + new Vector3(s * 0.035f, -0.03f, -0.1f), head + new Vector3(s * 0.14f, -0.03f + w * 0.018f, -0.09f), 0.004f, White);
        }

        // The tail lies round the right side and its tip over the front paws.
        const int links = 9;
        for (int i = 0; i < links; i++)
        {
            float t = i / (float)(links - 1);
            float a = (100f - 170f * t) * Mathf.Deg2Rad;
            float r = 0.165f - 0.03f * t;
            var at = new Vector3(r * MathF.Cos(a), 0.028f + 0.015f * t, r * MathF.Sin(a));
            p.Sphere(at, 0.032f - 0.008f * t, i >= links - 2 ? Stripe : Ginger, 6);
        }
    }
}
