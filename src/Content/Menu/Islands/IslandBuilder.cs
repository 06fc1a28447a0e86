using System.Numerics;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// A level's island: a floating chunk of soil and rock whose top is the level's miniature, with a
/// halo round its waist that lights up once the level is complete. The island's origin is the
/// top of its ground; it reaches <see cref="Depth"/> below and about 0.45 above.
/// </summary>
public static class IslandBuilder
{
    /// <summary>The island's top is this wide; the map spaces islands for it.</summary>
    public const float Width = 0.9f;

    /// <summary>How far the rock hangs below the island's origin.</summary>
    public const float Depth = 0.3f;

    // The miniature is 1 across; on the island it fills the top to the rim.
    private const float MiniatureScale = Width;

    // The collider: a capsule lying along x, so it covers the round top without reaching far
    // above the miniature or below the waterline into the next island's shape on screen.
    private const float ColliderRadius = 0.35f;
    private const float ColliderLength = Width;
    private const float ColliderCentreY = 0.1f;

    // The halo circles the island at its grass lip, clear of the water at the lowest of its bob,
    // so a complete island's glow never dips out of sight.
    private const float RingY = -0.05f;
    private const float RingRadius = Width * 0.5f + 0.06f;
    private const float RingTube = 0.02f;

    /// <summary>Lit at lantern strength when "_EMISSION" is on; a faint wet-stone band on the water when off.</summary>
    public static readonly Color RingGlow = new(1f, 0.78f, 0.3f);
    public static readonly Color RingBase = new(0.36f, 0.44f, 0.44f);

    /// <summary>The badge anchor's height above the island's origin.</summary>
    public const float LabelHeight = 0.72f;

    private static readonly Mesh RingMesh = new MeshBuilder()
        .Add(MeshFactory.Torus(RingRadius, RingTube, 24, 3), Matrix4x4.Identity, Color.White).Build("island ring");

    public static IslandParts Build(Transform parent, Levels_name level, Vector3 localPosition)
    {
        var recipe = MiniatureRecipes.For(level);
        var scene = parent.GameObject.Scene;
        var materials = MenuArtMaterials.Of(scene);

        var root = scene.CreateObject("Island_" + level, parent);
        root.Transform.LocalPosition = localPosition;
        root.Layer = Layers.Levels;
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Direction = 0;
        collider.Radius = ColliderRadius;
        collider.Height = ColliderLength;
        collider.Center = new Vector3(0, ColliderCentreY, 0);

        // What is drawn hangs under its own child, the first, so it can bob while the map moves the island.
        var picture = scene.CreateObject("Picture", root.Transform).Transform;
        LevelMiniature.Place(scene, picture, "Rock", Rock(recipe.Soil, recipe.Rock, (int)level), Vector3.Zero, 0, 1f, materials);
        var miniature = LevelMiniature.Build(picture, level);
        miniature.Transform.LocalScale = new Vector3(MiniatureScale);

        var ringMaterial = new Material(Shader.Lit) { Name = "Island ring " + level, Color = RingBase };
        ringMaterial.SetFloat("_Metallic", 0.4f);
        ringMaterial.SetFloat("_Smoothness", 0.5f);
        ringMaterial.SetColor("_EmissionColor", RingGlow);
        var ring = scene.CreateObject("Ring", picture);
        ring.Transform.LocalPosition = new Vector3(0, RingY, 0);
        ring.AddComponent(new MeshFilter { Mesh = RingMesh });
        ring.AddComponent<MeshRenderer>().Material = ringMaterial;

        var cloud = LevelMiniature.Place(scene, picture, "Cloud", Cloud, Vector3.Zero, 37f * (int)level, 1f, materials);
        cloud.SetActive(false);

        var label = scene.CreateObject("Label_anchor", root.Transform);
        label.Transform.LocalPosition = new Vector3(0, LabelHeight, 0);
        return new IslandParts(level, root, collider, ringMaterial, ring, label.Transform, miniature, picture, cloud);
    }

    public static readonly Color CloudTop = new(0.96f, 0.97f, 0.99f);
    public static readonly Color CloudUnder = new(0.78f, 0.82f, 0.88f);

    /// <summary>
    /// A low bank of cloud resting on the island's top, wide enough to hide its miniature from the
    /// map camera: the look of a level not open yet.
    /// </summary>
    internal static readonly Prop Cloud = new(PropKey.Of("island-cloud", CloudTop, CloudUnder), p =>
    {
        float r = Width * 0.5f;
        for (int i = 0; i < 7; i++)
        {
            float a = i / 7f * MathF.Tau;
            float reach = r * 0.66f;
            float s = 0.17f + 0.03f * (i % 3);
            p.Sphere(new Vector3(MathF.Cos(a) * reach, 0.09f, MathF.Sin(a) * reach), new Vector3(s * 1.25f, s * 0.7f, s * 1.1f), CloudUnder, 12);
        }
        p.Sphere(new Vector3(0, 0.15f, 0), new Vector3(r * 0.74f, 0.17f, r * 0.74f), CloudTop, 14);
        p.Sphere(new Vector3(-0.11f, 0.27f, 0.05f), new Vector3(0.18f, 0.13f, 0.16f), CloudTop, 12);
        p.Sphere(new Vector3(0.13f, 0.24f, -0.06f), new Vector3(0.15f, 0.11f, 0.14f), CloudTop, 12);
    });

    /// <summary>
    /// The island's body under the ground disc: a soil band, a rock cone tapering to a point, and
    /// boulders bulging from it. <paramref name="seed"/> varies the boulders from island to island.
    /// </summary>
    internal static Prop Rock(Color soil, Color rock, int seed) =>
        new(PropKey.Of("island-rock", soil, rock, seed), p =>
        {
            float r = Width * 0.5f;
            float top = -LevelMiniature.GroundThickness * MiniatureScale;
            // Tapering under the grass lip, so the island reads as a chunk torn from the land.
            p.Frustum(new Vector3(0, top - 0.09f, 0), r - 0.07f, r - 0.01f, 0.09f, soil, 12);
            p.Frustum(new Vector3(0, top - 0.2f, 0), r - 0.17f, r - 0.07f, 0.11f, rock, 10, yaw: 9f);
            p.Cone(new Vector3(0, top - 0.2f, 0), r - 0.17f, Depth + top - 0.2f + 0.02f, rock * 0.85f, 8, tiltX: 180f);
            var rnd = new Random(seed * 7919 + 13);
            for (int i = 0; i < 4; i++)
            {
                float a = (i / 4f + (float)rnd.NextDouble() * 0.12f) * MathF.Tau;
                float reach = r - 0.14f - (float)rnd.NextDouble() * 0.06f;
                float y = top - 0.14f - (float)rnd.NextDouble() * 0.1f;
                float s = 0.06f + (float)rnd.NextDouble() * 0.05f;
                p.Sphere(new Vector3(MathF.Cos(a) * reach, y, MathF.Sin(a) * reach), new Vector3(s * 1.3f, s, s * 1.15f), rock * (1.0f + 0.1f * (float)rnd.NextDouble()), 5);
            }
            // Roots and grass hanging over the lip keep the cut from looking sawn.
            for (int i = 0; i < 3; i++)
            {
                float a = (i / 3f + 0.1f + (float)rnd.NextDouble() * 0.1f) * MathF.Tau;
                var at = new Vector3(MathF.Cos(a) * (r - 0.02f), top - 0.02f, MathF.Sin(a) * (r - 0.02f));
                p.Beam(at, at + new Vector3(0, -0.09f - 0.05f * (float)rnd.NextDouble(), 0), 0.012f, soil * 0.7f);
            }
        });
}
