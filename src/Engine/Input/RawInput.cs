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

    /// <summary>
    /// Touches of this frame that the world may act on: touches that began over an interface
    /// element are left out (the interface took them). Without real touch points, touch 0
    /// follows the left mouse button: began on press, moved or stationary while held, ended
    /// on release.
    /// </summary>
    public List<Touch> Touches { get; } = new();

    /// <summary>Every touch of this frame, those the interface took included.</summary>
    public List<Touch> AllTouches { get; } = new();

    /// <summary>Whether real touch points (not the mouse) fed the list this frame.</summary>
    public bool HasRealTouches { get; set; }

    /// <summary>Number of touches in <see cref="Touches"/>.</summary>
    public int TouchCount => Touches.Count;

    public Touch GetTouch(int index) => Touches[index];

    /// <summary>The first connected gamepad.</summary>
    public Gamepad Gamepad { get; } = new();

    /// <summary>Finger id of the pad's pointer in the touch list (no real finger has it).</summary>
    public const int PadPointerId = 1000;

    private Vector2 padPointer;
    private bool padPointerDown, padPointerWasDown;

    /// <summary>Where the pad's pointer is, and whether it is pressed.</summary>
    public Vector2 PadPointerPosition => padPointer;
    public bool PadPointerDown => padPointerDown;

    /// <summary>
    /// Puts the pad's pointer at a screen point, pressed or not. From the next frame a press is a
    /// touch of the list (id <see cref="PadPointerId"/>): the interface and the tap finder take it
    /// exactly as they take the mouse's touch 0.
    /// </summary>
    public void SetPadPointer(Vector2 position, bool down)
    {
        padPointer = position;
        padPointerDown = down;
        if (down) padPointerCancelled = false;
    }

    /// <summary>Ends a press of the pad's pointer without a tap (the pad went away, or its controls went off): its touch ends Canceled.</summary>
    public void CancelPadPointer()
    {
        if (padPointerDown) padPointerCancelled = true;
        padPointerDown = false;
    }

    private bool padPointerCancelled;

    /// <summary>
    /// When true a scripted driver alone writes the devices' state and the window backend must
    /// not overwrite it from the real keyboard, mouse and touch screen.
    /// </summary>
    public bool Scripted { get; set; }

    private readonly List<TouchPoint> touchPoints = new();
    private readonly Dictionary<int, Vector2> lastTouchPositions = new();
    private readonly HashSet<int> capturedTouches = new();
    private readonly bool[] capturedButtons = new bool[3];
    private readonly HashSet<Key> capturedKeys = new();

    // Presses reported since the last frame (a device's press queue or counter), the keys and
    // buttons that read down this frame only because such a press was shorter than a frame, and
    // the new presses of held controls that show after one frame up.
    private readonly HashSet<Key> notedKeys = new();
    private readonly HashSet<Key> latchedKeys = new();
    private readonly HashSet<Key> deferredKeys = new();
    private readonly int[] notedButtons = new int[3];
    private readonly bool[] latchedButtons = new bool[3];
    private readonly bool[] deferredButtons = new bool[3];

    private Vector2 lastPadPointer;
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
        SettleQuickPresses();
        BuildTouches();
    }

    /// <summary>
    /// Reports that a key went down since the last frame, as a device's press queue tells it. A
    /// press already released again by the time the frame starts still reads down for this one
    /// frame, so a tap shorter than a frame (or a slow frame) is never lost.
    /// </summary>
    public void NoteKeyPress(Key key) => notedKeys.Add(key);

    /// <summary>Reports presses of a mouse button since the last frame (a device's press counter); see <see cref="NoteKeyPress"/>.</summary>
    public void NoteMouseButtonPress(MouseButton button, int count = 1) => notedButtons[(int)button] += Math.Max(0, count);

    private void SettleQuickPresses()
    {
        // A latched press lasts one frame; a control the device holds has been written down again.
        foreach (var k in latchedKeys) keys.Remove(k);
        latchedKeys.Clear();
        foreach (var k in deferredKeys)
            if (keys.Add(k)) latchedKeys.Add(k);
        deferredKeys.Clear();
        foreach (var k in notedKeys)
        {
            bool down = keys.Contains(k), was = previousKeys.Contains(k);
            if (down && !was) continue;
            if (!down && !was)
            {
                keys.Add(k);
                latchedKeys.Add(k);
            }
            else
            {
                // Held across the frame boundary, let go and pressed again in between: one frame
                // up first, so the new press is an edge of its own.
                keys.Remove(k);
                deferredKeys.Add(k);
            }
        }
        notedKeys.Clear();

        for (int i = 0; i < 3; i++)
        {
            if (latchedButtons[i]) buttons[i] = false;
            latchedButtons[i] = false;
            if (deferredButtons[i] && !buttons[i]) buttons[i] = latchedButtons[i] = true;
            deferredButtons[i] = false;
            if (notedButtons[i] == 0) continue;
            notedButtons[i] = 0;
            bool down = buttons[i], was = previousButtons[i];
            if (down && !was) continue;
            if (!down && !was) buttons[i] = latchedButtons[i] = true;
            else
            {
                buttons[i] = false;
                deferredButtons[i] = true;
            }
        }
    }

    /// <summary>Reports the fingers on a real touch screen for this frame (the backend, or a scripted driver).</summary>
    public void SetTouchPoints(IEnumerable<TouchPoint> points)
    {
        touchPoints.Clear();
        touchPoints.AddRange(points);
    }

    /// <summary>The fingers last reported by <see cref="SetTouchPoints"/>.</summary>
    public IReadOnlyList<TouchPoint> TouchPoints => touchPoints;

    /// <summary>
    /// Hands a touch to the interface: from now until it ends it is left out of
    /// <see cref="Touches"/>. Touch 0 simulated from the mouse is the left button's capture.
    /// </summary>
    public void CaptureTouch(int fingerId)
    {
        if (!capturedTouches.Add(fingerId)) return;
        Touches.RemoveAll(t => t.FingerId == fingerId);
        // A platform that also moves the mouse with the finger must not click the world with it.
        if (!HasRealTouches && fingerId == 0 || buttons[(int)MouseButton.Left]) capturedButtons[(int)MouseButton.Left] = true;
    }

    public bool IsTouchCaptured(int fingerId) => capturedTouches.Contains(fingerId);

    /// <summary>
    /// Hands a mouse button press to the interface: until the button is released the world
    /// (action maps, the simulated touch) sees it up.
    /// </summary>
    public void CaptureMouseButton(MouseButton button)
    {
        capturedButtons[(int)button] = true;
        if (button == MouseButton.Left && !HasRealTouches) CaptureTouch(0);
    }

    public bool IsMouseButtonCaptured(MouseButton button) => capturedButtons[(int)button];

    /// <summary>A mouse button as the world sees it: up while the interface holds its press.</summary>
    public bool GetWorldMouseButton(MouseButton b) => buttons[(int)b] && !capturedButtons[(int)b];

    /// <summary>
    /// Hands a key press to the interface (a drop-down list that Escape closed): until the key is
    /// released the action maps see it up (<see cref="GetWorldKey"/>).
    /// </summary>
    public void CaptureKey(Key key)
    {
        if (keys.Contains(key)) capturedKeys.Add(key);
    }

    /// <summary>A key as the action maps see it: up while the interface holds its press.</summary>
    public bool GetWorldKey(Key key) => keys.Contains(key) && !capturedKeys.Contains(key);

    private void BuildTouches()
    {
        capturedKeys.RemoveWhere(k => !keys.Contains(k));
        // A button's capture ends with its press; a touch's after the frame in which it ended.
        for (int i = 0; i < 3; i++)
            if (!buttons[i]) capturedButtons[i] = false;
        foreach (var t in AllTouches)
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) capturedTouches.Remove(t.FingerId);

        AllTouches.Clear();
        bool real = touchPoints.Count > 0 || (HasRealTouches && lastTouchPositions.Count > 0);
        if (real)
        {
            var seen = new HashSet<int>();
            foreach (var p in touchPoints)
            {
                seen.Add(p.Id);
                if (lastTouchPositions.TryGetValue(p.Id, out var last))
                {
                    var d = p.Position - last;
                    AllTouches.Add(new Touch(p.Id, p.Position, d, d == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
                }
                else AllTouches.Add(new Touch(p.Id, p.Position, Vector2.Zero, TouchPhase.Began));
            }
            foreach (var (id, pos) in lastTouchPositions)
                if (!seen.Contains(id)) AllTouches.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Ended));
            lastTouchPositions.Clear();
            foreach (var p in touchPoints) lastTouchPositions[p.Id] = p.Position;
            HasRealTouches = true;
        }
        else
        {
            HasRealTouches = false;
            bool down = buttons[(int)MouseButton.Left], was = previousButtons[(int)MouseButton.Left];
            if (down && !was) AllTouches.Add(new Touch(0, MousePosition, Vector2.Zero, TouchPhase.Began));
            else if (down) AllTouches.Add(new Touch(0, MousePosition, MouseDelta, MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            else if (was) AllTouches.Add(new Touch(0, MousePosition, MouseDelta, TouchPhase.Ended));
        }
        // The pad's pointer touches while pressed; the touch ends where it was let go.
        if (padPointerDown && !padPointerWasDown) AllTouches.Add(new Touch(PadPointerId, padPointer, Vector2.Zero, TouchPhase.Began));
        else if (padPointerDown) AllTouches.Add(new Touch(PadPointerId, padPointer, padPointer - lastPadPointer, padPointer == lastPadPointer ? TouchPhase.Stationary : TouchPhase.Moved));
        else if (padPointerWasDown) AllTouches.Add(new Touch(PadPointerId, padPointer, padPointer - lastPadPointer, padPointerCancelled ? TouchPhase.Canceled : TouchPhase.Ended));
        if (!padPointerDown) padPointerCancelled = false;
        padPointerWasDown = padPointerDown;
        lastPadPointer = padPointer;
        Touches.Clear();
        foreach (var t in AllTouches)
            if (!capturedTouches.Contains(t.FingerId)) Touches.Add(t);
    }

    /// <summary>Called by the host at the end of a frame: the state now becomes the last frame's.</summary>
    public void EndFrame()
    {
        previousKeys.Clear();
        previousKeys.UnionWith(keys);
        Array.Copy(buttons, previousButtons, buttons.Length);
        previousMousePosition = MousePosition;
        hasPreviousPosition = true;
        Gamepad.EndFrame();
    }

    public void SetKey(Key key, bool down)
    {
        latchedKeys.Remove(key);
        if (down) keys.Add(key); else keys.Remove(key);
    }

    public void SetMouseButton(MouseButton button, bool down)
    {
        latchedButtons[(int)button] = false;
        buttons[(int)button] = down;
    }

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
        notedKeys.Clear();
        latchedKeys.Clear();
        deferredKeys.Clear();
        Array.Clear(notedButtons);
        Array.Clear(latchedButtons);
        Array.Clear(deferredButtons);
        touchPoints.Clear();
        padPointerDown = false;
        Gamepad.ReleaseAll();
    }

    public bool GetKey(Key key) => keys.Contains(key);
    public bool GetKeyDown(Key key) => keys.Contains(key) && !previousKeys.Contains(key);
    public bool GetKeyUp(Key key) => !keys.Contains(key) && previousKeys.Contains(key);
    public bool AnyKey => keys.Count > 0 || buttons.Any(b => b);

    /// <summary>Whether a key or mouse button went down this frame, or the mouse moved or its wheel turned.</summary>
    public bool KeyboardMouseActive =>
        keys.Any(k => !previousKeys.Contains(k)) || buttons.Where((b, i) => b && !previousButtons[i]).Any()
        || MouseDelta != Vector2.Zero || Scroll != Vector2.Zero;

    /// <summary>The first key that went down this frame, if any (for binding a key).</summary>
    public Key? FirstKeyDown()
    {
        foreach (var k in keys)
            if (!previousKeys.Contains(k)) return k;
        return null;
    }

    public bool GetMouseButton(MouseButton b) => buttons[(int)b];
    public bool GetMouseButtonDown(MouseButton b) => buttons[(int)b] && !previousButtons[(int)b];
    public bool GetMouseButtonUp(MouseButton b) => !buttons[(int)b] && previousButtons[(int)b];
}
