/*
 * Turns a binding's device path into an immutable description of a keyboard, mouse or gamepad
 * control, and reads that control's value from a RawInput on request. Parse does the text work
 * once and picks a kind plus the one key set, button or axis that goes with it; Read then only
 * switches on the kind. The action map also calls Parse just to check a path before storing it, so
 * its ArgumentException is what keeps unknown controls out of the bindings. No device state is
 * held here, so one instance can be read with any RawInput.
 */
using System.Numerics;

namespace Difframa.Engine.Input;

/// <summary>
/// A control of the keyboard or the mouse named by a device path: "&lt;Keyboard&gt;/w",
/// "&lt;Keyboard&gt;/shift", "&lt;Mouse&gt;/leftButton", "&lt;Mouse&gt;/scroll/y", "&lt;Mouse&gt;/position",
/// "&lt;Mouse&gt;/delta". An empty path names no control and never actuates.
/// </summary>
public sealed class InputControl
{
    /// <summary>
    /// Decides which of the fields below carries meaning; the others keep their defaults. None
    /// belongs to the empty path and reads as zero.
    /// </summary>
    private enum Kind { None, Key, AnyOfKeys, MouseButton, Position, Delta, Scroll, PadButton, PadStick, PadTrigger, PadDpad }

    private readonly Kind kind;
    /// <summary>
    /// Empty rather than null for controls that are not keys, so the Keys property can be
    /// enumerated for any control.
    /// </summary>
    private readonly Key[] keys = Array.Empty<Key>();
    /// <summary>
    /// Holds Left, the enum's zero value, on controls of other kinds, so check the kind before
    /// relying on it.
    /// </summary>
    private readonly MouseButton button;
    private readonly int axis = -1; // -1 both, 0 x, 1 y
    private readonly GamepadButton padButton;
    private readonly GamepadAxis padAxis; // the stick's x axis, or the trigger

    /// <summary>
    /// The other constructors chain to this one, which leaves axis at -1, meaning both components.
    /// </summary>
    private InputControl(string path, Kind kind)
    {
        Path = path;
        this.kind = kind;
    }

    private InputControl(string path, Kind kind, Key[] keys) : this(path, kind) => this.keys = keys;
    private InputControl(string path, MouseButton b) : this(path, Kind.MouseButton) => button = b;
    private InputControl(string path, Kind kind, int axis) : this(path, kind) => this.axis = axis;

    private InputControl(string path, GamepadButton b) : this(path, Kind.PadButton) => padButton = b;
    private InputControl(string path, Kind kind, GamepadAxis a, int axis = -1) : this(path, kind, axis) => padAxis = a;

    /// <summary>
    /// The text as it was given, surrounding spaces included, except that null becomes an empty
    /// string.
    /// </summary>
    public string Path { get; }

    /// <summary>The gamepad controls by their path names after "&lt;Gamepad&gt;/", buttons first.</summary>
    public static readonly IReadOnlyDictionary<string, GamepadButton> PadButtonNames = new Dictionary<string, GamepadButton>
    {
        ["buttonSouth"] = GamepadButton.South, ["buttonEast"] = GamepadButton.East,
        ["buttonWest"] = GamepadButton.West, ["buttonNorth"] = GamepadButton.North,
        ["leftShoulder"] = GamepadButton.LeftShoulder, ["rightShoulder"] = GamepadButton.RightShoulder,
        ["select"] = GamepadButton.Select, ["start"] = GamepadButton.Start,
        ["leftStickPress"] = GamepadButton.LeftStickPress, ["rightStickPress"] = GamepadButton.RightStickPress,
        ["dpad/up"] = GamepadButton.DpadUp, ["dpad/down"] = GamepadButton.DpadDown,
        ["dpad/left"] = GamepadButton.DpadLeft, ["dpad/right"] = GamepadButton.DpadRight,
    };

    /// <summary>The path of a pad button ("&lt;Gamepad&gt;/buttonSouth").</summary>
    public static string PathOf(GamepadButton b) => "<Gamepad>/" + PadButtonNames.First(kv => kv.Value == b).Key;

    /// <summary>Whether the control is a key of the keyboard (one key or a pair such as both shifts).</summary>
    public bool IsKeyboard => kind is Kind.Key or Kind.AnyOfKeys;

    /// <summary>Whether the control belongs to the gamepad.</summary>
    public bool IsGamepad => kind is Kind.PadButton or Kind.PadStick or Kind.PadTrigger or Kind.PadDpad;

    /// <summary>The keys of a keyboard control (both shifts for "shift").</summary>
    public IReadOnlyList<Key> Keys => keys;

    /// <summary>Whether the control is a two-component vector (position, delta, scroll without an axis).</summary>
    public bool IsVector => kind is Kind.Position or Kind.Delta or Kind.Scroll or Kind.PadStick or Kind.PadDpad && axis < 0;

    /// <summary>Parses a device path; throws <see cref="ArgumentException"/> for a path naming no known control.</summary>
    public static InputControl Parse(string path)
    {
        // Only null or "" means unbound. A path of spaces alone passes this test, trims to nothing
        // and ends in the unknown device exception.
        if (string.IsNullOrEmpty(path)) return new InputControl(path ?? "", Kind.None);
        // The trimmed copy is used for matching only; device prefixes and control names are case
        // sensitive.
        string p = path.Trim();
        if (p.StartsWith("<Keyboard>/", StringComparison.Ordinal))
        {
            var name = p["<Keyboard>/".Length..];
            var k = KeysNamed(name) ?? throw new ArgumentException($"Unknown keyboard control in binding path '{path}'");
            // "w" gives one key and the kind Key, while "shift" gives two and AnyOfKeys.
            return new InputControl(path, k.Length == 1 ? Kind.Key : Kind.AnyOfKeys, k);
        }
        if (p.StartsWith("<Mouse>/", StringComparison.Ordinal))
        {
            var name = p["<Mouse>/".Length..];
            switch (name)
            {
                case "leftButton": return new InputControl(path, MouseButton.Left);
                case "rightButton": return new InputControl(path, MouseButton.Right);
                case "middleButton": return new InputControl(path, MouseButton.Middle);
            }
            // "scroll/y" splits into "scroll" and "y", giving the kind Scroll with axis 1; plain
            // "scroll" keeps both components with axis -1.
            var parts = name.Split('/');
            Kind kind = parts[0] switch
            {
                "position" => Kind.Position,
                "delta" => Kind.Delta,
                "scroll" => Kind.Scroll,
                _ => throw new ArgumentException($"Unknown mouse control in binding path '{path}'"),
            };
            int axis = parts.Length == 1 ? -1 : parts[1] switch
            {
                "x" => 0,
                "y" => 1,
                _ => throw new ArgumentException($"Unknown mouse axis in binding path '{path}'"),
            };
            // The axis switch looks at the second part alone, so "scroll/y/z" gets this far and
            // has to be refused here.
            if (parts.Length > 2) throw new ArgumentException($"Unknown mouse control in binding path '{path}'");
            return new InputControl(path, kind, axis);
        }
        if (p.StartsWith("<Gamepad>/", StringComparison.Ordinal))
        {
            var name = p["<Gamepad>/".Length..];
            // The whole name is looked up before any split at the slash, because names such as
            // "dpad/up" contain one and would otherwise be refused as an unknown stick.
            if (PadButtonNames.TryGetValue(name, out var b)) return new InputControl(path, b);
            switch (name)
            {
                case "leftTrigger": return new InputControl(path, Kind.PadTrigger, GamepadAxis.LeftTrigger);
                case "rightTrigger": return new InputControl(path, Kind.PadTrigger, GamepadAxis.RightTrigger);
                // LeftX only fills the parameter; Read takes the pad's Dpad vector without looking
                // at padAxis.
                case "dpad": return new InputControl(path, Kind.PadDpad, GamepadAxis.LeftX);
            }
            var parts = name.Split('/');
            // A stick is identified by its x axis alone, and Read tells left from right by
            // comparing with LeftX. Which component is wanted is kept separately in axis.
            var stick = parts[0] switch
            {
                "leftStick" => GamepadAxis.LeftX,
                "rightStick" => GamepadAxis.RightX,
                _ => throw new ArgumentException($"Unknown gamepad control in binding path '{path}'"),
            };
            // "leftStick" gives -1, "leftStick/x" 0 and "leftStick/y" 1; another suffix or a third
            // part throws.
            int axis = parts.Length == 1 ? -1 : parts.Length == 2 && parts[1] == "x" ? 0 : parts.Length == 2 && parts[1] == "y" ? 1
                : throw new ArgumentException($"Unknown gamepad axis in binding path '{path}'");
            return new InputControl(path, Kind.PadStick, stick, axis);
        }
        throw new ArgumentException($"Unknown device in binding path '{path}'");
    }

    /// <summary>The control's value now: a vector for vector controls, else the scalar in X (buttons 0 or 1).</summary>
    public Vector2 Read(RawInput input)
    {
        switch (kind)
        {
            // The world view of a key is read, so a press captured by the interface counts as up
            // until the key is released.
            case Kind.Key: return new Vector2(input.GetWorldKey(keys[0]) ? 1 : 0, 0);
            case Kind.AnyOfKeys:
                // Capture applies to each key separately: with both shifts held and one captured,
                // the other still gives 1.
                foreach (var k in keys) if (input.GetWorldKey(k)) return new Vector2(1, 0);
                return Vector2.Zero;
            case Kind.MouseButton: return new Vector2(input.GetWorldMouseButton(button) ? 1 : 0, 0);
            // Movement, position and wheel are not filtered by capture, unlike keys and mouse
            // buttons.
            case Kind.Position: return Pick(input.MousePosition);
            case Kind.Delta: return Pick(input.MouseDelta);
            case Kind.Scroll: return Pick(input.Scroll);
            case Kind.PadButton: return new Vector2(input.Gamepad.GetWorldButton(padButton) ? 1 : 0, 0);
            case Kind.PadTrigger: return new Vector2(input.Gamepad.GetTrigger(padAxis), 0);
            case Kind.PadDpad: return input.Gamepad.Dpad;
            case Kind.PadStick: return Pick(padAxis == GamepadAxis.LeftX ? input.Gamepad.LeftStick : input.Gamepad.RightStick);
            default: return Vector2.Zero;
        }
    }

    /// <summary>
    /// A single axis is always delivered in X, where callers expect a scalar: a scroll of (0, 3)
    /// read through "scroll/y" gives (3, 0).
    /// </summary>
    private Vector2 Pick(Vector2 v) => axis switch { 0 => new Vector2(v.X, 0), 1 => new Vector2(v.Y, 0), _ => v };

    /// <summary>
    /// Returns null for an unknown name and never an empty array, which Read relies on when it
    /// takes keys[0].
    /// </summary>
    private static Key[]? KeysNamed(string name)
    {
        switch (name)
        {
            case "shift": return new[] { Key.LeftShift, Key.RightShift };
            case "ctrl": return new[] { Key.LeftCtrl, Key.RightCtrl };
            case "alt": return new[] { Key.LeftAlt, Key.RightAlt };
            case "upArrow": return new[] { Key.Up };
            case "downArrow": return new[] { Key.Down };
            case "leftArrow": return new[] { Key.Left };
            case "rightArrow": return new[] { Key.Right };
        }
        // Relies on A to Z being consecutive in Key: 'w' - 'a' is 22, and Key.A + 22 is Key.W.
        // Digits work the same way from Digit0, so reordering the enum would break both.
        if (name.Length == 1 && name[0] is >= 'a' and <= 'z') return new[] { Key.A + (name[0] - 'a') };
        if (name.Length == 1 && name[0] is >= '0' and <= '9') return new[] { Key.Digit0 + (name[0] - '0') };
        // The remaining names are the key's own name with a lower-case first letter ("escape", "leftShift", "f1").
        if (name.Length == 0 || !char.IsLower(name[0])) return null;
        var enumName = char.ToUpperInvariant(name[0]) + name[1..];
        if (enumName.Length > 1 && enumName[0] == 'F' && char.IsDigit(enumName[1])) enumName = "F" + name[1..];
        // Refuses "none", which would parse to Key.None, and "digit1", since digits are named by
        // the bare character. Names starting with a number were turned away earlier, as
        // Enum.TryParse would accept them as numeric values.
        return Enum.TryParse<Key>(enumName, ignoreCase: false, out var k) && k != Key.None && !enumName.StartsWith("Digit", StringComparison.Ordinal)
            ? new[] { k } : null;
    }
}
