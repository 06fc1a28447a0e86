using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Menu.Ship;

/// <summary>
/// The sea, the ship and the cat seen from the menu's poses: "Test_Ship" from the title view,
/// "Test_Ship_Deck" from a walker's eyes on the main deck looking at the cat, "Test_Ship_Map"
/// from the map view over the bow, and "Test_Ship_Side" from off the starboard bow.
/// </summary>
public static class ShipTestScene
{
    public const string Name = "Test_Ship";
    public const string DeckName = "Test_Ship_Deck";
    public const string MapName = "Test_Ship_Map";
    public const string SideName = "Test_Ship_Side";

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
        host.Scenes.Register(SideName, s => Build(s, new Vector3(14f, 6f, 16f), Quat.LookRotation(new Vector3(0, 4f, 0) - new Vector3(14f, 6f, 16f))));
    }

    private static Vector3 CatSeat => ShipDeckProps.CatCrate + new Vector3(0, ShipDeckProps.CatCrateSize, 0);

    // A walker come down the starboard stairs, two metres short of the cat, eyes at 1.65.
    private static Vector3 DeckEye => new(1.3f, ShipDimensions.MainDeckY + 1.65f, -3.0f);

    private static void Build(Scene scene, Vector3 position, Quaternion rotation)
    {
        SeaBuilder.Build(scene);
        ShipBuilder.Build(scene);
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
