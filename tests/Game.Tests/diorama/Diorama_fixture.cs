using System.Numerics;
using Difframa.Content;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.diorama;

/// <summary>
/// A small diorama level: two half-screen views of one scene, pieces of boxes that rise on a
/// short curve, each item a left and a right box with colliders; the save manager, statistics
/// and achievements of the boot scene; a find-sound and particle templates that count their
/// copies; the counter and the piece button. Taps go through the scripted driver.
/// </summary>
internal sealed class Diorama_fixture : IDisposable
{
    public const int L_default = 3;
    public const float Camera_distance = 14f;
    // Items of a piece sit on a grid of this pitch; the boxes are a little smaller.
    public const float Pitch = 0.5f;
    public const float Box = 0.4f;
    public const float Piece_spacing = 3f;
    public const float Width_start = 100, Width_9_10 = 150, Width_19_20 = 200;
    public static readonly Levels_name Level_name = Levels_name.Nixies_1;
    public static readonly Color Tint = new(0.2f, 0.4f, 0.6f);
    public static readonly Color Outline_colour = new(0.9f, 0.1f, 0.3f, 0.25f);

    public sealed class Piece
    {
        public Dioram_piece_manager Manager = null!;
        public Dioram_piece_on_off Mover = null!;
        public GameObject Content = null!;
        public Transform Root = null!;
        public Transform Camera_point = null!;
        public List<Item_Find> Items = new();
    }

    public sealed class Options
    {
        public int[] Items { get; set; } = { 3 };
        public int L { get; set; } = L_default;
        public int S { get; set; }
        public int Find_system { get; set; } = 0;
        public int Find_system_event { get; set; } = 0;
        public bool Piece_Up_Down { get; set; } = true;
        /// <summary>Progress written into the record before the level loads.</summary>
        public Action<D_Game>? Progress { get; set; }
        /// <summary>Changes to the built objects before they wake.</summary>
        public Action<Diorama_fixture>? Tweak { get; set; }
        public bool With_barrier { get; set; }
        /// <summary>A camera glide between pieces (the views stay put; only the rig's pivot moves).</summary>
        public bool With_glide { get; set; }
        /// <summary>The ads.json of the run; by default its ads never finish loading.</summary>
        public string Ads_json { get; set; } = "{\"load_delay_seconds\": 120}";
    }

    private readonly GameTestHost t = new();

    public Diorama_fixture(Options? options = null)
    {
        // Registrations of a host from an earlier test would otherwise be taken for live ones.
        Dioram_controller.st = null;
        Fog_controller.st = null;
        Opt = options ?? new Options();
        Drive = new ScriptedInput(Host);
        // The run's ads object comes with the services; its ads never finish loading here, so
        // no ad covers the play under test (requests still reach the facade).
        Directory.CreateDirectory(t.DataPath);
        File.WriteAllText(Path.Combine(t.DataPath, Ads_settings.File_name), Opt.Ads_json);
        t.Load("Boot", PersistentServices.Add);
        t.Frames(1);
        var game = SL_Data.d_Game;
        game.Level_play = (Opt.L, Opt.S);
        Opt.Progress?.Invoke(game);
        SL_Data.d_Setting.Find_system = Opt.Find_system;
        SL_Data.d_Setting.Find_system_event = Opt.Find_system_event;
        SL_Data.d_Setting.Piece_Up_Down = Opt.Piece_Up_Down;
        SL_Data.st!.Save_Game();
        SL_Data.st.Save_Setting();
        // Listening before the level wakes: the recorder hears every raise before the level's
        // own handlers act on it, so its log reads in cause-and-effect order.
        Events = new Channel_recorder();
        Events.Subscribe();
        Host.Scenes.Register("Level", Build);
        Host.Scenes.LoadImmediate("Level");
    }

    public Options Opt { get; }
    public EngineHost Host => t.Host;
    public string DataPath => t.DataPath;
    public ScriptedInput Drive { get; }
    public Channel_recorder Events { get; }

    public Camera Left = null!, Right = null!;
    public Dioram_controller Controller = null!;
    public Cursor_Find Cursor = null!;
    public Fog_controller Fog = null!;
    public Count_Find_Item Counter = null!;
    public Text Counter_text = null!;
    public Image Counter_frame = null!;
    public GameObject Counter_display = null!;
    public Button_Up_Down_Diorama Piece_button = null!;
    public Button Button = null!;
    public GameObject? Barrier;
    public Camera_move_pieces? Glide;
    public List<Piece> Pieces = new();
    /// <summary>The fog controller's own copy of the fog material.</summary>
    public Material Fog_material => Fog.fog_down!;

    public int Sounds;
    public int Bursts_made;
    public List<Test_sphere> Spheres = new();

    public Item_Find Item(int piece, int index) => Pieces[piece].Items[index];

    private void Build(Scene scene)
    {
        Left = View(scene, "Left view", new Rect(0, 0, 0.5f, 1), "Left_Items");
        Right = View(scene, "Right view", new Rect(0.5f, 0, 0.5f, 1), "Right_Items");

        var colours = new Template("Colours", (s, parent) =>
        {
            var go = s.CreateObject("Colours", parent);
            var table = go.AddComponent<Colors_Dioram>();
            table.Color_Sets = new[]
            {
                new Color_set { diorams_name = Levels_name.New_year_1, diorama_item_find_1 = Color.Red, item_outline_1 = Color.Red },
                new Color_set { diorams_name = Level_name, diorama_item_find_1 = Tint, item_outline_1 = Outline_colour, diorama_item_find_2 = Color.Green, item_outline_2 = Color.Green },
            };
            return go;
        });
        var fogGo = scene.CreateObject("Fog");
        var fogMesh = scene.CreateObject("Fog mesh");
        fogMesh.AddComponent<MeshRenderer>().Material = new Material(Shader.FogLayer);
        Fog = (Fog_controller)fogGo.AddComponent(new Fog_controller
        {
            color_Dioram_template = colours,
            fog_down_GO = fogMesh,
            Name_fog_pieces = new[] { "_Piece_0", "_Piece_1", "_Piece_2", "_Piece_3" },
            SO_find_item = new Template("Find sound", (s, parent) => { Sounds++; return s.CreateObject("Find sound", parent); }),
        });

        var controllerGo = scene.CreateObject("Dioram_controller");
        Controller = (Dioram_controller)controllerGo.AddComponent(new Dioram_controller
        {
            diorama_name = Level_name,
            camera_point_center_plus_Y = 1f,
            particles_PF = new Template("Find particles", (s, parent) =>
            {
                var go = s.CreateObject("Find particles", parent);
                go.AddComponent(new ParticleSystem { RateOverTime = 5, StartSpeedMin = 0, StartSpeedMax = 0, StartLifetimeMin = 3, StartLifetimeMax = 3 });
                return go;
            }),
            particles_find_event_PF = new Template("Find burst", (s, parent) =>
            {
                Bursts_made++;
                var go = s.CreateObject("Find burst", parent);
                var ps = new ParticleSystem { Loop = false, Duration = 1, RateOverTime = 0 };
                ps.Bursts.Add(new ParticleBurst(0, 30));
                go.AddComponent(ps);
                return go;
            }),
            particles_material = new Material(Shader.ParticlesAdditive),
            material_item_find = new Material(Shader.ItemFind),
            Help_Sphere_Template = new Template("Help sphere", (s, parent) =>
            {
                var go = s.CreateObject("Help sphere", parent);
                Spheres.Add(go.AddComponent<Test_sphere>());
                return go;
            }),
        });

        for (int p = 0; p < Opt.Items.Length; p++) Pieces.Add(Build_piece(scene, p));
        Controller.diorams_piece_manager = Pieces.Select(p => p.Manager).ToArray();

        var cursorGo = scene.CreateObject("Cursor_Find");
        Cursor = (Cursor_Find)cursorGo.AddComponent(new Cursor_Find { camera_left = Left, camera_right = Right });

        var counterGo = scene.CreateObject("Counter");
        Counter_display = scene.CreateObject("Counter display", counterGo.Transform);
        var frameGo = scene.CreateObject("Frame", Counter_display.Transform);
        Counter_frame = frameGo.AddComponent<Image>();
        Counter_frame.RectTransform.SizeDelta = new Vector2(Width_19_20, 80);
        Counter_text = scene.CreateObject("Label", Counter_display.Transform).AddComponent<Text>();
        Counter = (Count_Find_Item)counterGo.AddComponent(new Count_Find_Item
        {
            count_text = Counter_text,
            Main_text_go = Counter_display,
            Image_frame = Counter_frame,
            wight_image_frame_start = Width_start,
            wight_image_frame_9_10 = Width_9_10,
            wight_image_frame_19_20 = Width_19_20,
        });

        var holder = scene.CreateObject("Piece button holder");
        var buttonGo = scene.CreateObject("Piece button", holder.Transform);
        Button = buttonGo.AddComponent<Button>();
        var picture = buttonGo.AddComponent<Image>();
        Piece_button = (Button_Up_Down_Diorama)holder.AddComponent(new Button_Up_Down_Diorama
        {
            Button_fog_on_off = Button,
            button_image = picture,
            sprite_button_all_piece = Sprite.Icon("all pieces", _ => { }),
            sprite_button_one_piece = Sprite.Icon("one piece", _ => { }),
        });
        Button.OnClick.AddListener(Piece_button.Button_up_down);

        if (Opt.With_glide)
            Glide = (Camera_move_pieces)scene.CreateObject("Camera pivot").AddComponent(new Camera_move_pieces { speed_camera_move = 1f });

        if (Opt.With_barrier)
        {
            // A glass pane in front of the first item of piece 0.
            Barrier = scene.CreateObject("Barrier");
            Barrier.Layer = Layers.NameToLayer("Down_Barier");
            Barrier.Transform.Position = Copy_position(0, 0) + new Vector3(0, 0, -1f);
            Barrier.AddComponent(new BoxCollider { Size = new Vector3(Box, Box, 0.05f) });
        }
        Opt.Tweak?.Invoke(this);
    }

    private static Camera View(Scene scene, string name, Rect rect, string layer)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = new Vector3(0, 0, -Camera_distance);
        return (Camera)go.AddComponent(new Camera { Rect = rect, CullingMask = LayerMask.GetMask("Default", layer) });
    }

    public float Piece_x(int p) => (p - (Opt.Items.Length - 1) / 2f) * Piece_spacing;

    /// <summary>World position of item i of piece p once the piece is up.</summary>
    public Vector3 Copy_position(int p, int i) => new(Piece_x(p) + (i % 5 - 2) * Pitch, (i / 5) * Pitch, 0);

    private Piece Build_piece(Scene scene, int p)
    {
        var piece = new Piece();
        float x = Piece_x(p);
        var go = scene.CreateObject($"Piece {p}");
        go.Transform.Position = new Vector3(x, 0, 0);
        piece.Camera_point = scene.CreateObject("Camera point", go.Transform).Transform;
        piece.Camera_point.Position = new Vector3(x, 0.5f, -1f);
        var root = scene.CreateObject($"Root {p}", go.Transform);
        root.Transform.Position = new Vector3(x, 0, 0);
        piece.Root = root.Transform;
        piece.Content = scene.CreateObject($"Content {p}", root.Transform);
        piece.Mover = (Dioram_piece_on_off)go.AddComponent(new Dioram_piece_on_off
        {
            Piece_main_GO_move_On_Off = piece.Content,
            Piece_main_GO_move_transform = root.Transform,
            position_y_curve_up = AnimationCurve.Linear(0, -3, 1, 0),
            speed_up = 4f,
            position_y_curve_down = AnimationCurve.Linear(0, -3, 1, 0),
            speed_down = 4f,
            this_pieces = (Dioram_piece_on_off.Pieces)p,
        });
        var items = scene.CreateObject($"Items {p}", go.Transform);
        for (int i = 0; i < Opt.Items[p]; i++)
        {
            var local = Copy_position(p, i) - new Vector3(x, 0, 0);
            var left = Copy(scene, $"Item {p}.{i} L", piece.Content.Transform, local, new Color(0.8f, 0.5f, 0.2f));
            var right = Copy(scene, $"Item {p}.{i} R", piece.Content.Transform, local, new Color(0.2f, 0.5f, 0.8f));
            var item = (Item_Find)scene.CreateObject($"Item {p}.{i}", items.Transform).AddComponent(new Item_Find { Left_item = left, Right_item = right });
            piece.Items.Add(item);
        }
        piece.Manager = (Dioram_piece_manager)go.AddComponent(new Dioram_piece_manager
        {
            dioram_Piece_On_Off = piece.Mover,
            camera_point_transform = piece.Camera_point,
            item_find = piece.Items.ToArray(),
        });
        return piece;
    }

    private static GameObject Copy(Scene scene, string name, Transform parent, Vector3 local, Color colour)
    {
        var go = scene.CreateObject(name, parent);
        go.Transform.LocalPosition = local;
        go.Transform.LocalScale = new Vector3(Box);
        go.AddComponent(new MeshFilter { Mesh = MeshFactory.Cube() });
        var material = new Material(Shader.Lit) { Color = colour };
        material.SetFloat("_Metallic", 0.3f);
        material.SetFloat("_Smoothness", 0.7f);
        go.AddComponent<MeshRenderer>().Material = material;
        go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>Runs the first frame (every Start) and lets the raised pieces settle.</summary>
    public Diorama_fixture Started()
    {
        Drive.Frame();
        Settle();
        return this;
    }

    /// <summary>Runs frames until no piece is moving.</summary>
    public void Settle()
    {
        for (int i = 0; i < 600 && Pieces.Any(p => p.Mover.up_down_move); i++) Drive.Frame();
        Assert.DoesNotContain(Pieces, p => p.Mover.up_down_move);
    }

    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>The screen point of a copy in the half that shows it.</summary>
    public Vector2 Point(GameObject copy, bool leftHalf)
    {
        var s = (leftHalf ? Left : Right).WorldToScreenPoint(copy.Transform.Position);
        return new Vector2(s.X, s.Y);
    }

    public Vector2 Point(Item_Find item, bool leftHalf) => Point(leftHalf ? item.Left_item! : item.Right_item!, leftHalf);

    /// <summary>A finger taps an item where the given half shows it.</summary>
    public void Tap(Item_Find item, bool leftHalf = true) => Drive.Tap(Point(item, leftHalf));

    /// <summary>The mouse clicks an item (the desktop path: the left button is touch 0).</summary>
    public void Click(Item_Find item, bool leftHalf = true) => Drive.Click(Point(item, leftHalf));

    public void Find_all(int piece)
    {
        foreach (var item in Pieces[piece].Items.Where(i => !i.item_complite)) Tap(item);
    }

    /// <summary>The progress record as saved on disk now.</summary>
    public D_Game Saved_game() => (D_Game)new Storage(DataPath, _ => { }).Load(SL_Data.Game_file, null)!;

    public D_Setting Saved_setting() => (D_Setting)new Storage(DataPath, _ => { }).Load(SL_Data.Settings_file, null)!;

    public void Dispose()
    {
        Events.Unsubscribe();
        t.Dispose();
    }
}

/// <summary>A hint sphere stand-in that records what the piece and the item asked of it.</summary>
internal sealed class Test_sphere : Behaviour, IHelp_sphere
{
    public (GameObject Left, GameObject Right, bool Mover)? Started;
    public bool Destroy_asked;

    public void set_start(GameObject left_go, GameObject right_go, bool item_mover) => Started = (left_go, right_go, item_mover);

    public void Destroy_this()
    {
        Destroy_asked = true;
        Destroy(GameObject);
    }
}
