using System.Numerics;

namespace Difframa.Engine.Input;

/// <summary>
/// The state of the keyboard, the mouse and the touch list for the current frame, written by
/// the backend (or a scripted driver) at the start of each frame. Screen positions are pixels
/// with the origin at the bottom left, y up.
/// </summary>
public sealed class RawInput
{
    private readonly HashSet<Key> keys = new();
    private readonly HashSet<Key> previousKeys = new();
    private readonly bool[] buttons = new bool[3];
    private readonly bool[] previousButtons = new bool[3];
    private Vector2 previousMousePosition;
    private bool hasPreviousPosition;

    public Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement since the last frame (for a locked pointer, the raw motion).</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel movement during this frame; +y away from the user.</summary>
    public Vector2 Scroll { get; private set; }

    /// <summary>Touches of this frame; on the desktop touch 0 follows the left mouse button.</summary>
    public List<Touch> Touches { get; } = new();

    /// <summary>Whether real touch points (not the mouse) fed the list this frame.</summary>
    public bool HasRealTouches { get; set; }

    private Vector2 pendingDelta;
    private Vector2 pendingScroll;
    private bool explicitDelta;

    /// <summary>
    /// Called by the host at the start of a frame, after the devices (or a scripted driver) have
    /// written this frame's state: settles movement and wheel since the last frame.
    /// </summary>
    public void BeginFrame()
    {
        Scroll = pendingScroll;
        pendingScroll = Vector2.Zero;
        MouseDelta = explicitDelta ? pendingDelta : (hasPreviousPosition ? MousePosition - previousMousePosition : Vector2.Zero);
        pendingDelta = Vector2.Zero;
        explicitDelta = false;
    }

    /// <summary>Called by the host at the end of a frame: the state now becomes the last frame's.</summary>
    public void EndFrame()
    {
        previousKeys.Clear();
        previousKeys.UnionWith(keys);
        Array.Copy(buttons, previousButtons, buttons.Length);
        previousMousePosition = MousePosition;
        hasPreviousPosition = true;
    }

    public void SetKey(Key key, bool down)
    {
        if (down) keys.Add(key); else keys.Remove(key);
    }

    public void SetMouseButton(MouseButton button, bool down) => buttons[(int)button] = down;

    public void SetMousePosition(Vector2 position) => MousePosition = position;

    /// <summary>Reports raw motion (for a locked pointer whose position does not move).</summary>
    public void AddMouseDelta(Vector2 delta)
    {
        pendingDelta += delta;
        explicitDelta = true;
    }

    public void AddScroll(Vector2 delta) => pendingScroll += delta;

    public void ReleaseAll()
    {
        keys.Clear();
        Array.Clear(buttons);
    }

    public bool GetKey(Key key) => keys.Contains(key);
    public bool GetKeyDown(Key key) => keys.Contains(key) && !previousKeys.Contains(key);
    public bool GetKeyUp(Key key) => !keys.Contains(key) && previousKeys.Contains(key);
    public bool AnyKey => keys.Count > 0 || buttons.Any(b => b);

    public bool GetMouseButton(MouseButton b) => buttons[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => buttons[(int)b] && !previousButtons[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => !buttons[(int)b] && previousButtons[(int)b];
}
