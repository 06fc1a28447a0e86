using Difframa.Engine.Input;

namespace Difframa.Game;

/// <summary>
/// What the player reads for a control: each key and pad control has its own entry in the
/// string tables ("keys.w", "keys.leftShift", "pad.buttonSouth", "pad.dpad_up"), so that the
/// names of keys with words on them follow the language.
/// </summary>
public static class Control_names
{
    /// <summary>The table key of a control path.</summary>
    public static string Text_key(string path)
    {
        int slash = path.IndexOf('/');
        string name = slash < 0 ? path : path[(slash + 1)..];
        if (path.StartsWith("<Keyboard>/", StringComparison.Ordinal)) return "keys." + name;
        if (path.StartsWith("<Gamepad>/", StringComparison.Ordinal)) return "pad." + name.Replace('/', '_');
        return "keys." + name;
    }

    /// <summary>The binding path of a key, as the action maps write it ("w", "0", "f5", "leftShift", "upArrow").</summary>
    public static string Path_of(Key key)
    {
        string name = key switch
        {
            >= Key.A and <= Key.Z => ((char)('a' + (key - Key.A))).ToString(),
            >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
            >= Key.F1 and <= Key.F12 => "f" + (key - Key.F1 + 1),
            Key.Up => "upArrow",
            Key.Down => "downArrow",
            Key.Left => "leftArrow",
            Key.Right => "rightArrow",
            _ => char.ToLowerInvariant(key.ToString()[0]) + key.ToString()[1..],
        };
        return "<Keyboard>/" + name;
    }

    /// <summary>Every path a slot may show: each key, the shift, ctrl and alt pairs, and every pad button and trigger.</summary>
    public static IEnumerable<string> All_paths()
    {
        foreach (var k in Enum.GetValues<Key>())
            if (k != Key.None) yield return Path_of(k);
        foreach (var pair in new[] { "shift", "ctrl", "alt" }) yield return "<Keyboard>/" + pair;
        foreach (var b in InputControl.PadButtonNames.Keys) yield return "<Gamepad>/" + b;
        yield return "<Gamepad>/leftTrigger";
        yield return "<Gamepad>/rightTrigger";
    }

    /// <summary>The control's name in the current language.</summary>
    public static string Name(string path) => String_tables.Text(Text_key(path));
}
