using Difframa.Engine.Input;

namespace Difframa.Game;

/// <summary>
/// The player's bindings over the shared action set: the slots a player may rebind, what each
/// is bound to now, the check that refuses two slots on one control where they would meet, and
/// applying a choice to the maps. The defaults are the action set's own table in code
/// (<see cref="Keys_Input"/>); only a player's changes live in bindings.json.
/// </summary>
public static class Control_bindings
{
    private const string K = "<Keyboard>/", P = "<Gamepad>/";

    private static readonly string[] Escape_maps =
    {
        "Game", "Main_menu", "Main_mover_ship", "Menu_Level", "Setting_Level", "Main_level", "Main_level_select",
        "Select_Difference", "Select_Difference_Effect", "Please_Reload",
    };

    private static Bind_slot Key_slot(string id, params Bind_target[] t) => new(id, Bind_device.Keyboard, t);
    private static Bind_slot Pad_slot(string id, params Bind_target[] t) => new(id, Bind_device.Gamepad, t);
    private static Bind_target T(string map, string action, string part, string path) => new(map, action, part, path);

    // Walking on the deck: the composite both deck maps read, and the single-key actions beside it.
    private static Bind_target[] Walk(string part, string key) => new[]
    {
        T("Main_mover_ship", "Move_Forward", part, K + key), T("Main_mover_ship", key.ToUpperInvariant(), "", K + key),
        T("Main_menu", "Move_Forward", part, K + key), T("Main_menu", key.ToUpperInvariant(), "", K + key),
    };

    /// <summary>Every slot, in the order the Controls section lists them.</summary>
    public static readonly IReadOnlyList<Bind_slot> Slots = new[]
    {
        Key_slot("orbit_up", T("Game", "Left_Move_Key", "up", K + "w")),
        Key_slot("orbit_down", T("Game", "Left_Move_Key", "down", K + "s")),
        Key_slot("orbit_left", T("Game", "Left_Move_Key", "left", K + "a")),
        Key_slot("orbit_right", T("Game", "Left_Move_Key", "right", K + "d")),
        Key_slot("look", T("Game", "Shift_Key", "", K + "shift")),
        Key_slot("zoom_in", T("Game", "Scroll_Key", "negative", K + "e")),
        Pad_slot("zoom_in", T("Game", "Scroll_Key", "negative", P + "rightTrigger")),
        Key_slot("zoom_out", T("Game", "Scroll_Key", "positive", K + "q")),
        Pad_slot("zoom_out", T("Game", "Scroll_Key", "positive", P + "leftTrigger")),
        Key_slot("centre", T("Game", "Middle_Click", "", K + "f")),
        Pad_slot("centre", T("Game", "Middle_Click", "", P + "buttonWest")),
        Key_slot("pieces_down", T("Game", "URP_left", "", K + "u")),
        Pad_slot("pieces_down", T("Game", "URP_left", "", P + "leftShoulder")),
        Key_slot("pieces_up", T("Game", "URP_right", "", K + "i")),
        Pad_slot("pieces_up", T("Game", "URP_right", "", P + "rightShoulder")),
        Key_slot("back", Escape_maps.Select(m => T(m, "Escape", "", K + "escape")).ToArray()),
        Pad_slot("back", Escape_maps.Select(m => T(m, "Escape", "", P + "buttonEast")).ToArray()),
        Pad_slot("pause", T("Game", "Escape", "", P + "start"), T("Menu_Level", "Escape", "", P + "start")),
        Pad_slot("tap", T("Game", "Pad_Tap", "", P + "buttonSouth")),
        Pad_slot("aim", T("Game", "Pad_Aim", "", P + "buttonNorth")),
        Pad_slot("cursor_up", T("Game", "Pad_Cursor", "up", P + "dpad/up")),
        Pad_slot("cursor_down", T("Game", "Pad_Cursor", "down", P + "dpad/down")),
        Pad_slot("cursor_left", T("Game", "Pad_Cursor", "left", P + "dpad/left")),
        Pad_slot("cursor_right", T("Game", "Pad_Cursor", "right", P + "dpad/right")),
        Key_slot("walk_forward", Walk("up", "w")),
        Key_slot("walk_back", Walk("down", "s")),
        Key_slot("walk_left", Walk("left", "a")),
        Key_slot("walk_right", Walk("right", "d")),
        Key_slot("ship_action", T("Main_mover_ship", "F", "", K + "f")),
    };

    /// <summary>Keys read before every map (full screen, the photo) that no slot may take.</summary>
    public static readonly IReadOnlyList<Key> Reserved_keys = new[] { Key.F11, Key.F12 };

    public static Bind_slot? Find(string id, Bind_device device) => Slots.FirstOrDefault(s => s.Id == id && s.Device == device);

    /// <summary>The slot's default control: the path its first target has in the table in code.</summary>
    public static string Default_path(Bind_slot slot) => slot.Targets[0].Default_path;

    /// <summary>Every slot at its default.</summary>
    public static Dictionary<Bind_slot, string> Defaults() => Slots.ToDictionary(s => s, Default_path);

    /// <summary>Whether a control path is one a slot of that device may take.</summary>
    public static bool Fits(Bind_slot slot, string path)
    {
        InputControl control;
        try { control = InputControl.Parse(path); }
        catch (ArgumentException) { return false; }
        if (slot.Device == Bind_device.Keyboard) return control.IsKeyboard && !control.Keys.Any(k => Reserved_keys.Contains(k));
        // Buttons and triggers only: a stick held to one side is no press.
        return control.IsGamepad && !control.IsVector && !path.Contains("Stick/", StringComparison.Ordinal);
    }

    /// <summary>Two slots meet where some map holds bindings of both: there one control may not serve both.</summary>
    public static bool Meet(Bind_slot a, Bind_slot b) =>
        a.Device == b.Device && a.Targets.Any(t => b.Targets.Any(u => u.Map == t.Map));

    /// <summary>Whether two paths name a common control ("shift" holds both shift keys).</summary>
    public static bool Overlap(string a, string b)
    {
        if (a == b) return true;
        try
        {
            var ca = InputControl.Parse(a);
            var cb = InputControl.Parse(b);
            return ca.IsKeyboard && cb.IsKeyboard && ca.Keys.Intersect(cb.Keys).Any();
        }
        catch (ArgumentException) { return false; }
    }

    /// <summary>The slot that already holds the control where <paramref name="slot"/> would meet it, or null when it is free.</summary>
    public static Bind_slot? Conflict(IReadOnlyDictionary<Bind_slot, string> choice, Bind_slot slot, string path) =>
        Slots.FirstOrDefault(o => o != slot && Meet(o, slot) && choice.TryGetValue(o, out var p) && Overlap(p, path));

    /// <summary>Points every binding of every slot at the chosen control (a slot missing from the choice takes its default).</summary>
    public static void Apply(Keys_Input keys, IReadOnlyDictionary<Bind_slot, string> choice)
    {
        foreach (var slot in Slots)
        {
            string path = choice.TryGetValue(slot, out var p) ? p : Default_path(slot);
            foreach (var t in slot.Targets)
            {
                var map = keys.asset.FindActionMap(t.Map, throwIfNotFound: true)!;
                map.SetBindingPath(Index_of(map, t, slot.Device), path);
            }
        }
    }

    // The target's place in the map's bindings. Its default path finds it in the untouched table;
    // after a change the same place is found by device and part among the action's bindings.
    private static readonly Dictionary<Bind_target, int> places = new();

    private static int Index_of(InputActionMap map, Bind_target t, Bind_device device)
    {
        lock (places)
        {
            if (places.TryGetValue(t, out int known)) return known;
            var b = map.Bindings;
            for (int i = 0; i < b.Count; i++)
            {
                if (b[i].Action != t.Action || b[i].IsComposite || b[i].Path != t.Default_path) continue;
                if (t.Part.Length == 0 ? b[i].IsPartOfComposite : !b[i].IsPartOfComposite || b[i].Name != t.Part) continue;
                places[t] = i;
                return i;
            }
        }
        throw new InvalidOperationException($"No {device} binding {t.Action}:{t.Part} at {t.Default_path} in map {t.Map}");
    }
}
