/*
 * Takes one snapshot of the devices per call of Poll, which RaylibBackend.BeginFrame makes unless
 * the host's input is scripted. Keys go through a fixed table that pairs engine keys with Raylib
 * keys, read forwards for held keys and backwards for queued presses. The cursor must have been
 * applied earlier in the same frame, since its Locked and Changed flags decide how the mouse is
 * read.
 */
using System.Numerics;
using Difframa.Engine.Input;
using Raylib_cs;
using EMouse = Difframa.Engine.Input.MouseButton;
using RMouse = Raylib_cs.MouseButton;

namespace Difframa.Engine.Raylib;

/// <summary>Copies Raylib's keyboard and mouse state into the engine's raw input (y up, origin bottom left).</summary>
internal static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Raylib)[] keys = BuildKeys();
    /// <summary>
    /// Built from the table above, so it must stay below it: static fields initialise in written
    /// order. A Raylib key listed twice would make ToDictionary throw.
    /// </summary>
    private static readonly Dictionary<int, Key> byCode = keys.ToDictionary(k => (int)k.Raylib, k => k.Key);

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Relies on both enums numbering these runs without gaps: Key.C is two past Key.A, so it
        // pairs with KeyboardKey.A + 2.
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++) list.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++) list.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        list.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.Insert, KeyboardKey.Insert), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftCtrl, KeyboardKey.LeftControl), (Key.RightCtrl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma),
            (Key.Period, KeyboardKey.Period), (Key.Slash, KeyboardKey.Slash),
        });
        return list.ToArray();
    }

    public static void Poll(RawInput input, int screenHeight, RaylibCursor cursor)
    {
        foreach (var (k, r) in keys) input.SetKey(k, Raylib_cs.Raylib.IsKeyDown(r));
        // The key state alone loses a key pressed and let go between two polls (a quick tap, or
        // any tap during a slow frame); Raylib's press queue still has it.
        for (int code = (int)Raylib_cs.Raylib.GetKeyPressed(); code != 0; code = (int)Raylib_cs.Raylib.GetKeyPressed())
            if (byCode.TryGetValue(code, out var pressed)) input.NoteKeyPress(pressed);
        input.SetMouseButton(EMouse.Left, Raylib_cs.Raylib.IsMouseButtonDown(RMouse.Left));
        input.SetMouseButton(EMouse.Right, Raylib_cs.Raylib.IsMouseButtonDown(RMouse.Right));
        input.SetMouseButton(EMouse.Middle, Raylib_cs.Raylib.IsMouseButtonDown(RMouse.Middle));
        if (cursor.Locked)
        {
            // A locked pointer stays at the centre and reports its motion alone.
            var d = cursor.Changed ? Vector2.Zero : Raylib_cs.Raylib.GetMouseDelta();
            input.SetMousePosition(new Vector2(Raylib_cs.Raylib.GetScreenWidth() * 0.5f, screenHeight * 0.5f));
            // Raylib's y grows downwards, so the sign turns: a move up of 5 pixels arrives as -5
            // and is passed on as 5.
            input.AddMouseDelta(new Vector2(d.X, -d.Y));
        }
        else
        {
            var m = Raylib_cs.Raylib.GetMousePosition();
            // Flips the origin to the bottom: in a 720-high window the top row, y = 0, becomes
            // 720.
            input.SetMousePosition(new Vector2(m.X, screenHeight - m.Y));
            if (cursor.Changed) input.AddMouseDelta(Vector2.Zero);
        }
        var w = Raylib_cs.Raylib.GetMouseWheelMoveV();
        if (w != Vector2.Zero) input.AddScroll(w);
    }
}
