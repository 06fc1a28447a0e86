using System.Numerics;
using Difframa.Content.Audio;
using Difframa.Content.Flow;
using Difframa.Content.Menu.Islands;
using Difframa.Content.Menu.Ship;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// "MENU_CAPITAN": the ship at sea. The title view looks over the bow from the quarterdeck, the
/// map view hangs over the islands ahead of the bow, and the deck can be walked in first person.
/// One camera serves all three: it rides on the walker's body, under the pivot the waves rock.
/// </summary>
public static class MenuCapitanScene
{
    public const string Name = "MENU_CAPITAN";

    // The walker's eye above its feet, and the title view's look over the bow.
    public const float Eye_height = 1.65f;
    // The title view stands back and above the captain's spot, so the trophy cabinet below the
    // quarterdeck rail sits low in the picture and the bow and sea fill it.
    public static readonly Vector3 Title_offset = new(0, 2.3f, -1.2f);
    public static readonly Vector3 Title_angles = new(11f, 0f, 0f);
    public const float Field_of_view = 50f;
    // Of the camera between the title and the map view, in moves per second.
    public const float Camera_speed = 0.6f;

    // Islands of levels not yet open sit a little lower, under their cloud, but keep their top
    // clear of the water however they bob.
    public const float Sunk_offset = -0.07f;
    // The chosen island rises to the left of the camera's view, beside the stage panel.
    // The map and its camera stand a little further ahead, so the bow stays out of the map view.
    public static readonly Vector3 Map_shift = new(0, 0, 2.5f);
    public static readonly Vector3 Choice_spot = new Vector3(-1.35f, 2.55f, 13.2f) + Map_shift;

    // On top of the trophy cabinet, facing the captain's spot.
    public static readonly Vector3 Clock_centre = new(0, 3.3f, -5.3f);

    public static readonly Color Start_from_splash = new(0.05f, 0.08f, 0.16f);

    // The quit sequence darkens the screen over this many seconds' inverse.
    public const float Exit_speed = 1.6f;

    // The island badges, in canvas units.
    private const float Badge_size = 50f;
    private static readonly Color Tick_green = new(0.2f, 0.62f, 0.3f);

    /// <summary>A level's name in the current language (key "level." + the level's name).</summary>
    public static string Display_name(Levels_name level) => Texts.Localized.Level_name(level);

    /// <summary>The menu as it opens when a level sends the player back to the map.</summary>
    public const string Map_test_name = "Test_Menu_Map";

    public static void Build_on_map(Scene scene)
    {
        Menu_Events.level_select = true;
        Build(scene);
    }

    public static void Build(Scene scene)
    {
        PersistentServices.AddIfMissing(scene);
        var sea = SeaBuilder.Build(scene);
        var ship = ShipBuilder.Build(scene);

        SoundHub.Add(scene);
        SoundHub.Add_menu_music(scene);
        // The sea under the ship, quieter, fading as a level starts to load.
        var waves = scene.CreateObject("Waves_ambience", sea.Sea.Transform);
        var ambience = (AudioSource)waves.AddComponent(new AudioSource { Clip = GameAudio.Waves, Loop = true, PlayOnAwake = true, Volume = 0.45f });
        waves.AddComponent(new Music_state_follow { source = ambience });
        waves.AddComponent(new Sound_off_scene_in_level { audioSource_this = ambience, speed_sound_off = 1f });

        // The walker: its feet at the captain's spot; the rocking pivot and the camera ride on it.
        var body = scene.CreateObject("Character_main");
        body.Transform.Position = ship.Spawn.Position;
        body.Transform.Rotation = ship.Spawn.Rotation;
        body.AddComponent(new CapsuleCollider { Center = new Vector3(0, 0.9f, 0), Radius = 0.35f, Height = 1.8f });
        var rigidbody = (Rigidbody)body.AddComponent(new Rigidbody { IsKinematic = true });
        var center = scene.CreateObject("Ship_center", body.Transform);
        var pivot = scene.CreateObject("Camera_point_move", center.Transform);
        pivot.Tag = "MainCamera";
        var camera = (Camera)pivot.AddComponent(new Camera
        {
            FieldOfView = Field_of_view,
            NearClipPlane = 0.08f,
            FarClipPlane = 600f,
            ClearFlags = CameraClearFlags.Skybox,
            BackgroundColor = SeaBuilder.FogColor,
        });
        var titleMarker = scene.CreateObject("Point_camera_menu", center.Transform);
        titleMarker.Transform.LocalPosition = Title_offset;
        titleMarker.Transform.LocalEulerAngles = Title_angles;
        var mapMarker = scene.CreateObject("Point_camera_level", center.Transform);
        mapMarker.Transform.LocalPosition = IslandMapLayout.CameraPosition + Map_shift - ship.Spawn.Position;
        mapMarker.Transform.LocalEulerAngles = new Vector3(IslandMapLayout.CameraEuler.X, 0, 0);
        pivot.Transform.LocalPosition = titleMarker.Transform.LocalPosition;
        pivot.Transform.LocalEulerAngles = Title_angles;
        var menuSpot = scene.CreateObject("Point_menu_position");
        menuSpot.Transform.Position = ship.Spawn.Position;
        menuSpot.Transform.Rotation = ship.Spawn.Rotation;

        // Interface: the views' widgets, the stage panel, then the covers over them.
        var ui = UiFactory.CreateCanvas(scene, "Menu_UI", 10);
        var title = MenuWidgets.Build_title(ui.Transform);
        var mapUi = MenuWidgets.Build_map(ui.Transform);
        var stage = MenuWidgets.Build_stage_panel(ui.Transform);
        var hints = Walk_hints(ui.Transform);
        var blocker = FlowStyle.Cover(ui.Transform, "Front_False_Ckiled", Color.Clear);
        blocker.Enabled = false;

        var covers = UiFactory.CreateCanvas(scene, "Menu_covers", FlowStyle.TransitionOrder - 10);
        var white = FlowStyle.Cover(covers.Transform, "White_Screen", Color.White.WithAlpha(0f));
        white.RaycastTarget = false;
        var mapBlock = FlowStyle.Cover(covers.Transform, "Front_block_click", Color.Clear);
        mapBlock.Enabled = false;
        // Off until a stage button fades it in; then it takes every click until the stage loads.
        var loadCover = FlowStyle.Cover(covers.Transform, "Front_load_level", TransitionOverlay.Colour.WithAlpha(0f));
        loadCover.Enabled = false;
        var doorCover = FlowStyle.Cover(covers.Transform, "Door_cover", Start_from_splash.WithAlpha(0f));
        doorCover.Enabled = false;
        var startCover = FlowStyle.Cover(covers.Transform, "Front_load_image", Start_from_splash);

        // The ship and its company.
        ship.Root.AddComponent(new Ship_Wave
        {
            button_on_off = title.Waves,
            button_image = title.Waves_icon,
            sprite_button_on = Icons.Waves,
            sprite_button_off = Icons.WavesOff,
            ship_transform = ship.Hull.Transform,
            ship_center_transform = center.Transform,
        });
        ship.Cat.AddComponent(new Cat_MEOW
        {
            audioSource = ship.Cat.GetComponent<AudioSource>(),
            meow_Variants = GameAudio.Meows.Select(c => new Meow_variants { audioClip_meow = c }).ToArray(),
        });
        body.AddComponent(new Move_Menu
        {
            Character_main = body.Transform,
            camera_transform = pivot.Transform,
            point_menu_position = menuSpot.Transform,
            point_camera_menu = titleMarker.Transform,
            rigidbody_main = rigidbody,
            camera_char = camera,
            WASD_image = hints.Walk,
            F_image = hints.Meow,
        });
        body.AddComponent(new Menu_eye_height { view = pivot.Transform, title_marker = titleMarker.Transform, body = rigidbody });
        foreach (var lantern in ship.Lanterns)
        {
            float base_intensity = lantern.Intensity;
            lantern.GameObject.AddComponent(new Menu_Light
            {
                min_max_intensity = new Vector2(base_intensity * 0.75f, base_intensity * 1.1f),
                curve_intensity = Flicker_curve(lantern.GameObject.InstanceId),
                speed = 0.35f,
            });
        }

        // Trophies of finished levels on the cabinet by the quarterdeck stairs.
        var shelf = new List<Items_collection_diorams>();
        var series = Levels.LevelCatalog.Series();
        for (int i = 0; i < ship.TrophySlots.Count && i < series.Length; i++)
        {
            var trophy = TrophyBuilder.Build(ship.TrophySlots[i], series[i].level_name);
            // Seen from the title view twenty question marks crowd the cabinet; an empty plinth says enough.
            trophy.Missing.Transform.FindDeep("Question")?.GameObject.SetActive(false);
            shelf.Add(new Items_collection_diorams
            {
                name_diorama = Display_name(series[i].level_name),
                level_name = series[i].level_name,
                item_dioram_collection = new GameObject?[] { trophy.Complete },
                minus_item = new GameObject?[] { trophy.Missing },
            });
        }
        ShipClock.Build(scene, ship.Hull.Transform, Clock_centre);
        scene.CreateObject("Diorams_collection").AddComponent(new DIorams_Collection_Menu { items_Collection_Diorams = shelf.ToArray() });

        // The island map.
        var map = Island_map(scene, out var islands, out var choice);
        var mapObject = scene.CreateObject("Level_map");
        var panel = (Button_level_select)mapObject.AddComponent(new Button_level_select
        {
            first_play = stage.First_play,
            level_1_play = stage.Level_1_play,
            level_1_reset = stage.Level_1_reset,
            level_2_play = stage.Level_2_play,
            level_2_reset = stage.Level_2_reset,
            image_first_play = stage.First_play_image,
            first_play_1_level = MenuSprites.First_play_1,
            first_play_2_level = MenuSprites.First_play_2,
            image_level_1 = stage.Level_1_image,
            image_level_2 = stage.Level_2_image,
            level_1_full_find = MenuSprites.Stage_1_found,
            level_1_not_full_find = MenuSprites.Stage_1_not_found,
            level_2_full_find = MenuSprites.Stage_2_found,
            level_2_not_full_find = MenuSprites.Stage_2_not_found,
            count_level_1_progress_TMP = stage.Counter_1,
            count_level_2_progress_TMP = stage.Counter_2,
            alpha_buttons_on_off = AnimationCurve.EaseInOut(0, 0, 1, 1),
            alpha_TMP_on_off = AnimationCurve.EaseInOut(0, 0, 1, 1),
            speed_button_on = 3f,
            speed_button_off = 4f,
            front_load_level = loadCover,
            color_load_level = TransitionOverlay.Colour,
            speed_load_level = TransitionOverlay.SpeedOut,
            curve_alpha_load_level = TransitionOverlay.Curve(),
            reset_confirm = stage.Reset_confirm,
            reset_confirm_yes = stage.Reset_yes,
            reset_confirm_no = stage.Reset_no,
            reset_confirm_question = stage.Reset_question,
            reset_confirm_key = "menu.reset_stage_question",
        });
        var levelMap = (LEVEL_MAIN)mapObject.AddComponent(new LEVEL_MAIN
        {
            All_levels = islands,
            point_level_choice = choice,
            value_z_level_Not_complited = Sunk_offset,
            value_z_level_Progress = 0f,
            value_z_level_Complited = 0f,
            speed_select_true = 1.6f,
            speed_select_false = 1.9f,
            curve_position_X_Y_select = AnimationCurve.EaseInOut(0, 0, 1, 1),
            curve_position_Z_select = Rise_curve(),
            curve_position_X_Y_deselect = AnimationCurve.EaseInOut(0, 0, 1, 1),
            curve_position_Z_deselect = AnimationCurve.EaseInOut(0, 0, 1, 1),
            front_block_click = mapBlock,
            button_escape_level = stage.Close,
            button_Level_Select = panel,
            camera_ray = camera,
        });
        RecordsWidgets.Add_to_stage_panel(scene, stage, panel, levelMap);
        // The close button undoes the choice and takes the stage buttons away with it.
        stage.Close.OnClick.AddListener(panel.Level_cancel);
        map.AddComponent(new Piece_Map_Mover
        {
            transform_pieces = islands.Select(s => s.center_level_island!.Transform.GetChild(0)).ToArray(),
        });
        var badges = new Image?[islands.Length];
        var numbers = new Text?[islands.Length];
        var locks = new Image?[islands.Length];
        var ticks = new Image?[islands.Length];
        for (int i = 0; i < islands.Length; i++)
        {
            var badge = UiFactory.CreateImage(ui.Transform, $"Badge_{i + 1}", UiFactory.Round, FlowStyle.Panel, Vector2.Zero, new Vector2(Badge_size, Badge_size), Vector2.Zero);
            badge.RaycastTarget = false;
            numbers[i] = FlowStyle.Label(badge.Transform, "Number", (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 28, Vector2.Zero, new Vector2(Badge_size, 44), MenuWidgets.Title_colour, FontStyle.Bold);
            locks[i] = UiFactory.CreateImage(badge.Transform, "Lock", Icons.Lock, FlowStyle.Dim, Vector2.Zero, new Vector2(30, 30));
            locks[i]!.RaycastTarget = false;
            var tick = UiFactory.CreateImage(badge.Transform, "Tick", UiFactory.Round, Tick_green, new Vector2(19, -19), new Vector2(26, 26));
            tick.RaycastTarget = false;
            UiFactory.CreateImage(tick.Transform, "Check", Icons.Check, Color.White, Vector2.Zero, new Vector2(18, 18)).RaycastTarget = false;
            ticks[i] = tick;
            badge.Transform.SetSiblingIndex(0);
            badge.GameObject.SetActive(false);
            badges[i] = badge;
        }
        var lockedNote = UiFactory.CreateImage(ui.Transform, "Locked_note", Icons.Pill, FlowStyle.Panel, new Vector2(0, 70), new Vector2(1240, 76), new Vector2(0.5f, 0));
        lockedNote.RaycastTarget = false;
        var lockedIcon = UiFactory.CreateImage(lockedNote.Transform, "Lock", Icons.Lock, FlowStyle.Accent, new Vector2(-575, 0), new Vector2(40, 40));
        lockedIcon.RaycastTarget = false;
        var lockedText = FlowStyle.Label(lockedNote.Transform, "Label", "", 30, new Vector2(25, 0), new Vector2(1140, 64), FlowStyle.Ink);
        lockedText.RaycastTarget = false;
        scene.CreateObject("Locked_island_note").AddComponent(new Menu_locked_island_note
        {
            map = levelMap,
            view = camera,
            note = lockedNote,
            note_text = lockedText,
            island_radius = IslandBuilder.Width * 0.5f,
        });
        scene.CreateObject("Island_tint").AddComponent(new Menu_island_tint { map = levelMap });
        scene.CreateObject("Map_visibility").AddComponent(new Menu_map_visibility
        {
            island_pictures = islands.Select(s => s.center_level_island!.Transform.GetChild(0).GameObject).ToArray(),
            hide_after = 1f / Camera_speed + 0.2f,
        });
        scene.CreateObject("Stage_panel_caption").AddComponent(new Menu_stage_caption
        {
            map = levelMap,
            panel = panel,
            frame = stage.Frame,
            level_name = stage.Name,
            status = stage.Status,
            stage_captions = new Text?[] { stage.Stage_1_caption, stage.Stage_2_caption },
            stage_pictures = new Graphic?[] { stage.Level_1_image, stage.Level_2_image },
        });

        // The views.
        var door = (Menu_scene_door)scene.CreateObject("Menu_door").AddComponent(new Menu_scene_door { cover = doorCover, colour = Start_from_splash });
        title.Wheel.OnClick.AddListener(() => door.Open(LevelWheelScene.Name));
        // Quit darkens the screen, reports the play time with a save, then quits.
        var exitCover = FlowStyle.Cover(covers.Transform, "Exit_cover", Color.Black.WithAlpha(0f));
        exitCover.RaycastTarget = false;
        var exit = (Game_exit)scene.CreateObject("Game_exit").AddComponent(new Game_exit
        {
            backgroud_exit = exitCover,
            start_color = Color.Black.WithAlpha(0f),
            speed_alpha_update = Exit_speed,
            alpha_curve = AnimationCurve.EaseInOut(0, 0, 1, 1),
            Button_off = title.Buttons,
            Button_alpha_full_zero = title.Texts,
            Button_alpha_curve = AnimationCurve.EaseInOut(0, 0, 1, 1),
            Button_speed_alpha_update = Exit_speed * 1.5f,
        });
        // Quit asks first; its yes runs the quit sequence.
        var panels = MenuPanels.Build(scene, ui.Transform, title.Quit, exit);
        var title_buttons = title.Buttons.Concat(panels.Buttons).ToArray();
        var title_images = title.Images.Concat(panels.Images).ToArray();
        var title_texts = title.Texts.Concat(panels.Texts).ToArray();
        exit.Button_off = title_buttons;
        exit.Button_alpha_full_zero = title_texts;
        Settings.SettingsHooks.Add_to_menu(scene, title.Settings, ui.GameObject, null);
        scene.CreateObject("Version").AddComponent(new Version_text { version_tmp = title.Version });

        var menu = (MENU_MAIN)scene.CreateObject("MENU_MAIN").AddComponent(new MENU_MAIN
        {
            Levels_play = title.Play,
            Levels_exit = mapUi.Back,
            ship_move_start = title.Walk,
            speed_level_open_closed = 2.5f,
            delay_stage_2_play = 0.9f,
            camera_point_move = pivot,
            point_camera_menu = titleMarker,
            point_camera_level = mapMarker,
            curve_move_y = AnimationCurve.EaseInOut(0, 0, 1, 1),
            curve_move_z = AnimationCurve.EaseInOut(0, 0, 1, 1),
            curve_angle_x = AnimationCurve.EaseInOut(0, 0, 1, 1),
            speed_camera_move_level_open = Camera_speed,
            speed_ship_move_end = 1.6f,
            Buttons_Menu = title_buttons,
            Images_Menu = title_images,
            Texts_Menu = title_texts,
            Buttons_Level = mapUi.Buttons,
            Images_Level = mapUi.Images,
            Texts_Level = mapUi.Texts,
            curve_images = AnimationCurve.EaseInOut(0, 0, 1, 1),
            curve_texts = AnimationCurve.EaseInOut(0, 0, 1, 1),
            Front_False_Ckiled = blocker,
            White_Screen = white,
            front_load_image = startCover,
            start_game = Start_from_splash,
            start_map = TransitionOverlay.Colour,
            speed_start_level = 1.25f,
            start_level_curve = AnimationCurve.EaseInOut(0, 0, 1, 1),
            level_map = levelMap,
        });
        CaptainsLogBuilder.Add(scene, ui, title.Play.GetComponent<Image>()!, ship.Hull.Transform, Clock_centre, menu, camera);
        var islandBadges = (Menu_island_badges)scene.CreateObject("Island_badges").AddComponent(new Menu_island_badges
        {
            map = levelMap,
            menu = menu,
            view = camera,
            canvas = ui,
            badges = badges,
            numbers = numbers,
            locks = locks,
            ticks = ticks,
            open_colour = FlowStyle.Panel,
            complete_colour = FlowStyle.Accent,
            locked_colour = new Color(0.06f, 0.08f, 0.14f, 0.6f),
        });
        scene.CreateObject("Island_focus").AddComponent(new Menu_island_focus { map = levelMap, badges = islandBadges, view = camera });
        Services.Menu_ads.Add(scene, menu);

        // Every button clicks.
        // The panel layer's buttons click through MainMenuScript, before they act.
        foreach (var b in title.Buttons.Where(b => b != title.Quit).Concat(mapUi.Buttons).Append(stage.Close).Append(stage.First_play)
                     .Append(stage.Level_1_play).Append(stage.Level_2_play).Append(stage.Level_1_reset).Append(stage.Level_2_reset))
            b.OnClick.AddListener(() => AudioManager.instance?.Play_ButtonClickSound());
    }

    private sealed record Hints(Image Walk, Image Meow);

    private static Hints Walk_hints(Transform root)
    {
        Image Hint(string name, string text, float y)
        {
            var img = UiFactory.CreateImage(root, name, Icons.Pill, FlowStyle.Panel, new Vector2(0, y), new Vector2(1000, 70), new Vector2(0.5f, 0));
            img.RaycastTarget = false;
            var label = FlowStyle.Label(img.Transform, "Label", text, 32, Vector2.Zero, new Vector2(970, 60), FlowStyle.Ink).Keyed();
            img.GameObject.AddComponent(new Menu_ui_fade { source = img, followers = new Graphic[] { label } });
            img.GameObject.SetActive(false);
            return img;
        }
        var walk = Hint("WASD_image", "deck.walk_hint", 120);
        var meow = Hint("F_image", "deck.cat_hint", 210);
        return new Hints(walk, meow);
    }

    // The map builder's islands stand in a frame whose local z is up, so the map's depth offsets
    // raise and sink them; the whole map stands a little ahead of the builder's layout.
    private static GameObject Island_map(Scene scene, out Levels_setting[] settings, out GameObject choice)
    {
        var sea = scene.CreateObject("Sea_map");
        sea.Transform.Position = Map_shift;
        var islands = IslandMapBuilder.Islands(scene, sea.Transform);
        settings = islands.Select(i => new Levels_setting { Level_name = i.Level, center_level_island = i.Root, material_circle = i.Ring_material }).ToArray();
        choice = IslandMapBuilder.Marker(islands, "Point_level_choice", Choice_spot - Map_shift).GameObject;
        return sea;
    }

    // The chosen island lifts out of the water first, then glides to the camera.
    private static AnimationCurve Rise_curve() => new(new Keyframe(0, 0, 0, 2.2f), new Keyframe(0.45f, 0.75f, 0.9f, 0.9f), new Keyframe(1, 1, 0, 0));

    private static AnimationCurve Flicker_curve(int seed)
    {
        var rnd = new Random(seed);
        var keys = new List<Keyframe>();
        for (int i = 0; i <= 8; i++) keys.Add(new Keyframe(i / 8f, i is 0 or 8 ? 0.7f : 0.45f + 0.55f * (float)rnd.NextDouble()));
        return new AnimationCurve(keys.ToArray()) { PostWrapMode = WrapMode.Loop, PreWrapMode = WrapMode.Loop };
    }
}
