/*
 * Checks that rebound controls act on the shared input set, are stored in a JSON file and are read
 * back on the next run. Each test has its own temporary folder and calls Start, which builds a
 * headless host over that folder, attaches the set and returns its bindings; calling Start again
 * stands for closing and reopening the game. The set outlives each host, so Dispose puts the
 * defaults back. A second class checks that control paths parse and have a name in each language.
 */
using System.Numerics;
using System.Text.Json;
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game.Tests;

[Collection(InputMainCollection.Name)]
public sealed class BindingsTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("difframa-bindings-").FullName;
    private EngineHost? host;
    private ScriptedInput? drive;

    private static Keys_Input K => Input_Main.keys_Input;
    private string File_path => Path.Combine(dir, Player_bindings.File_name);

    // A new run of the game over the same data folder: a fresh host attaches the shared set and reads the file.
    private Player_bindings Start()
    {
        // On a second call the old host goes before a new one opens the same folder; the folder
        // stays, so a file written earlier is there to be read.
        host?.Dispose();
        host = EngineHost.CreateHeadless(dir);
        Input_Main.Attach(host);
        drive = new ScriptedInput(host);
        drive.PlugPad();
        Input_Main.Map_Active(K.Game);
        // The pad and the Game map are both in place before this frame runs, so a test can press
        // and read at once.
        drive.Frame();
        return Player_bindings.Of(host);
    }

    public void Dispose()
    {
        // The set lives for the process: the next test must find the defaults.
        Control_bindings.Apply(K, Control_bindings.Defaults());
        // No map is left live for the next test, and the host is gone before the folder it was
        // created over is deleted.
        K.asset.Disable();
        host?.Dispose();
        Directory.Delete(dir, true);
    }

    private static Bind_slot Slot(string id, Bind_device d = Bind_device.Keyboard) => Control_bindings.Find(id, d)!;

    /// <summary>
    /// Reads the move vector while the key is still down, then releases it and runs another frame
    /// so the next call starts with nothing held. With the defaults W gives (0, 1); a key without a
    /// move binding gives zero.
    /// </summary>
    private Vector2 Orbit_with(Key key)
    {
        drive!.Press(key);
        drive.Frame();
        var v = K.Game.Left_Move_Key.ReadValue<Vector2>();
        drive.Release(key);
        drive.Frame();
        return v;
    }

    [Fact]
    public void Every_slot_finds_its_bindings_and_the_defaults_never_clash()
    {
        var b = Start();
        foreach (var slot in Control_bindings.Slots)
        {
            Assert.True(Control_bindings.Fits(slot, Control_bindings.Default_path(slot)), slot.Key);
            // The slot is asked about the path it already has, so null also shows that a slot does
            // not clash with itself.
            Assert.Null(Control_bindings.Conflict(b.Choice, slot, b.Path_of(slot)));
        }
        Assert.Equal(Control_bindings.Slots.Count, Control_bindings.Slots.Select(s => s.Key).Distinct().Count());
    }

    [Fact]
    public void A_rebound_key_takes_effect_at_once_and_survives_a_restart()
    {
        var b = Start();
        Assert.Equal(Player_bindings.Outcome.Bound, b.Bind(Slot("orbit_up"), "<Keyboard>/z", out _));
        Assert.Equal(Player_bindings.Outcome.Bound, b.Bind(Slot("tap", Bind_device.Gamepad), "<Gamepad>/rightStickPress", out _));
        Assert.Equal(new Vector2(0, 1), Orbit_with(Key.Z));
        // W was the default, so zero here shows that a new key replaces the old one and is not
        // added beside it.
        Assert.Equal(Vector2.Zero, Orbit_with(Key.W));

        // Only the change is stored.
        using (var doc = JsonDocument.Parse(File.ReadAllText(File_path)))
        {
            Assert.Equal("<Keyboard>/z", doc.RootElement.GetProperty("keyboard").GetProperty("orbit_up").GetString());
            Assert.Single(doc.RootElement.GetProperty("keyboard").EnumerateObject());
            Assert.Equal("<Gamepad>/rightStickPress", doc.RootElement.GetProperty("gamepad").GetProperty("tap").GetString());
        }

        b = Start();
        Assert.Equal("<Keyboard>/z", b.Path_of(Slot("orbit_up")));
        Assert.Equal(new Vector2(0, 1), Orbit_with(Key.Z));
        Assert.Equal(Vector2.Zero, Orbit_with(Key.W));
        drive!.TapPad(GamepadButton.RightStickPress);
        // IsPressed is true only while the button is down, so after the tap it is pressed again
        // and held through the frame.
        drive.PressPad(GamepadButton.RightStickPress);
        drive.Frame();
        Assert.True(K.Game.Pad_Tap.IsPressed());
        // The count belongs to the host of the second Start, so it covers reading the stored file.
        Assert.Equal(0, host!.Log.WarningCount);

        b.Reset();
        // Reset acts on the running game, as W works without a restart; the Start after it shows
        // that the stored choice is gone too.
        Assert.Equal(new Vector2(0, 1), Orbit_with(Key.W));
        b = Start();
        Assert.Equal("<Keyboard>/w", b.Path_of(Slot("orbit_up")));
    }

    [Theory]
    // Where two slots share a map, one control may not serve both.
    [InlineData("orbit_up", Bind_device.Keyboard, "<Keyboard>/e", "zoom_in")]
    [InlineData("back", Bind_device.Keyboard, "<Keyboard>/w", "orbit_up")]
    [InlineData("walk_left", Bind_device.Keyboard, "<Keyboard>/escape", "back")]
    [InlineData("look", Bind_device.Keyboard, "<Keyboard>/f", "centre")]
    [InlineData("pieces_up", Bind_device.Keyboard, "<Keyboard>/leftShift", "look")]
    [InlineData("tap", Bind_device.Gamepad, "<Gamepad>/buttonEast", "back")]
    [InlineData("pause", Bind_device.Gamepad, "<Gamepad>/rightTrigger", "zoom_in")]
    public void A_control_another_slot_holds_where_they_meet_is_refused(string id, Bind_device device, string path, string holder)
    {
        var b = Start();
        var slot = Slot(id, device);
        var before = b.Path_of(slot);
        // In the first case orbit_up asks for E, which zoom_in holds by default: Bind answers
        // Conflict and hands back zoom_in as the holder.
        Assert.Equal(Player_bindings.Outcome.Conflict, b.Bind(slot, path, out var who));
        Assert.Equal(holder, who!.Id);
        Assert.Equal(before, b.Path_of(slot));
        // The folder began empty, so a missing file proves that a refused change is not saved.
        Assert.False(File.Exists(File_path));
    }

    [Fact]
    public void Slots_that_never_meet_may_share_a_key_and_unfit_controls_are_refused()
    {
        var b = Start();
        // Walking on the deck and orbiting a diorama are never live together.
        Assert.Equal(Player_bindings.Outcome.Bound, b.Bind(Slot("walk_forward"), "<Keyboard>/e", out _));
        // Asking for the path a slot already has is neither a conflict nor a new binding.
        Assert.Equal(Player_bindings.Outcome.Unchanged, b.Bind(Slot("walk_forward"), "<Keyboard>/e", out _));
        // The refusals differ in kind: F11 is a keyboard key but still not allowed, some paths
        // belong to another device, and a whole stick or one of its axes cannot serve as the tap
        // button.
        foreach (var (id, device, path) in new[]
        {
            ("orbit_up", Bind_device.Keyboard, "<Keyboard>/f11"), ("orbit_up", Bind_device.Keyboard, "<Gamepad>/buttonSouth"),
            ("tap", Bind_device.Gamepad, "<Keyboard>/x"), ("tap", Bind_device.Gamepad, "<Gamepad>/leftStick"),
            ("tap", Bind_device.Gamepad, "<Gamepad>/leftStick/x"), ("orbit_up", Bind_device.Keyboard, "<Mouse>/leftButton"),
        })
            Assert.Equal(Player_bindings.Outcome.Not_fitting, b.Bind(Slot(id, device), path, out _));
    }

    /// <summary>
    /// The second argument lists the slots whose change survives. In the fourth case orbit_up and
    /// orbit_down both ask for Z, so both fall back to their defaults, while centre keeps G. In the
    /// fifth, E clashes with zoom_in's default and a whole D-pad does not fit tap, so nothing is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData("{ not json", new string[0])]
    [InlineData("[1, 2]", new string[0])]
    [InlineData("{\"keyboard\": {\"orbit_up\": \"<Keyboard>/z\", \"nonsense\": \"<Keyboard>/x\", \"zoom_in\": 5}}", new[] { "orbit_up" })]
    [InlineData("{\"keyboard\": {\"orbit_up\": \"<Keyboard>/z\", \"orbit_down\": \"<Keyboard>/z\", \"centre\": \"<Keyboard>/g\"}}", new[] { "centre" })]
    [InlineData("{\"keyboard\": {\"orbit_up\": \"<Keyboard>/e\"}, \"gamepad\": {\"tap\": \"<Gamepad>/dpad\"}}", new string[0])]
    [InlineData("{\"keyboard\": [], \"gamepad\": {\"aim\": \"<Gamepad>/leftShoulder\"}}", new string[0])]
    public void A_damaged_or_badly_edited_file_gives_defaults_for_what_is_wrong_one_warning_and_is_kept_aside(string text, string[] kept)
    {
        // The text has to be on disk before Start, because the bindings are read there.
        File.WriteAllText(File_path, text);
        var b = Start();
        Assert.Equal(1, host!.Log.WarningCount);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith(Player_bindings.File_name, StringComparison.Ordinal));
        var aside = Directory.GetFiles(dir, Player_bindings.File_name + ".unreadable-*");
        Assert.Equal(text, File.ReadAllText(Assert.Single(aside)));
        foreach (var slot in Control_bindings.Slots)
        {
            bool changed = b.Path_of(slot) != Control_bindings.Default_path(slot);
            // A slot differs from its default exactly when it is listed. The device is compared
            // too, since one id can name a slot on both devices, as back does, and the lists hold
            // keyboard changes only.
            Assert.Equal(kept.Contains(slot.Id) && slot.Device == Bind_device.Keyboard, changed);
        }
        // Whatever a key does now, it does it alone: nothing is left clashing.
        foreach (var slot in Control_bindings.Slots) Assert.Null(Control_bindings.Conflict(b.Choice, slot, b.Path_of(slot)));

        // What could be read was written back clean: the next run reads it without a word.
        b = Start();
        Assert.Equal(0, host.Log.WarningCount);
        foreach (var id in kept) Assert.NotEqual(Control_bindings.Default_path(Slot(id)), b.Path_of(Slot(id)));
        // Still one copy: the second run set nothing more aside.
        Assert.Single(Directory.GetFiles(dir, Player_bindings.File_name + ".unreadable-*"));
    }
}

[Collection(InputMainCollection.Name)]
public sealed class Control_names_Tests
{
    [Fact]
    public void Every_key_and_pad_control_a_slot_may_show_parses_and_has_a_name_in_every_language()
    {
        // The tables have to be loaded before names are looked up in them.
        Content.Texts.Text_tables.Load_all();
        foreach (var path in Control_names.All_paths())
        {
            var control = InputControl.Parse(path);
            Assert.True(control.IsKeyboard || control.IsGamepad, path);
            foreach (var lang in String_tables.Language_keys)
                Assert.False(string.IsNullOrEmpty(String_tables.Table(lang)!.GetValueOrDefault(Control_names.Text_key(path))), $"{lang}: {path}");
        }
        // A round trip: each key is turned into a path, and parsing that path must give back this
        // key and no other. None is left out because it stands for no key.
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            Assert.Equal(new[] { key }, InputControl.Parse(Control_names.Path_of(key)).Keys);
        foreach (var slot in Control_bindings.Slots)
            Assert.NotEqual("Error_text", String_tables.Text(slot.Text_key));
    }
}
