namespace Difframa.Engine.Input;

/// <summary>
/// The pointer's lock and visibility as the game asks for them; reach it with
/// <c>Cursor.Of(host)</c>. The window backend applies a change at the start of the next frame:
/// a locked pointer is hidden, held at the centre of the window, and reports only its movement
/// (<see cref="RawInput.MouseDelta"/>); headless, the request is only recorded.
/// </summary>
public sealed class Cursor
{
    private CursorLockMode lockState;
    private bool visible = true;

    private Cursor() { }

    /// <summary>The host's pointer state, created on first use (free and visible).</summary>
    public static Cursor Of(EngineHost host) => host.Service(static _ => new Cursor());

    public CursorLockMode LockState
    {
        get => lockState;
        set { if (lockState != value) { lockState = value; Version++; } }
    }

    /// <summary>Whether the pointer is drawn (a locked pointer is hidden whatever this says).</summary>
    public bool Visible
    {
        get => visible;
        set { if (visible != value) { visible = value; Version++; } }
    }

    /// <summary>True while the pointer is asked to be held at the centre.</summary>
    public bool IsLocked => lockState == CursorLockMode.Locked;

    /// <summary>Grows with every change, so a backend applies only what changed.</summary>
    public int Version { get; private set; }
}
