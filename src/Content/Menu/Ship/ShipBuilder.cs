using System.Numerics;
using Difframa.Content.Levels;
using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Menu.Ship;

/// <summary>
/// Builds the menu's sailing ship: hull, decks, masts and sails, deck props, lanterns, the cat,
/// the trophy cabinet and the walker's colliders, centred on the origin with the bow towards +Z.
/// </summary>
public static class ShipBuilder
{
    public const int TrophySlotCount = 20;
    public const int TrophiesPerRow = 10;
    /// <summary>Distance between neighbouring trophy spots along a row.</summary>
    public const float TrophyPitch = 0.3f;

    // The lanterns glow warm and reach a little past the deck around them.
    private static readonly Color LanternColor = new(1f, 0.74f, 0.4f);
    private const float LanternRange = 4.5f;
    private const float LanternIntensity = 1.1f;
    // Turned from facing the stern towards the middle of the deck, where people walk by.
    private const float CatYaw = 35f;

    /// <summary>The painted ship, built once per run and shared by every copy.</summary>
    public static readonly Prop Model = new("menu-ship:1", p =>
    {
        p.Add(HullMesh.Build(), Matrix4x4.Identity, Color.White);
        ShipDeckProps.Paint(p);
        ShipRigging.Paint(p);
    }, solid: true);

    private static readonly Lazy<Mesh> cloth = new(() =>
    {
        var d = new SurfaceDraft();
        ShipRigging.PaintCloth(d);
        return d.Build("menu ship sails");
    });

    /// <summary>The sails and the flag, drawn apart from the wood so the light can shine through them.</summary>
    public static Mesh Cloth => cloth.Value;

    // Sunlight through canvas: the side away from the sun still glows a warm cream.
    private static readonly Color ClothGlow = new(0.3f, 0.26f, 0.19f);

    public static ShipParts Build(Scene scene, Transform? parent = null)
    {
        var root = scene.CreateObject("Ship", parent);
        var hull = scene.CreateObject("Ship_Hull", root.Transform);
        var materials = new LevelMaterials();

        var model = Model.Model;
        var body = scene.CreateObject("Ship_Body", hull.Transform);
        body.AddComponent(new MeshFilter { Mesh = model.Mesh });
        body.AddComponent<MeshRenderer>().Materials = materials.For(model);

        var sails = scene.CreateObject("Ship_Sails", hull.Transform);
        sails.AddComponent(new MeshFilter { Mesh = Cloth });
        var canvas = new Material(Shader.Lit) { Name = "Sail cloth" };
        canvas.SetFloat("_Smoothness", 0.05f);
        canvas.SetColor("_EmissionColor", ClothGlow);
        canvas.EnableKeyword("_EMISSION");
        sails.AddComponent<MeshRenderer>().Material = canvas;

        var lanterns = new List<Light>();
        for (int i = 0; i < ShipDeckProps.Lanterns.Length; i++)
        {
            var go = scene.CreateObject("Lantern_" + i, hull.Transform);
            go.Transform.LocalPosition = ShipDeckProps.Lanterns[i];
            lanterns.Add((Light)go.AddComponent(new Light { Type = LightType.Point, Color = LanternColor, Range = LanternRange, Intensity = LanternIntensity }));
        }

        var seat = ShipDeckProps.CatCrate + new Vector3(0, ShipDeckProps.CatCrateSize, 0);
        var cat = CatBuilder.Build(scene, hull.Transform, seat, CatYaw);

        var shelf = scene.CreateObject("Trophy_Shelf", hull.Transform);
        shelf.Transform.LocalPosition = new Vector3(0, ShipDeckProps.ShelfLowerBoard, ShipDeckProps.LowerSlotZ);
        shelf.Transform.LocalRotation = Quat.Euler(0, 180, 0);
        var slots = new List<Transform>();
        for (int i = 0; i < TrophySlotCount; i++)
        {
            int row = i / TrophiesPerRow, col = i % TrophiesPerRow;
            var slot = scene.CreateObject($"Trophy_Slot_{i:00}", shelf.Transform);
            float y = row == 0 ? ShipDeckProps.ShelfLowerBoard : ShipDeckProps.ShelfUpperBoard;
            float z = row == 0 ? ShipDeckProps.LowerSlotZ : ShipDeckProps.UpperSlotZ;
            slot.Transform.Position = new Vector3((col - (TrophiesPerRow - 1) * 0.5f) * TrophyPitch, y, z);
            slot.Transform.Rotation = Quat.Euler(0, 180, 0);
            slots.Add(slot.Transform);
        }

        var colliders = ShipColliders.Build(scene, root.Transform);
        var spawn = scene.CreateObject("Menu_Spot", root.Transform);
        spawn.Transform.LocalPosition = ShipDimensions.SpawnPosition;
        return new ShipParts(root, hull, colliders, spawn.Transform, lanterns, cat, shelf.Transform, slots);
    }
}
