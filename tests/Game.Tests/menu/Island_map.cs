/*
 * Builds the level-map half of the menu scene and hands back its live pieces for tests to drive.
 * Build loads the scene through a Menu_world, fills one instance inside the load callback, runs a
 * frame and then makes the map's input live, so the caller receives a map ready for clicks.
 * Screen_of turns an object or a world point into the pixel to click, and Shown reduces the stage
 * panel to one string. The offset and spot constants go into the components and are read back by
 * the tests, so both sides agree on where an island belongs.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;

namespace Difframa.Game.Tests.menu;

/// <summary>
/// The map view as the menu scene has it: the map camera looking down over three islands (the
/// first three levels of the series), a stray collider on the "Levels" layer, the chosen spot,
/// the click blocker, the back arrow and the stage panel on the level map's object.
/// </summary>
internal sealed class Island_map
{
    /// <summary>
    /// The three Z offsets differ so that a position alone tells which state an island was given:
    /// from Z 14 a closed one goes to 13, one in progress to 14.5 and a complete one to 14.25.
    /// </summary>
    public const float Offset_closed = -1f;
    public const float Offset_progress = 0.5f;
    public const float Offset_complete = 0.25f;
    public static readonly Vector3 Choice_spot = new(0, 3, 12);
    /// <summary>
    /// Neighbours are two units apart and each collider has a radius of 0.5, which leaves one unit
    /// free between them and keeps a click on a resting island off the next one.
    /// </summary>
    public static readonly Vector3[] Island_spots = { new(-2, 0.2f, 14), new(0, 0.2f, 14), new(2, 0.2f, 14) };

    public static readonly Sprite First_1 = Icon("first 1"), First_2 = Icon("first 2");
    public static readonly Sprite Full_1 = Icon("full 1"), Part_1 = Icon("unfinished 1"), Full_2 = Icon("full 2"), Part_2 = Icon("unfinished 2");

    private static Sprite Icon(string name) => Sprite.Icon(name, _ => { });

    public LEVEL_MAIN Map = null!;
    public Button_level_select Panel = null!;
    public Camera View = null!;
    public GameObject[] Islands = null!;
    public Material[] Rings = null!;
    public GameObject Stray = null!;
    public Image Blocker = null!, Cover = null!;
    public Button Arrow = null!;
    public Button First = null!, Play_1 = null!, Reset_1 = null!, Play_2 = null!, Reset_2 = null!;
    public Text Count_1 = null!, Count_2 = null!;
    public List<string> Log_lines = new();

    public static Island_map Build(Menu_world w)
    {
        var m = new Island_map();
        w.Load("Menu", scene =>
        {
            var view = scene.CreateObject("Map camera");
            view.Tag = "MainCamera";
            // Pitched 60 degrees down from height 6, the view's centre line drops 5.8 to island
            // height while moving about 3.35 forward, so it meets the row near Z 13.85, close to
            // the islands at 14.
            view.Transform.LocalPosition = new Vector3(0, 6, 10.5f);
            view.Transform.LocalEulerAngles = new Vector3(60, 0, 0);
            m.View = view.AddComponent<Camera>();

            var root = scene.CreateObject("Islands");
            m.Rings = new Material[Island_spots.Length];
            m.Islands = new GameObject[Island_spots.Length];
            for (int i = 0; i < Island_spots.Length; i++)
            {
                m.Islands[i] = Capsule(scene, root.Transform, "Island " + i, Island_spots[i]);
                m.Rings[i] = new Material("Lit");
            }
            // Has the same layer and collider as an island but is left out of All_levels, so a hit
            // on it matches no level.
            m.Stray = Capsule(scene, root.Transform, "Buoy", new Vector3(-4, 0.2f, 14));
            // Shares the islands' parent, so its local position can be compared directly with
            // theirs at the end of a slide.
            var choice = scene.CreateObject("Choice", root.Transform);
            choice.Transform.LocalPosition = Choice_spot;

            var canvas = UiFactory.CreateCanvas(scene, "Map UI");
            m.First = Panel_button(canvas, "First", 400);
            m.Play_1 = Panel_button(canvas, "Play 1", 250);
            m.Reset_1 = Panel_button(canvas, "Reset 1", 100);
            m.Play_2 = Panel_button(canvas, "Play 2", -50);
            m.Reset_2 = Panel_button(canvas, "Reset 2", -200);
            m.Count_1 = UiFactory.CreateText(canvas.Transform, "Count 1", "", 40, new Vector2(500, 250), new Vector2(200, 80));
            m.Count_2 = UiFactory.CreateText(canvas.Transform, "Count 2", "", 40, new Vector2(500, -50), new Vector2(200, 80));
            m.Arrow = UiFactory.CreateButton(canvas.Transform, "Back arrow", "<", new Vector2(-850, 450), new Vector2(120, 120));
            // Created after the arrow and the panel buttons so that it lies over them; being
            // clear, it can stop clicks without hiding the map.
            m.Blocker = Menu_world.Full_screen(canvas, "Block", Color.Clear);
            m.Cover = Menu_world.Full_screen(canvas, "Load cover", Color.Black);
            m.Cover.Enabled = false;

            var holder = scene.CreateObject("LEVEL_MAIN");
            holder.AddComponent<Level_main>();
            // The component is passed in ready filled, so its references are set by the time it
            // joins the object.
            m.Panel = (Button_level_select)holder.AddComponent(new Button_level_select
            {
                first_play = m.First,
                level_1_play = m.Play_1,
                level_1_reset = m.Reset_1,
                level_2_play = m.Play_2,
                level_2_reset = m.Reset_2,
                image_first_play = m.First.GetComponent<Image>(),
                first_play_1_level = First_1,
                first_play_2_level = First_2,
                image_level_1 = m.Play_1.GetComponent<Image>(),
                image_level_2 = m.Play_2.GetComponent<Image>(),
                level_1_full_find = Full_1,
                level_1_not_full_find = Part_1,
                level_2_full_find = Full_2,
                level_2_not_full_find = Part_2,
                count_level_1_progress_TMP = m.Count_1,
                count_level_2_progress_TMP = m.Count_2,
                speed_button_on = 4f,
                speed_button_off = 4f,
                front_load_level = m.Cover,
                color_load_level = Color.Black,
                speed_load_level = 4f,
            });
            // One index ties a level's name, island and ring together, so select_level can be used
            // by tests as an index into Islands and Rings.
            m.Map = (LEVEL_MAIN)holder.AddComponent(new LEVEL_MAIN
            {
                All_levels = Enumerable.Range(0, Island_spots.Length).Select(i => new Levels_setting
                {
                    Level_name = Level_Index.Playable[i],
                    center_level_island = m.Islands[i],
                    material_circle = m.Rings[i],
                }).ToArray(),
                point_level_choice = choice,
                value_z_level_Not_complited = Offset_closed,
                value_z_level_Progress = Offset_progress,
                value_z_level_Complited = Offset_complete,
                speed_select_true = 4f,
                speed_select_false = 4f,
                front_block_click = m.Blocker,
                button_escape_level = m.Arrow,
            });
        });
        // Lets the new components run a frame before the input map is switched and a test looks at
        // them.
        w.Drive.Frame();
        // The main menu makes the map's input live when it shows the map.
        Input_Main.Map_Active(Input_Main.keys_Input.Main_level);
        return m;
    }

    /// <summary>
    /// With a height of twice the radius the capsule is in effect a ball of radius 0.5.
    /// </summary>
    private static GameObject Capsule(Scene scene, Transform parent, string name, Vector3 at)
    {
        var go = scene.CreateObject(name, parent);
        go.Layer = Layers.NameToLayer("Levels");
        go.Transform.LocalPosition = at;
        var c = go.AddComponent<CapsuleCollider>();
        c.Radius = 0.5f;
        c.Height = 1f;
        return go;
    }

    private static Button Panel_button(Canvas canvas, string name, float y) =>
        UiFactory.CreateButton(canvas.Transform, name, name, new Vector2(800, y), new Vector2(200, 100));

    /// <summary>
    /// Uses the island's position at the time of the call, so a point kept from before a slide no
    /// longer follows the island; the depth in Z is dropped.
    /// </summary>
    public Vector2 Screen_of(GameObject go)
    {
        var p = View.WorldToScreenPoint(go.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 Screen_of(Vector3 world)
    {
        var p = View.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public Button[] All_buttons => new[] { First, Play_1, Reset_1, Play_2, Reset_2 };

    /// <summary>The buttons and counters that are showing (enabled), by name.</summary>
    public string Shown()
    {
        // Buttons come first in All_buttons order, then counters with their text, so a string of
        // button names alone also proves both counters hidden, and an empty one proves the whole
        // panel hidden.
        var names = All_buttons.Where(b => b.IsActiveAndEnabled).Select(b => b.GameObject.Name)
            .Concat(new[] { Count_1, Count_2 }.Where(c => c.IsActiveAndEnabled).Select(c => c.GameObject.Name + " " + c.Value));
        return string.Join(", ", names);
    }
}
