using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// A great brass-and-iron wheel lying flat, its centre at <see cref="Centre"/>, carrying every
/// level's miniature on a platform round its rim. Platform i stands <see cref="StepDegrees"/>
/// × i to the viewer's right of the front one, so turning the wheel by one step (18 degrees for
/// twenty levels) about y brings the next level to the front. Before any turn level 1 stands at
/// the front, at the world origin.
/// </summary>
public static class GearWheelBuilder
{
    /// <summary>Degrees between neighbouring platforms: the catalogue's levels share the round.</summary>
    public static float StepDegrees => 360f / Levels.LevelCatalog.Count;

    /// <summary>Distance of a platform's centre from the wheel's axis.</summary>
    public const float PlatformRadius = 37f;

    /// <summary>Outer radius of the wheel's rim, teeth excluded.</summary>
    public const float RimRadius = 41f;

    /// <summary>Height of a platform's top above the wheel's deck (y = 0).</summary>
    public const float PlatformTop = 0.55f;

    /// <summary>A miniature is 1 across; on the wheel it is this wide.</summary>
    public const float MiniatureScale = 5f;

    /// <summary>The wheel's axis stands behind the front platform, which is at the origin.</summary>
    public static readonly Vector3 Centre = new(0, 0, PlatformRadius);

    /// <summary>The viewer: outside the rim, 12 units from the front platform, looking at its miniature.</summary>
    public static readonly Vector3 CameraPosition = new(0, PlatformTop + 5.0f, -11f);

    public static readonly Vector3 CameraTarget = new(0, PlatformTop + 1.3f, 0);

    public const float CameraFieldOfView = 50f;

    private const float PlatformRadiusOwn = 3.1f;

    // The miniature's ground stands a hair above the platform's brass so the two never fight.
    private const float MiniatureLift = 0.03f;
    private const float ConeHeight = 9f;

    private static readonly Color Iron = new(0.2f, 0.2f, 0.23f);
    private static readonly Color Brass = new(0.78f, 0.58f, 0.26f);
    private static readonly Color Copper = new(0.66f, 0.38f, 0.22f);
    private static readonly Color Glow = new(1f, 0.8f, 0.4f);

    public static GearWheelParts Build(Scene scene)
    {
        var materials = MenuArtMaterials.Of(scene);
        var wheel = scene.CreateObject("Gear_wheel");
        wheel.Transform.Position = Centre;
        LevelMiniature.Place(scene, wheel.Transform, "Wheel", Wheel, Vector3.Zero, 0, 1f, materials);

        var cone = new Material(Shader.UnlitTransparent) { Name = "Light cone", Color = new Color(1f, 0.86f, 0.55f, 0.13f) };
        var coneMesh = new MeshBuilder().Add(MeshFactory.Frustum("light cone", PlatformRadiusOwn * 0.95f, 0.25f, ConeHeight, 20), Matrix4x4.Identity, Color.White).Build("light cone");
        var markers = new Diorama_index[Levels.LevelCatalog.Count];
        for (int i = 0; i < markers.Length; i++)
        {
            var level = Levels.LevelCatalog.Levels[i];
            float yaw = -StepDegrees * i;
            var spot = scene.CreateObject($"Diorama_{i}", wheel.Transform);
            spot.Transform.LocalPosition = Vector3.Transform(new Vector3(0, PlatformTop, -PlatformRadius), Quat.Euler(0, yaw, 0));
            spot.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
            LevelMiniature.Place(scene, spot.Transform, "Platform", Platform, Vector3.Zero, 0, 1f, materials);
            var mini = LevelMiniature.Build(spot.Transform, level, MiniatureDetail.Wheel);
            mini.Transform.LocalPosition = new Vector3(0, MiniatureLift, 0);
            mini.Transform.LocalScale = new Vector3(MiniatureScale);

            var light = scene.CreateObject("Light_Conus", spot.Transform);
            light.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
            light.AddComponent(new MeshFilter { Mesh = coneMesh });
            light.AddComponent<MeshRenderer>().Material = cone;
            var circle = LevelMiniature.Place(scene, spot.Transform, "VFX_Effect_Circle", Halo, Vector3.Zero, 0, 1f, materials);

            var marker = spot.AddComponent<Diorama_index>();
            marker.index_level = i;
            marker.Light_Conus = light;
            marker.VFX_Effect_Circle = circle;
            markers[i] = marker;
        }
        // Where platform 0 stands before any turn: the spot the alignment measures against.
        var front = Centre + new Vector3(0, PlatformTop, -PlatformRadius);
        return new GearWheelParts(wheel.Transform, markers, front, CameraPosition,
            Quat.LookRotation(CameraTarget - CameraPosition), CameraFieldOfView);
    }

    // The wheel: an iron rim ringed with teeth, spokes to a brass hub, and an inner ring.
    private static readonly Prop Wheel = new(PropKey.Of("gear-wheel", Iron, Brass), p =>
    {
        const int rimSegments = 48;
        for (int i = 0; i < rimSegments; i++)
        {
            float a = 360f * i / rimSegments;
            using (p.Push(Vector3.Zero, yaw: a))
            {
                p.Box(new Vector3(0, -1.2f, -(PlatformRadius)), new Vector3(5.4f, 1.2f, 8.2f), i % 2 == 0 ? Iron : Iron * 1.08f);
                p.Box(new Vector3(0, -0.05f, -(RimRadius - 0.3f)), new Vector3(5.5f, 0.3f, 0.6f), Brass);
                p.Box(new Vector3(0, -1.15f, -(RimRadius + 1.0f)), new Vector3(2.6f, 1.0f, 2.2f), Iron * 0.9f);
                p.Box(new Vector3(0, -0.17f, -(RimRadius + 1.9f)), new Vector3(2.6f, 0.06f, 0.4f), Copper);
            }
        }
        const int innerSegments = 24;
        for (int i = 0; i < innerSegments; i++)
            using (p.Push(Vector3.Zero, yaw: 360f * i / innerSegments))
                p.Box(new Vector3(0, -1.0f, -15f), new Vector3(4.1f, 0.8f, 2.4f), Copper);
        const int spokes = 10;
        for (int i = 0; i < spokes; i++)
            using (p.Push(Vector3.Zero, yaw: 360f * (i + 0.5f) / spokes))
            {
                p.Box(new Vector3(0, -1.05f, -19.5f), new Vector3(1.6f, 0.9f, 27.5f), Iron * 1.15f);
                p.Box(new Vector3(0, -0.15f, -19.5f), new Vector3(0.5f, 0.12f, 27.5f), Brass * 0.9f);
            }
        p.Cylinder(new Vector3(0, -1.4f, 0), 6.5f, 1.6f, Iron * 1.1f, 24);
        p.Cylinder(new Vector3(0, 0.2f, 0), 4.2f, 0.5f, Brass, 24);
        p.Cone(new Vector3(0, 0.7f, 0), 2.2f, 1.6f, Copper, 16);
        p.Cylinder(new Vector3(0, -14f, 0), 2.4f, 12.6f, Iron * 0.9f, 12);
        // A rivet between each pair of platforms.
        for (int i = 0; i < Levels.LevelCatalog.Count; i++)
            using (p.Push(Vector3.Zero, yaw: StepDegrees * (i + 0.5f)))
                p.Cylinder(new Vector3(0, 0, -PlatformRadius), 0.45f, 0.3f, Brass, 8);
    });

    private static readonly Prop Platform = new(PropKey.Of("gear-platform", Brass, Iron), p =>
    {
        p.Cylinder(new Vector3(0, -0.55f, 0), PlatformRadiusOwn + 0.2f, 0.25f, Iron * 1.2f, 24);
        p.Frustum(new Vector3(0, -0.3f, 0), PlatformRadiusOwn + 0.05f, PlatformRadiusOwn, 0.3f, Brass, 24);
        for (int i = 0; i < 8; i++)
            using (p.Push(Vector3.Zero, yaw: 45f * i + 22.5f))
                p.Sphere(new Vector3(0, -0.42f, -(PlatformRadiusOwn + 0.12f)), 0.12f, Brass * 1.1f, 6);
    });

    private static readonly Prop Halo = new(PropKey.Of("gear-halo", Glow), p =>
        p.Add(MeshFactory.Torus(PlatformRadiusOwn + 0.35f, 0.09f, 40, 4), Matrix4x4.CreateTranslation(0, 0.06f, 0), Glow, glow: true));
}
