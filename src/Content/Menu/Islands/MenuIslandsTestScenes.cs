/*
 * Registers three scenes that show the island map, the trophies and the gear wheel for checking by
 * eye. Each builder first calls Mood for fog and light, then sets up a camera and takes its
 * subject from IslandMapBuilder, TrophyBuilder or GearWheelBuilder. The camera's background
 * repeats the fog colour passed to Mood, so change the two together. Which levels look finished is
 * decided here from list order, not from a player's progress.
 */
using System.Numerics;
using Difframa.Content.TestScenes;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// "Test_Islands" (the island map from the map camera, the first six levels complete),
/// "Test_Trophies" (the shelf, every other trophy won) and "Test_Gear_Wheel" (the wheel from the
/// viewer's spot), for people to look at.
/// </summary>
public static class MenuIslandsTestScenes
{
    public const string Islands = "Test_Islands";
    public const string Trophies = "Test_Trophies";
    public const string Gear_wheel = "Test_Gear_Wheel";

    // Late afternoon: a warm low sun from the front left over a soft teal sea.
    private static readonly Color Sea = new(0.25f, 0.55f, 0.6f);
    private static readonly Color SunColor = new(1f, 0.88f, 0.7f);

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Islands, BuildIslands);
        host.Scenes.Register(Trophies, BuildTrophies);
        host.Scenes.Register(Gear_wheel, BuildGearWheel);
    }

    public static void BuildIslands(Scene scene)
    {
        Mood(scene, new Color(0.86f, 0.84f, 0.78f), 0.012f);
        var cam = scene.CreateObject("Map_camera").AddComponent<Camera>();
        cam.Transform.Position = IslandMapLayout.CameraPosition;
        cam.Transform.Rotation = IslandMapLayout.CameraRotation;
        cam.FieldOfView = IslandMapLayout.CameraFieldOfView;
        cam.FarClipPlane = 400f;
        cam.BackgroundColor = new Color(0.86f, 0.84f, 0.78f);
        TestProps.Place(scene, "Sea", MeshFactory.Plane(120, 120, 48, 48), TestProps.Lit(Sea, 0.5f), Vector3.Zero);
        var islands = IslandMapBuilder.Build(scene, scene.CreateObject("Map").Transform);
        // Each island's halo has a material of its own, so switching the keyword on lights that
        // halo alone. Take also copes with a map of fewer than six islands.
        foreach (var island in islands.Take(6)) island.Ring_material.EnableKeyword("_EMISSION");
    }

    public static void BuildTrophies(Scene scene)
    {
        Mood(scene, new Color(0.3f, 0.26f, 0.22f), 0f);
        var cam = scene.CreateObject("Shelf_camera").AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 1.0f, -2.9f);
        // Uses the position set just above: from (0, 1, -2.9) to (0, 0.36, 0) the view drops 0.64
        // over 2.9, about 12 degrees.
        cam.Transform.Rotation = Quat.LookRotation(new Vector3(0, 0.36f, 0) - cam.Transform.Position);
        cam.FieldOfView = 40f;
        cam.BackgroundColor = new Color(0.3f, 0.26f, 0.22f);
        var wood = TestProps.Lit(new Color(0.45f, 0.3f, 0.2f), 0.2f);
        const int perShelf = 10;
        const float spacing = 0.33f;
        // Lowering each board by half its 0.04 thickness puts its top at exactly 0 or 0.5, the
        // heights at which the trophies stand.
        for (int shelf = 0; shelf < 2; shelf++)
            TestProps.Place(scene, "Shelf", MeshFactory.Box(new Vector3(perShelf * spacing + 0.2f, 0.04f, 0.36f)), wood, new Vector3(0, shelf * 0.5f - 0.02f, 0));
        TestProps.Place(scene, "Back", MeshFactory.Box(new Vector3(perShelf * spacing + 0.2f, 1.2f, 0.04f)), wood, new Vector3(0, 0.5f, 0.2f));
        var parent = scene.CreateObject("Shelves").Transform;
        var levels = Levels.LevelCatalog.Levels.ToArray();
        for (int i = 0; i < levels.Length; i++)
        {
            var t = TrophyBuilder.Build(parent, levels[i]);
            // Rows fill from the upper board, left to right. Index 0 gives x = -4.5 * 0.33 =
            // -1.485 and y = 0.5; index 13 gives column 3, x = -0.495 and y = 0. The two boards
            // hold 20 trophies. The spacing must stay above TrophyBuilder.Width (0.26) or
            // neighbouring plinths touch.
            t.Root.Transform.LocalPosition = new Vector3((i % perShelf - (perShelf - 1) * 0.5f) * spacing, (1 - i / perShelf) * 0.5f, 0);
            bool won = i % 2 == 0;
            // A fresh trophy shows Missing, so both halves are set, and to opposite values;
            // otherwise a won trophy would draw two plinths in one place.
            t.Complete.SetActive(won);
            t.Missing.SetActive(!won);
        }
    }

    public static void BuildGearWheel(Scene scene)
    {
        PersistentServices.AddIfMissing(scene);
        Mood(scene, new Color(0.2f, 0.18f, 0.2f), 0.006f);
        var parts = GearWheelBuilder.Build(scene);
        var cam = scene.CreateObject("Wheel_camera").AddComponent<Camera>();
        cam.Transform.Position = parts.Camera_position;
        cam.Transform.Rotation = parts.Camera_rotation;
        cam.FieldOfView = parts.Camera_field_of_view;
        cam.FarClipPlane = 400f;
        cam.BackgroundColor = new Color(0.2f, 0.18f, 0.2f);
    }

    private static void Mood(Scene scene, Color fog, float fogDensity)
    {
        // These settings belong to the host, not to the scene, so Reset comes first to drop what
        // an earlier scene left behind.
        var rs = RenderSettings.Of(scene.Host);
        rs.Reset();
        rs.AmbientSkyColor = new Color(0.55f, 0.6f, 0.68f);
        rs.AmbientGroundColor = new Color(0.3f, 0.27f, 0.22f);
        // A density of 0, as the trophy shelf passes, turns fog off altogether.
        rs.Fog = fogDensity > 0;
        rs.FogColor = fog;
        rs.FogDensity = fogDensity;
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Quat.Euler(35, 35, 0);
        var l = sun.AddComponent<Light>();
        l.Color = SunColor;
        l.Intensity = 0.95f;
    }
}
