using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Menu.Ship;

/// <summary>
/// The sea, the ship and the cat seen from the menu's poses: "Test_Ship" from the title view,
/// "Test_Ship_Deck" from a walker's eyes on the main deck looking at the cat, "Test_Ship_Map"
/// from the map view over the bow, "Test_Ship_Side" from off the starboard bow and
/// "Test_Ship_Stern" from the main deck looking aft at the quarterdeck. Stand-in cups fill the
/// trophy spots so the cabinet can be judged as it will look.
/// </summary>
public static class ShipTestScene
{
    public const string Name = "Test_Ship";
    public const string DeckName = "Test_Ship_Deck";
    public const string MapName = "Test_Ship_Map";
    public const string SideName = "Test_Ship_Side";
    public const string SternName = "Test_Ship_Stern";

    /// <summary>The title view's pivot and its downward tilt.</summary>
    public static readonly Vector3 TitlePosition = new(0, 4f, -7.5f);
    public const float TitleTilt = 8f;
    public static readonly Vector3 MapPosition = new(0, 6f, 10.5f);
    public const float MapTilt = 60f;
    public const float FieldOfView = 60f;

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Name, s => Build(s, TitlePosition, Quat.Euler(TitleTilt, 0, 0)));
        host.Scenes.Register(DeckName, s => Build(s, DeckEye, Quat.LookRotation(CatSeat + new Vector3(0, 0.2f, 0) - DeckEye)));
        host.Scenes.Register(MapName, s => Build(s, MapPosition, Quat.Euler(MapTilt, 0, 0)));
        var sternEye = new Vector3(-0.6f, ShipDimensions.MainDeckY + 1.65f, 1.5f);
        host.Scenes.Register(SternName, s => Build(s, sternEye, Quat.LookRotation(new Vector3(0, 2.9f, -7f) - sternEye)));
        host.Scenes.Register(SideName, s => Build(s, new Vector3(14f, 6f, 16f), Quat.LookRotation(new Vector3(0, 4f, 0) - new Vector3(14f, 6f, 16f))));
    }

    private static Vector3 CatSeat => ShipDeckProps.CatCrate + new Vector3(0, ShipDeckProps.CatCrateSize, 0);

    // A walker come down the starboard stairs, two metres short of the cat, eyes at 1.65.
    private static Vector3 DeckEye => new(1.3f, ShipDimensions.MainDeckY + 1.65f, -3.0f);

    // A 0.25 cup on a foot, the size of the trophies that will stand there.
    private static Mesh StandInCup()
    {
        var b = new MeshBuilder();
        b.Add(MeshFactory.Cylinder(0.07f, 0.04f, 10), new Vector3(0, 0.02f, 0), Color.White);
        b.Add(MeshFactory.Cylinder(0.02f, 0.08f, 8), new Vector3(0, 0.08f, 0), Color.White);
        b.Add(MeshFactory.Frustum("cup", 0.04f, 0.09f, 0.13f, 12), new Vector3(0, 0.185f, 0), Color.White);
        return b.Build("stand-in cup");
    }

    private static void Build(Scene scene, Vector3 position, Quaternion rotation)
    {
        SeaBuilder.Build(scene);
        var ship = ShipBuilder.Build(scene);
        var cup = StandInCup();
        var gold = new Material(Shader.Lit) { Name = "Stand-in trophy", Color = new Color(0.95f, 0.75f, 0.3f) };
        gold.SetFloat("_Metallic", 0.7f);
        gold.SetFloat("_Smoothness", 0.5f);
        foreach (var slot in ship.TrophySlots)
        {
            var t = scene.CreateObject("Stand_in_trophy", slot);
            t.AddComponent(new MeshFilter { Mesh = cup });
            t.AddComponent<MeshRenderer>().Material = gold;
        }
        var go = scene.CreateObject("Camera");
        go.Tag = "MainCamera";
        go.Transform.Position = position;
        go.Transform.Rotation = rotation;
        var cam = go.AddComponent<Camera>();
        cam.FieldOfView = FieldOfView;
        cam.NearClipPlane = 0.1f;
        cam.FarClipPlane = 600f;
        cam.BackgroundColor = SeaBuilder.SkyHorizon;
    }
}
