using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The Controls section's list of keys and buttons. Clicking a slot's button waits for the next
/// key (or pad button, or trigger): it binds it, or refuses it with a message when another slot
/// holds it where they meet or the slot cannot take it. Escape, a mouse click or a few seconds
/// of nothing cancel. While it waits no action map is live, so the key pressed does nothing else.
/// </summary>
public sealed class Bindings_editor : Behaviour
{
    // A wait for a key ends by itself: a player with only a pad cannot press Escape.
    public const float Capture_seconds = 6f;
    private const float Trigger_press = 0.5f;

    public sealed class Slot_button
    {
        public Bind_slot? slot;
        public Button? button;
        public Text? label;
        public Image? image;
    }

    public List<Slot_button> buttons = new();
    public GameObject? panel;
    public Text? message;
    public Text? pad_status;
    public Color normal, waiting;

    /// <summary>The slot waiting for a key, if any.</summary>
    public Bind_slot? capture;
    private double capture_started;
    private List<InputActionMap>? paused;
    private bool left_trigger_was, right_trigger_was;
    private bool? pad_shown;

    private Player_bindings Bindings => Player_bindings.Of(Host);

    protected override void Awake()
    {
        foreach (var b in buttons)
        {
            var slot = b.slot!;
            b.button?.OnClick.AddListener(() => Begin(slot));
        }
    }

    protected override void OnEnable()
    {
        Bindings.Changed += Refresh;
        Refresh();
        Say("settings.bindings.hint");
    }

    protected override void OnDisable()
    {
        if (capture is not null) End();
        Bindings.Changed -= Refresh;
    }

    public void Open()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        panel?.SetActive(true);
    }

    public void Close()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        if (capture is not null) End();
        panel?.SetActive(false);
    }

    public void Reset_all()
    {
        if (capture is not null) End();
        Bindings.Reset();
        Say("settings.bindings.reset_done");
    }

    /// <summary>Waits for the next key or pad control for this slot.</summary>
    public void Begin(Bind_slot slot)
    {
        if (capture is not null) End();
        capture = slot;
        capture_started = Time.UnscaledTimeAsDouble;
        // No map live while it waits; the maps that were come back when it ends.
        paused = Input_Main.keys_Input.asset.ActionMaps.Where(m => m.Enabled).ToList();
        Input_Main.keys_Input.asset.Disable();
        var pad = Host.Input.Gamepad;
        left_trigger_was = pad.GetTrigger(GamepadAxis.LeftTrigger) >= Trigger_press;
        right_trigger_was = pad.GetTrigger(GamepadAxis.RightTrigger) >= Trigger_press;
        Colour(slot, waiting);
        Say(slot.Device == Bind_device.Keyboard ? "settings.bindings.press_key" : "settings.bindings.press_button", Action_name(slot));
    }

    protected override void Update()
    {
        Show_pad();
        if (capture is not { } slot) return;
        var input = Host.Input;
        if (input.GetKeyDown(Key.Escape) || input.GetMouseButtonDown(MouseButton.Left) || input.GetMouseButtonDown(MouseButton.Right)
            || Time.UnscaledTimeAsDouble - capture_started > Capture_seconds)
        {
            End();
            Say("settings.bindings.cancelled");
            return;
        }
        string? path = null;
        if (slot.Device == Bind_device.Keyboard)
        {
            if (input.FirstKeyDown() is { } key) path = Control_names.Path_of(key);
        }
        else
        {
            var pad = input.Gamepad;
            if (pad.FirstButtonDown() is { } b) path = InputControl.PathOf(b);
            else if (Pulled(pad, GamepadAxis.LeftTrigger, ref left_trigger_was)) path = "<Gamepad>/leftTrigger";
            else if (Pulled(pad, GamepadAxis.RightTrigger, ref right_trigger_was)) path = "<Gamepad>/rightTrigger";
        }
        if (path is null) return;
        End();
        var outcome = Bindings.Bind(slot, path, out var holder);
        switch (outcome)
        {
            case Player_bindings.Outcome.Bound:
            case Player_bindings.Outcome.Unchanged:
                Say("settings.bindings.bound", Action_name(slot), Control_names.Name(path));
                break;
            case Player_bindings.Outcome.Conflict:
                Say("settings.bindings.conflict", Control_names.Name(path), Action_name(holder!));
                break;
            default:
                Say("settings.bindings.not_fitting", Control_names.Name(path));
                break;
        }
    }

    private static bool Pulled(Gamepad pad, GamepadAxis trigger, ref bool was)
    {
        bool now = pad.GetTrigger(trigger) >= Trigger_press;
        bool edge = now && !was;
        was = now;
        return edge;
    }

    private void End()
    {
        if (capture is { } slot) Colour(slot, normal);
        capture = null;
        // Keys held now do not fire when their maps come back (Button actions wait for the next press).
        foreach (var m in paused ?? new List<InputActionMap>()) m.Enable();
        paused = null;
    }

    private void Colour(Bind_slot slot, Color c)
    {
        foreach (var b in buttons)
            if (b.slot == slot && b.image is not null) b.image.Color = c;
    }

    private void Refresh()
    {
        foreach (var b in buttons)
            if (b.slot is not null && b.label is not null) Localization_string.Bind(b.label, Control_names.Text_key(Bindings.Path_of(b.slot)));
    }

    private static string Action_name(Bind_slot slot) => String_tables.Text(slot.Text_key);

    private void Say(string key, params object?[] args)
    {
        if (message is not null) Localization_string.Bind(message, key, args.Length == 0 ? null : () => args);
    }

    private void Show_pad()
    {
        if (pad_status is null) return;
        bool connected = Host.Input.Gamepad.Connected;
        if (pad_shown == connected) return;
        pad_shown = connected;
        if (connected) Localization_string.Bind(pad_status, "settings.bindings.pad_connected", () => new object?[] { Host.Input.Gamepad.Name });
        else Localization_string.Bind(pad_status, "settings.bindings.pad_none");
    }
}
