/*
 * Builds a small ship deck scene in code and runs it under a test host, so tests can play the menu
 * walker, the rocking hull and the cat without the real menu scene. The constructor does the whole
 * setup in order: host, settings file, input, scene, then one frame. After that a test moves time
 * on through Drive or Run, changes the state through the roaming helpers or the menu events, and
 * reads the public fields to see what happened. Input_Main and Menu_Events are static, so fixtures
 * share them, while the host belongs to one fixture and goes with Dispose.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.ship;

/// <summary>
/// A small deck as the menu builds it: a fenced floor at y = 1.6, the walker (body with capsule
/// and physics body, the rocking pivot, the view), its markers and hints, the hull with the
/// waves button, and optionally the cat on layer "Cat". Drives the real input maps.
/// </summary>
internal sealed class Ship_fixture : IDisposable
{
    /// <summary>
    /// Height of the walking surface, not of the deck box's centre: feet, spawn point and rails are
    /// all placed from it.
    /// </summary>
    public const float Deck = 1.6f;
    // Fence: rails 1 m high round x in [-3, 3], z in [-10, 2].
    public const float Half_x = 3f, Min_z = -10f, Max_z = 2f;
    public static readonly Vector3 Spawn = new(0, Deck, -7.5f);

    /// <summary>
    /// Read only while the fixture is being constructed; changing a value afterwards has no effect
    /// on the scene.
    /// </summary>
    public sealed class Options
    {
        public double Step = 1.0 / 60.0;
        public bool Waves_on = true;
        /// <summary>
        /// Null leaves the cat out, and Cat and Cat_voice then stay null.
        /// </summary>
        public Vector3? Cat_at;
        /// <summary>
        /// One meow variant is made per entry, its length in seconds; unused when Cat_at is null.
        /// </summary>
        public float[] Meow_lengths = { 0.5f };
    }

    public GameTestHost Game { get; }
    public EngineHost Host => Game.Host;
    public ScriptedInput Drive { get; }

    /// <summary>
    /// Build assigns these while the scene loads, hence the null! placeholders.
    /// </summary>
    public Move_Menu Mover = null!;
    public Ship_Wave Wave = null!;
    public Rigidbody Body = null!;
    public Transform Pivot = null!, View = null!, Hull = null!, Menu_spot = null!, Menu_view = null!;
    public Button Wave_button = null!;
    public Image Wasd_hint = null!, F_hint = null!;
    public Cat_MEOW? Cat;
    public AudioSource? Cat_voice;
    public SM_manager Stats = null!;

    public Ship_fixture(Options? o = null)
    {
        o ??= new Options();
        // The host comes first because the settings path, the input and the scripted keys are all
        // taken from it.
        Game = new GameTestHost(o.Step);
        // The save manager reads the settings file when it wakes: the waves choice goes there.
        new Storage(Host.Application.PersistentDataPath, _ => { }).Save(SL_Data.Settings_file, new D_Setting { Wave_on_off = o.Waves_on });
        Input_Main.Attach(Host);
        Drive = new ScriptedInput(Host);
        Game.Load("Ship_test", scene => Build(scene, o));
        // The first frame runs every Start (the rocking, the cat's registration, the map's draw).
        Drive.Frame();
    }

    /// <summary>
    /// The deck, the rails and the walker are not children of the hull, so tilting the hull leaves
    /// the floor level and does not carry the body along. Only the pivot, a child of the body,
    /// passes rocking on to the view.
    /// </summary>
    private void Build(Scene scene, Options o)
    {
        var keeper = scene.CreateObject("SL_Data");
        keeper.AddComponent<SL_Data>();
        Stats = keeper.AddComponent<SM_manager>();

        // The centre lies half a thickness below the surface: 1.6 - 0.25 = 1.35, so the 0.5 m box
        // has its top at exactly 1.6. In z it is centred on -4 and 12 long, which spans -10 to 2.
        Box(scene, "deck", new Vector3(0, Deck - 0.25f, (Min_z + Max_z) / 2), new Vector3(2 * Half_x, 0.5f, Max_z - Min_z), "Ship");
        // Each rail is 0.1 thick and centred 0.05 outside the limit, so its inner face lies
        // exactly on Half_x, Min_z or Max_z, the edge of the deck.
        Box(scene, "rail_left", new Vector3(-Half_x - 0.05f, Deck + 0.5f, (Min_z + Max_z) / 2), new Vector3(0.1f, 1, Max_z - Min_z), "Walls");
        Box(scene, "rail_right", new Vector3(Half_x + 0.05f, Deck + 0.5f, (Min_z + Max_z) / 2), new Vector3(0.1f, 1, Max_z - Min_z), "Walls");
        Box(scene, "rail_bow", new Vector3(0, Deck + 0.5f, Max_z + 0.05f), new Vector3(2 * Half_x, 1, 0.1f), "Walls");
        Box(scene, "rail_stern", new Vector3(0, Deck + 0.5f, Min_z - 0.05f), new Vector3(2 * Half_x, 1, 0.1f), "Walls");

        var hull = scene.CreateObject("hull");
        Hull = hull.Transform;

        var spot = scene.CreateObject("point_menu_position");
        spot.Transform.Position = Spawn;
        Menu_spot = spot.Transform;
        var spotView = scene.CreateObject("point_camera_menu");
        // Same 8 degree pitch as the view gets below, so the camera starts out at its menu angle,
        // as the body starts at its menu spot.
        spotView.Transform.LocalEulerAngles = new Vector3(8, 0, 0);
        Menu_view = spotView.Transform;

        var body = scene.CreateObject("Character");
        body.Transform.Position = Spawn;
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        // Half the height, which puts the capsule's lower end at the body's origin: the body's
        // position is where its feet are.
        capsule.Center = new Vector3(0, 0.9f, 0);
        Body = body.AddComponent<Rigidbody>();
        Body.IsKinematic = true;
        var pivot = scene.CreateObject("ship_center", body.Transform);
        // Eye height above the feet; at the spawn point this is y = 1.6 + 1.65 = 3.25.
        pivot.Transform.LocalPosition = new Vector3(0, 1.65f, 0);
        Pivot = pivot.Transform;
        var view = scene.CreateObject("view", pivot.Transform);
        view.Transform.LocalEulerAngles = new Vector3(8, 0, 0);
        View = view.Transform;
        var camera = view.AddComponent<Camera>();

        var canvas = UiFactory.CreateCanvas(scene, "Canvas");
        Wasd_hint = UiFactory.CreateImage(canvas.Transform, "WASD_image", null, Color.White, Vector2.Zero, new Vector2(200, 100));
        F_hint = UiFactory.CreateImage(canvas.Transform, "F_image", null, Color.White, new Vector2(0, -200), new Vector2(100, 100));
        Wave_button = UiFactory.CreateButton(canvas.Transform, "Waves", "", new Vector2(800, 400), new Vector2(100, 100));

        var walker = scene.CreateObject("Move_Menu");
        // The references are filled in after AddComponent but before the constructor's first
        // frame, so they are in place when Start runs.
        Mover = walker.AddComponent<Move_Menu>();
        Mover.Character_main = body.Transform;
        Mover.camera_transform = view.Transform;
        Mover.point_menu_position = spot.Transform;
        Mover.point_camera_menu = spotView.Transform;
        Mover.rigidbody_main = Body;
        Mover.camera_char = camera;
        Mover.WASD_image = Wasd_hint;
        Mover.F_image = F_hint;

        Wave = hull.AddComponent<Ship_Wave>();
        Wave.ship_transform = hull.Transform;
        Wave.ship_center_transform = pivot.Transform;
        Wave.button_on_off = Wave_button;
        // The button's own Image, so a sprite change made through Ship_Wave shows on the button
        // itself.
        Wave.button_image = Wave_button.GetComponent<Image>();

        if (o.Cat_at is { } at) Cat = Make_cat(scene, at, o.Meow_lengths);
    }

    /// <summary>
    /// Sets Cat_voice but not Cat: Build stores the returned component, and a test calling this
    /// directly must keep it. A second call makes Cat_voice point at the newer cat.
    /// </summary>
    public Cat_MEOW Make_cat(Scene scene, Vector3 at, float[] lengths)
    {
        var cat = scene.CreateObject("cat");
        cat.Layer = Layers.Cat;
        cat.Transform.Position = at;
        cat.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.6f);
        var voice = cat.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        var meow = cat.AddComponent<Cat_MEOW>();
        meow.audioSource = voice;
        meow.meow_Variants = lengths.Select((l, i) => new Meow_variants(Clip("meow_" + i, l))).ToArray();
        Cat_voice = voice;
        return meow;
    }

    public static AudioClip Clip(string name, float seconds)
    {
        // A quiet mono sine stands for the sound. The length is rounded to whole samples: 0.5 s
        // gives 4000. At 0.3 radians a sample the tone is about 382 Hz.
        const int rate = 8000;
        var data = new float[(int)MathF.Round(seconds * rate)];
        for (int i = 0; i < data.Length; i++) data[i] = 0.2f * MathF.Sin(i * 0.3f);
        return AudioClip.Create(name, data, 1, rate);
    }

    private static void Box(Scene scene, string name, Vector3 centre, Vector3 size, string layer)
    {
        var go = scene.CreateObject(name);
        go.Layer = Layers.NameToLayer(layer);
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>Starts roaming as the ship-start button does: the roaming map, then the channel.</summary>
    public void Start_roaming()
    {
        // The event call is null-conditional: with no listener subscribed, only the input map
        // changes.
        Input_Main.Map_Active(Input_Main.keys_Input.Main_mover_ship);
        Menu_Events.e_Move_start_end?.Invoke(true, 0);
    }

    /// <summary>Ends roaming as Escape does, at the given flash speed.</summary>
    public void End_roaming(float speed = 2f)
    {
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        Menu_Events.e_Move_start_end?.Invoke(false, speed);
    }

    /// <summary>
    /// Falls back to 1/60 s while the host reports no positive frame time, which also keeps Run
    /// from dividing by zero.
    /// </summary>
    public double StepSeconds => Host.Time.UnscaledDeltaTime > 0 ? Host.Time.UnscaledDeltaTime : 1.0 / 60.0;

    /// <summary>
    /// Rounds to whole frames rather than truncating: at 1/60 s a step, 0.7f comes to just under 42
    /// frames and truncation would lose one. Less than half a step runs no frames.
    /// </summary>
    public void Run(float seconds) => Drive.Frame((int)Math.Round(seconds / StepSeconds));

    /// <summary>
    /// Reads the file again instead of SL_Data's copy in memory, so a test can tell that a choice
    /// was really written. The constructor has already saved one, so a setting is expected to be
    /// there.
    /// </summary>
    public D_Setting Saved_setting() => (D_Setting)new Storage(Host.Application.PersistentDataPath, _ => { }).Load(SL_Data.Settings_file, null)!;

    public void Dispose() => Game.Dispose();
}
