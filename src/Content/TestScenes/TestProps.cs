/*
 * Supplies the test scenes with small merged meshes, materials, lighting and cameras. The mesh
 * methods each gather coloured primitives in a fresh MeshBuilder and return one mesh, which Place
 * then puts into a scene with one material. Lit and Unlit make that material; Atmosphere, SkyDome
 * and View add the surroundings and a camera. The class keeps no state, so a scene may call the
 * methods in whatever order suits it, but Atmosphere changes render settings that belong to the
 * host and not to the scene.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.TestScenes;

/// <summary>Procedural props for the test scenes: each a mesh merged from primitives with vertex colours.</summary>
public static class TestProps
{
    /// <summary>
    /// Foliage scales just the widths of the three cones: at 0.5 they become 0.45, 0.35 and 0.225.
    /// Trunk, heights and the side sphere keep their size, so a thin tree stays as tall as a full
    /// one.
    /// </summary>
    public static Mesh Tree(float foliage = 1f)
    {
        var b = new MeshBuilder();
        // The part is raised by half its height (1.2 / 2 = 0.6), which puts the foot at y = 0, so
        // a prop can be placed by its ground point. The other standing props do the same.
        b.Add(MeshFactory.Cylinder(0.12f, 1.2f, 12), new Vector3(0, 0.6f, 0), new Color(0.45f, 0.3f, 0.18f));
        b.Add(MeshFactory.Cone(0.9f * foliage, 1.4f, 24), new Vector3(0, 1.5f, 0), new Color(0.16f, 0.45f, 0.22f));
        b.Add(MeshFactory.Cone(0.7f * foliage, 1.2f, 24), new Vector3(0, 2.1f, 0), new Color(0.2f, 0.52f, 0.25f));
        b.Add(MeshFactory.Cone(0.45f * foliage, 1.0f, 24), new Vector3(0, 2.7f, 0), new Color(0.26f, 0.58f, 0.27f));
        b.Add(MeshFactory.Sphere(0.35f, 16, 10), new Vector3(0.35f, 1.2f, 0.1f), new Color(0.22f, 0.5f, 0.24f));
        return b.Build("tree");
    }

    public static Mesh RoundTree()
    {
        var b = new MeshBuilder();
        b.Add(MeshFactory.Cylinder(0.1f, 1.0f, 10), new Vector3(0, 0.5f, 0), new Color(0.5f, 0.34f, 0.2f));
        b.Add(MeshFactory.Sphere(0.7f, 20, 14), new Vector3(0, 1.5f, 0), new Color(0.45f, 0.7f, 0.3f));
        b.Add(MeshFactory.Sphere(0.45f, 16, 12), new Vector3(0.4f, 1.2f, 0.2f), new Color(0.5f, 0.75f, 0.32f));
        return b.Build("round tree");
    }

    public static Mesh House(Color wall, Color roof)
    {
        var b = new MeshBuilder();
        b.Add(MeshFactory.RoundedBox(new Vector3(1.6f, 1.2f, 1.3f), 0.08f, 2), new Vector3(0, 0.6f, 0), wall);
        // The four-sided frustum is turned 45 degrees to bring its flat sides in line with the
        // walls. Its height of 0.9 around y = 1.65 puts the eaves at 1.2, just where the walls
        // end.
        b.Add(MeshFactory.Frustum("roof", 1.25f, 0.05f, 0.9f, 4), new Vector3(0, 1.65f, 0), Quat.Euler(0, 45, 0), new Vector3(1.05f, 1, 0.85f), roof);
        b.Add(MeshFactory.Box(new Vector3(0.25f, 0.6f, 0.25f)), new Vector3(0.45f, 1.9f, 0.2f), new Color(0.55f, 0.5f, 0.48f));
        // The wall's front is at z = -0.65. A slab 0.05 thick centred at -0.66 reaches -0.685, so
        // door and windows stand out a little and do not share a plane with the wall, which would
        // flicker.
        b.Add(MeshFactory.Box(new Vector3(0.35f, 0.6f, 0.05f)), new Vector3(0, 0.3f, -0.66f), new Color(0.4f, 0.26f, 0.16f));
        b.Add(MeshFactory.Box(new Vector3(0.3f, 0.3f, 0.05f)), new Vector3(-0.45f, 0.75f, -0.66f), new Color(0.75f, 0.88f, 0.95f));
        b.Add(MeshFactory.Box(new Vector3(0.3f, 0.3f, 0.05f)), new Vector3(0.45f, 0.75f, -0.66f), new Color(0.75f, 0.88f, 0.95f));
        return b.Build("house");
    }

    /// <summary>
    /// Centred on its origin, unlike the standing props: it reaches 0.3 above and below (0.5 ×
    /// 0.6), so placed at y = 0 it is half sunk into the ground.
    /// </summary>
    public static Mesh Rock() => Scaled(MeshFactory.Sphere(0.5f, 10, 7), new Vector3(1f, 0.6f, 0.8f), new Color(0.55f, 0.55f, 0.58f), "rock");

    public static Mesh Barrel(Color c)
    {
        var b = new MeshBuilder();
        b.Add(MeshFactory.Cylinder(0.28f, 0.7f, 14), new Vector3(0, 0.35f, 0), c);
        // The hoops use the barrel's 14 segments and a radius 0.005 larger, so they follow its
        // facets and stand out from its side.
        b.Add(MeshFactory.Torus(0.285f, 0.025f, 14, 4), new Vector3(0, 0.15f, 0), new Color(0.3f, 0.3f, 0.32f));
        b.Add(MeshFactory.Torus(0.285f, 0.025f, 14, 4), new Vector3(0, 0.55f, 0), new Color(0.3f, 0.3f, 0.32f));
        return b.Build("barrel");
    }

    public static Mesh Lamp()
    {
        var b = new MeshBuilder();
        b.Add(MeshFactory.Cylinder(0.05f, 1.6f, 8), new Vector3(0, 0.8f, 0), new Color(0.2f, 0.2f, 0.22f));
        // The globe spans y 1.55 to 1.85, so it swallows the pole's end at 1.6 and its own top
        // disappears into the shade.
        b.Add(MeshFactory.Sphere(0.15f, 12, 8), new Vector3(0, 1.7f, 0), new Color(1f, 0.9f, 0.6f));
        b.Add(MeshFactory.Cone(0.2f, 0.15f, 12), new Vector3(0, 1.85f, 0), new Color(0.2f, 0.2f, 0.22f));
        return b.Build("lamp");
    }

    public static Mesh Fence()
    {
        var b = new MeshBuilder();
        var wood = new Color(0.6f, 0.45f, 0.3f);
        b.Add(MeshFactory.Box(new Vector3(0.08f, 0.6f, 0.08f)), new Vector3(-0.5f, 0.3f, 0), wood);
        b.Add(MeshFactory.Box(new Vector3(0.08f, 0.6f, 0.08f)), new Vector3(0.5f, 0.3f, 0), wood);
        b.Add(MeshFactory.Box(new Vector3(1.1f, 0.07f, 0.05f)), new Vector3(0, 0.45f, 0), wood);
        b.Add(MeshFactory.Box(new Vector3(1.1f, 0.07f, 0.05f)), new Vector3(0, 0.2f, 0), wood);
        return b.Build("fence");
    }

    public static Mesh Mushroom(Color cap)
    {
        var b = new MeshBuilder();
        b.Add(MeshFactory.Cylinder(0.07f, 0.3f, 10), new Vector3(0, 0.15f, 0), new Color(0.95f, 0.92f, 0.85f));
        // Scaled has already given the cap its colour, so it is added with white. Flattened to a
        // half height of 0.11, it reaches down to y = 0.21 and hides the stem's end at 0.3.
        b.Add(Scaled(MeshFactory.Sphere(0.2f, 14, 8), new Vector3(1, 0.55f, 1), cap, "cap"), new Vector3(0, 0.32f, 0), Color.White);
        return b.Build("mushroom");
    }

    public static Mesh Crate(Color c)
    {
        var b = new MeshBuilder();
        b.Add(MeshFactory.RoundedBox(new Vector3(0.6f, 0.6f, 0.6f), 0.04f, 1), new Vector3(0, 0.3f, 0), c);
        // The band is 0.02 wider than the crate, so it stands out 0.01 on each side, in a darker
        // shade of the same colour.
        b.Add(MeshFactory.Box(new Vector3(0.62f, 0.08f, 0.62f)), new Vector3(0, 0.3f, 0), c * 0.7f);
        return b.Build("crate");
    }

    /// <summary>
    /// Bakes the scale and colour into a new mesh through a builder with one part, which leaves the
    /// scale of the object that shows it free for Place.
    /// </summary>
    private static Mesh Scaled(Mesh m, Vector3 s, Color c, string name) =>
        new MeshBuilder().Add(m, Matrix4x4.CreateScale(s), c).Build(name);

    /// <summary>An object with a mesh and one material on a layer.</summary>
    public static GameObject Place(Scene scene, string name, Mesh mesh, Material material, Vector3 position,
        float yaw = 0, float scale = 1, int layer = Layers.Default, Transform? parent = null)
    {
        var go = scene.CreateObject(name, parent);
        // Position, yaw and scale are local: with a parent they count from the parent, without one
        // from the world's origin.
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = Quat.Euler(0, yaw, 0);
        go.Transform.LocalScale = new Vector3(scale);
        go.Layer = layer;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = material;
        return go;
    }

    /// <summary>
    /// Makes a new material on each call, so changing one prop's material leaves the others as they
    /// are. Share the returned object to change several together.
    /// </summary>
    public static Material Lit(Color c, float smoothness = 0.2f, float metallic = 0f)
    {
        var m = new Material(Shader.Lit) { Color = c };
        m.SetFloat("_Smoothness", smoothness);
        m.SetFloat("_Metallic", metallic);
        return m;
    }

    public static Material Unlit(Color c) => new(Shader.Unlit) { Color = c };

    /// <summary>A sun, soft sky light and a light fog.</summary>
    public static void Atmosphere(Scene scene, float fogDensity = 0.02f)
    {
        var rs = RenderSettings.Of(scene.Host);
        // Must come before the assignments below, which it would otherwise undo. The settings are
        // the host's, so this also drops what an earlier scene set.
        rs.Reset();
        rs.AmbientSkyColor = new Color(0.4f, 0.46f, 0.58f);
        rs.AmbientGroundColor = new Color(0.22f, 0.2f, 0.16f);
        rs.Fog = true;
        rs.FogColor = new Color(0.74f, 0.82f, 0.9f);
        rs.FogDensity = fogDensity;
        // Each call adds another sun, so call this once per scene.
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Quat.Euler(48, -35, 0);
        var l = sun.AddComponent<Light>();
        l.Color = new Color(1f, 0.95f, 0.85f);
        l.Intensity = 0.85f;
    }

    /// <summary>A sky dome around the origin.</summary>
    public static void SkyDome(Scene scene)
    {
        var sky = new Material(Shader.Sky);
        sky.SetColor("_SkyTop", new Color(0.26f, 0.47f, 0.8f));
        sky.SetColor("_SkyHorizon", new Color(0.8f, 0.87f, 0.94f));
        sky.SetColor("_SkyBottom", new Color(0.5f, 0.6f, 0.7f));
        // The dome of size 1 grows to 300 through the object's scale. It goes on the default
        // layer, so a View whose mask leaves that layer out does not draw it.
        Place(scene, "Sky", MeshFactory.SkyDome(1f), sky, Vector3.Zero, 0, 300f);
    }

    /// <summary>
    /// Rect is the part of the window this camera fills and mask the layers it draws, so several
    /// views can share one window and show different objects.
    /// </summary>
    public static Camera View(Scene scene, string name, Vector3 position, Vector3 target, float fov, Rect rect, LayerMask mask)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        // Target must differ from position, as a zero vector gives no direction to look in.
        go.Transform.Rotation = Quat.LookRotation(target - position);
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = fov;
        cam.Rect = rect;
        cam.CullingMask = mask;
        cam.NearClipPlane = 0.3f;
        // Leaves room for the sky dome: a camera up to 300 from the origin is at most 600 from the
        // dome's far side.
        cam.FarClipPlane = 600f;
        cam.BackgroundColor = new Color(0.78f, 0.86f, 0.93f);
        return cam;
    }
}
