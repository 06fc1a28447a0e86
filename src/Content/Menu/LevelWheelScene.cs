/*
 * Builds the level menu in one pass: the 3D wheel and its camera, the canvas with the stage panel,
 * and a second canvas of full-screen covers. Rotate_main sits on the wheel, Wheel_selector drives
 * it for the arrow buttons and Wheel_keys, and Buttons_Level runs the panel. Components receive
 * direct references to objects made earlier, so the order of the statements matters. Buttons whose
 * target does not exist yet are created with an empty action and get their listener further down.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// "MENU_LEVELS", the level wheel: a great wheel carrying a miniature of every level turns the
/// chosen one to the front, and the panel below offers its stages and photo mode.
/// </summary>
public static class LevelWheelScene
{
    public const string Name = "MENU_LEVELS";

    /// <summary>
    /// Serves as both the fog colour and the camera's background, so distant parts of the scene
    /// fade into the backdrop without a visible edge.
    /// </summary>
    private static readonly Color Dusk = new(0.13f, 0.12f, 0.2f);

    public static void Build(Scene scene)
    {
        PersistentServices.AddIfMissing(scene);
        Mood(scene);
        var parts = GearWheelBuilder.Build(scene);
        var cam = scene.CreateObject("Wheel_camera");
        cam.Tag = "MainCamera";
        cam.Transform.Position = parts.Camera_position;
        cam.Transform.Rotation = parts.Camera_rotation;
        cam.AddComponent(new Camera { FieldOfView = parts.Camera_field_of_view, FarClipPlane = 400f, BackgroundColor = Dusk });
        WheelCogs.Build(scene, GearWheelBuilder.Centre + new Vector3(0, 2.4f, 26f));
        // The wheel's parts give this point as a bare position, while Rotate_main takes a
        // Transform, so an empty object carries it.
        var test = scene.CreateObject("Point_distance_test");
        test.Transform.Position = parts.point_distance_test;

        SoundHub.Add(scene);
        SoundHub.Add_menu_music(scene);

        // The curve climbs from 0 to GearWheelBuilder.StepDegrees between time 0 and 1, with flat
        // tangents at both ends, so a turn starts and stops gently and passes half a step at time
        // 0.5. Its end value must stay equal to the builder's step, or the turn no longer matches
        // the spacing the wheel was built with.
        var wheel = (Rotate_main)parts.gear_transform.GameObject.AddComponent(new Rotate_main
        {
            diorama_Indices = parts.Markers,
            gear_transform = parts.gear_transform,
            point_distance_test = test.Transform,
            animationCurve_rotate = new AnimationCurve(new Keyframe(0, 0, 0, 0), new Keyframe(1, GearWheelBuilder.StepDegrees, 0, 0)),
            speed_rotate = 1.4f,
        });

        var ui = UiFactory.CreateCanvas(scene, "Wheel_UI", 10);
        var root = ui.Transform;
        var header = FlowStyle.Label(root, "Header", "menu.level_wheel", 40, new Vector2(0, -60), new Vector2(700, 56), FlowStyle.Dim).Keyed();
        Top(header.RectTransform);
        // Starts empty and, unlike the header, is not Keyed, because there is no text key to give
        // it here; the selector receives the label below.
        var levelName = FlowStyle.Label(root, "Level_name", "", 64, new Vector2(0, -125), new Vector2(1200, 84), MenuWidgets.Title_colour, FontStyle.Bold);
        Top(levelName.RectTransform);
        var selector = (Wheel_selector)scene.CreateObject("Wheel_selector").AddComponent(new Wheel_selector { wheel = wheel, level_name = levelName });
        // The action is empty because the door that leaves the scene is made only near the end of
        // Build, where the listener is added.
        var back = FlowStyle.IconButton(root, "Back", Icons.ArrowLeft, new Vector2(90, -90), 104, new Vector2(0, 1), () => { });
        var previous = FlowStyle.IconButton(root, "Previous", Icons.ArrowLeft, new Vector2(110, 60), 130, new Vector2(0, 0.5f), () => selector.Turn(false));
        var next = FlowStyle.IconButton(root, "Next", Icons.ArrowRight, new Vector2(-110, 60), 130, new Vector2(1, 0.5f), () => selector.Turn(true));

        var panel = UiFactory.CreateImage(root, "Stage_panel", Icons.RoundedPanel, FlowStyle.Panel, new Vector2(0, 178), new Vector2(760, 230), new Vector2(0.5f, 0));
        var p = panel.Transform;
        // Makes one stage picture that is also its own button. The caption is a child of the
        // picture, which is how the fade loop below finds it; at y = -92 it sits just under the
        // picture's lower edge at -75.
        Image Stage(string name, Sprite sprite, float x, string caption, out Button button)
        {
            var img = UiFactory.CreateImage(p, name, sprite, Color.White, new Vector2(x, 18), new Vector2(150, 150));
            img.PreserveAspect = true;
            button = img.GameObject.AddComponent<Button>();
            button.TargetGraphic = img;
            FlowStyle.Label(img.Transform, "Caption", caption, 28, new Vector2(0, -92), new Vector2(220, 36), FlowStyle.Ink).Keyed();
            return img;
        }
        var image1 = Stage("Stage_1", MenuSprites.Stage_1_not_found, -220, "stage.1", out var button1);
        var image2 = Stage("Stage_2", MenuSprites.Stage_2_not_found, 0, "stage.2", out var button2);
        // Photo mode does not use Stage, since its button is a round backing with a separate icon
        // on top. The icon ignores raycasts so that a press on it reaches the backing, which
        // carries the Button.
        var photoBack = UiFactory.CreateImage(p, "Photo", UiFactory.Round, FlowStyle.Secondary, new Vector2(220, 18), new Vector2(130, 130));
        var photo = photoBack.GameObject.AddComponent<Button>();
        photo.TargetGraphic = photoBack;
        UiFactory.CreateImage(photoBack.Transform, "Icon", Icons.Camera, Color.White, Vector2.Zero, new Vector2(86, 86)).RaycastTarget = false;
        FlowStyle.Label(photoBack.Transform, "Caption", "wheel.photo", 28, new Vector2(0, -82), new Vector2(220, 36), FlowStyle.Ink).Keyed();
        // The ticks hang on the pictures' upper right corners. Buttons_Level gets them in fields
        // of their own and in All_images, so the fade loop below leaves out images whose sprite is
        // named "check"; otherwise two components would drive the same tick.
        var done1 = UiFactory.CreateImage(image1.Transform, "Done", Icons.Check, FlowStyle.Accent, new Vector2(56, 56), new Vector2(54, 54));
        var done2 = UiFactory.CreateImage(image2.Transform, "Done", Icons.Check, FlowStyle.Accent, new Vector2(56, 56), new Vector2(54, 54));
        // Without this a press on a tick would not reach the stage button beneath it.
        done1.RaycastTarget = done2.RaycastTarget = false;
        // Must run before the fade loop, which collects the graphics under each picture once, into
        // an array. Anything added under a picture after that loop would not fade with it.
        RecordsWidgets.Add_to_wheel(scene, image1, image2);

        // At 740 by 210 it covers the stage pictures and leaves a rim of 10 of the 760 by 230
        // panel showing on each side.
        var closed = UiFactory.CreateImage(p, "Closed", Icons.RoundedPanel, FlowStyle.Panel, Vector2.Zero, new Vector2(740, 210));
        UiFactory.CreateImage(closed.Transform, "Lock", Icons.Lock, Color.White, new Vector2(-250, 0), new Vector2(110, 110)).RaycastTarget = false;
        FlowStyle.Label(closed.Transform, "Text", "wheel.locked", 32, new Vector2(70, 0), new Vector2(520, 120), FlowStyle.Ink).Keyed().Wrap = true;

        // A finished stage asks first: start it over, or carry on with what was found.
        var reset = FlowStyle.Button(p, "Start_over", "wheel.start_over", new Vector2(-170, 290), new Vector2(320, 84), () => { }, primary: false).Keyed();
        // Both choices are made before Buttons_Level because it takes their images, and their
        // listeners follow once it exists. At x = -170 and 170 with a width of 320 they leave a
        // gap of 20, and at y = 290 they clear the panel's top edge at 115.
        var play = FlowStyle.Button(p, "Continue", "wheel.continue", new Vector2(170, 290), new Vector2(320, 84), () => { }, primary: true).Keyed();

        var buttons = (Buttons_Level)panel.GameObject.AddComponent(new Buttons_Level
        {
            Button_level_1 = button1,
            Button_level_2 = button2,
            Button_Foto = photo,
            Image_level_1 = image1,
            Image_level_2 = image2,
            Image_Photo = photoBack,
            sprite_open_level_1 = MenuSprites.Stage_1_not_found,
            sprite_finish_level_1 = MenuSprites.Stage_1_found,
            sprite_open_level_2 = MenuSprites.Stage_2_not_found,
            sprite_finish_level_2 = MenuSprites.Stage_2_found,
            Level_complite_1 = done1,
            Level_complite_2 = done2,
            Closed_Image = closed,
            Image_Reset_level = reset.GetComponent<Image>(),
            Image_Play_level = play.GetComponent<Image>(),
            All_images = new Image?[] { panel, image1, image2, photoBack, done1, done2, closed },
            speed_alpha_update_up = 3f,
            speed_alpha_update_down = 5f,
        });
        // The panel switches only the pictures; what is drawn on them follows each picture.
        foreach (var img in new[] { image1, image2, photoBack, closed, reset.GetComponent<Image>()!, play.GetComponent<Image>()! })
            img.GameObject.AddComponent(new Menu_ui_fade
            {
                source = img,
                followers = img.GameObject.GetComponentsInChildren<Graphic>().Where(g => g != img && g is not Image { Sprite.Name: "check" }).ToArray(),
            });
        // Stages are counted from 0 here, although the fields, pictures and text keys count from
        // 1.
        button1.OnClick.AddListener(() => buttons.Level_play(0));
        button2.OnClick.AddListener(() => buttons.Level_play(1));
        photo.OnClick.AddListener(buttons.Foto_play);
        // Both answers go to the same component, which has to know from the earlier Level_play
        // call which stage is meant, as neither listener passes an index.
        reset.OnClick.AddListener(buttons.Reset_level);
        play.OnClick.AddListener(buttons.Level_play_add_button);

        // The order keeps these covers ten below FlowStyle.TransitionOrder, so whatever is drawn
        // at that order still lies on top of them.
        var covers = UiFactory.CreateCanvas(scene, "Wheel_covers", FlowStyle.TransitionOrder - 10);
        // Two layers split the work: this one is fully transparent and is there for input, while
        // the coloured one below is only seen and has its raycasts switched off.
        var block = FlowStyle.Cover(covers.Transform, "Block", Color.Clear);
        var cover = FlowStyle.Cover(covers.Transform, "Cover", MenuCapitanScene.Start_from_splash);
        cover.RaycastTarget = false;
        // The cover is created in the same colour that is passed as start_color, so the first
        // frame already matches the start of the fade; change both together.
        scene.CreateObject("Level_menu_start_end").AddComponent(new Level_menu_start_end
        {
            backgroud_start = cover,
            backgroud_block = block,
            start_color = MenuCapitanScene.Start_from_splash,
            speed_alpha_update = 1.6f,
            alpha_curve = AnimationCurve.EaseInOut(0, 0, 1, 1),
        });
        // Leaving has its own cover, apart from the opening one, so the two fades do not share a
        // graphic. It begins with alpha 0 and disabled, and the door receives it.
        var doorCover = FlowStyle.Cover(covers.Transform, "Door_cover", MenuCapitanScene.Start_from_splash.WithAlpha(0f));
        doorCover.Enabled = false;
        var door = (Menu_scene_door)scene.CreateObject("Menu_door").AddComponent(new Menu_scene_door { cover = doorCover, colour = MenuCapitanScene.Start_from_splash });
        back.OnClick.AddListener(() => door.Open(MenuCapitanScene.Name));
        // The keys get the same selector and door objects as the on-screen buttons, so both kinds
        // of input act on one state.
        scene.CreateObject("Wheel_keys").AddComponent(new Wheel_keys { selector = selector, door = door });
        var keysHint = FlowStyle.Label(root, "Keys_hint", "wheel.keys", 24, new Vector2(0, 32), new Vector2(900, 34), FlowStyle.Dim).Keyed();
        // Both anchors at the bottom centre keep the label's size fixed and make y = 32 a distance
        // up from the screen's lower edge.
        keysHint.RectTransform.AnchorMin = keysHint.RectTransform.AnchorMax = new Vector2(0.5f, 0);

        // A new button must be added to this array to get the click sound. The instance is looked
        // up at each press, not while building, and a press with no AudioManager is simply silent.
        foreach (var b in new[] { back, previous, next, button1, button2, photo, reset, play })
            b.OnClick.AddListener(() => AudioManager.instance?.Play_ButtonClickSound());
    }

    /// <summary>
    /// Pins an element to the top centre, so negative y offsets such as -60 and -125 measure
    /// downwards from the top edge.
    /// </summary>
    private static void Top(RectTransform r) => r.AnchorMin = r.AnchorMax = new Vector2(0.5f, 1f);

    private static void Mood(Scene scene)
    {
        var rs = RenderSettings.Of(scene.Host);
        // The settings are shared through the host, so they are cleared before this scene's own
        // values go in; a Reset placed later would wipe them.
        rs.Reset();
        rs.AmbientSkyColor = new Color(0.55f, 0.58f, 0.7f);
        rs.AmbientGroundColor = new Color(0.3f, 0.25f, 0.22f);
        rs.Fog = true;
        rs.FogColor = Dusk;
        rs.FogDensity = 0.008f;
        var sun = scene.CreateObject("Sun");
        sun.Transform.Rotation = Quat.Euler(38, 30, 0);
        var l = sun.AddComponent<Light>();
        l.Color = new Color(1f, 0.88f, 0.72f);
        l.Intensity = 1f;
    }
}
