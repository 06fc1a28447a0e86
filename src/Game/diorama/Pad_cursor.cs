using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The pad's cursor in a level: the d-pad moves it (faster the longer it is held), the right
/// stick moves it while the aim button is held, and the tap button presses the pad's pointer
/// where it stands. The press reaches the tap finder and the interface through the touch list,
/// exactly as a mouse click does, so a find counts once. Shown only while the pad is in use and
/// map <c>Game</c> is live.
/// </summary>
public sealed class Pad_cursor : Behaviour
{
    // Speeds in screen heights per second, so the cursor crosses the screen in the same time at any size.
    private const float Dpad_slow = 0.25f;
    private const float Dpad_fast = 0.9f;
    // Holding the d-pad this long reaches the fast speed: short presses stay precise.
    private const float Dpad_ramp_seconds = 0.8f;
    private const float Aim_speed = 0.8f;

    /// <summary>The level's cursor while it is enabled (menus leave the d-pad and A to the focus while it is not shown).</summary>
    public static Pad_cursor? st;

    /// <summary>The visible mark (level content); its canvas maps screen pixels to canvas units.</summary>
    public RectTransform? mark;

    /// <summary>Where the cursor stands, in screen pixels (origin at the bottom left).</summary>
    public Vector2 position;
    public bool shown;
    public bool level_complite;

    public InputAction? Move;
    public InputAction? Aim;
    public InputAction? Look;
    public InputAction? Tap;

    private float held_seconds;
    private bool placed;

    protected override void Awake()
    {
        var game = Input_Main.keys_Input.Game;
        Move = game.Pad_Cursor;
        Aim = game.Pad_Aim;
        Look = game.Pad_Look;
        Tap = game.Pad_Tap;
    }

    protected override void OnEnable()
    {
        st = this;
        Dioram_controller.Subscribe_Level_complite(End_level);
    }

    protected override void OnDisable()
    {
        if (st == this) st = null;
        Dioram_controller.Unsubscribe_Level_complite(End_level);
        Release();
        Show(false);
    }

    protected override void Update()
    {
        var screen = new Vector2(Host.Screen.Width, Host.Screen.Height);
        if (!placed)
        {
            // The middle of the left half: the first thing a player looks at.
            position = new Vector2(screen.X * 0.25f, screen.Y * 0.5f);
            placed = true;
        }
        bool live = !level_complite && Input_Main.keys_Input.Game.enabled
            && St_main.Stage == St_main.IS_Stage.Gamepad && Host.Input.Gamepad.Connected;
        if (!live)
        {
            held_seconds = 0;
            Release();
            Show(false);
            return;
        }
        float dt = Time.UnscaledDeltaTime;
        Vector2 d = Move?.ReadValue<Vector2>() ?? Vector2.Zero;
        held_seconds = d == Vector2.Zero ? 0 : held_seconds + dt;
        float speed = Dpad_slow + (Dpad_fast - Dpad_slow) * Mathf.Clamp01(held_seconds / Dpad_ramp_seconds);
        Vector2 step = d * speed;
        if (Aim?.IsPressed() == true) step += (Look?.ReadValue<Vector2>() ?? Vector2.Zero) * Aim_speed;
        position = Vector2.Clamp(position + step * screen.Y * dt, Vector2.Zero, screen - Vector2.One);
        Host.Input.SetPadPointer(position, Tap?.IsPressed() == true);
        Show(true);
        Place();
    }

    // A press the pad did not finish (it went away, a menu took the controls) is no tap.
    private void Release()
    {
        if (Host.Input.PadPointerDown) Host.Input.CancelPadPointer();
    }

    private void Show(bool on)
    {
        shown = on;
        if (mark is not null && mark.GameObject.ActiveSelf != on) mark.GameObject.SetActive(on);
    }

    private void Place()
    {
        if (mark?.Canvas is not { } canvas) return;
        // The mark hangs from the canvas's bottom left corner.
        mark.AnchoredPosition = canvas.ScreenToCanvas(position);
    }

    public void End_level(bool start)
    {
        level_complite = true;
        Release();
        Show(false);
    }
}
