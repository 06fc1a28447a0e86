using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>
/// "Test_Pad_cursor": the second level's first stage played by a scripted gamepad, for looking
/// at the pad's cursor in a real window (a virtual display has no pad): the pad's d-pad and
/// aimed stick bring the cursor onto one difference and A finds it, then the cursor goes to the
/// next difference and rests on it. The keyboard and the mouse are left at rest.
/// </summary>
public static class PadCursorTestScene
{
    public const string Name = "Test_Pad_cursor";

    public static void Register(EngineHost host) => host.Scenes.Register(Name, scene =>
    {
        var level = LevelCatalog.All.Skip(1).First();
        LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, level, 0), tutorial: false);
        scene.CreateObject("Pad_cursor_test_driver").AddComponent<Pad_cursor_test_driver>();
    });
}

/// <summary>Drives the host's gamepad from code: to a difference, a tap with A, to the next one.</summary>
public sealed class Pad_cursor_test_driver : Behaviour
{
    // The views glide and the pieces rise first.
    private const float Settle_seconds = 2.5f;
    private const float Near = 40f;

    private int targets_reached;
    private float started = -1;
    private int tap_frames;

    protected override void OnEnable()
    {
        // The whole input is scripted: a virtual display's pointer, moved by any other window on it,
        // would hand the stage back to the mouse and hide the cursor.
        Host.Input.Scripted = true;
        Host.Input.Gamepad.Scripted = true;
        Host.Input.Gamepad.Connect("Scripted pad");
        Pad_script_system.Of(Host).Step = Step;
    }

    protected override void OnDisable()
    {
        var system = Pad_script_system.Of(Host);
        if (system.Step == Step) system.Step = null;
    }

    private void Step()
    {
        var pad = Host.Input.Gamepad;
        foreach (var b in Enum.GetValues<GamepadButton>()) pad.SetButton(b, false);
        pad.SetAxis(GamepadAxis.RightX, 0);
        pad.SetAxis(GamepadAxis.RightY, 0);
        if (started < 0) started = Time.UnscaledTime;
        if (Time.UnscaledTime - started < Settle_seconds)
        {
            // Any press shows the cursor; the d-pad's first step is small.
            pad.SetButton(GamepadButton.DpadUp, Time.FrameCount % 20 == 0);
            return;
        }
        if (tap_frames > 0)
        {
            pad.SetButton(GamepadButton.South, --tap_frames > 1);
            return;
        }
        if (targets_reached >= 2) return;
        var cursor = FindObjectOfType<Pad_cursor>();
        var target = Target(targets_reached);
        if (cursor is null || target is null) return;
        var d = target.Value - cursor.position;
        if (d.Length() < 1.5f)
        {
            targets_reached++;
            // The first difference is found; the cursor rests on the second.
            if (targets_reached == 1) tap_frames = 3;
            else Debug.Log(FormattableString.Invariant($"Pad cursor test: resting at {cursor.position.X:0},{cursor.position.Y:0} after {Count_found()} find(s), shown {cursor.shown}"));
            return;
        }
        if (MathF.Abs(d.X) > Near || MathF.Abs(d.Y) > Near)
        {
            pad.SetButton(GamepadButton.DpadRight, d.X > Near);
            pad.SetButton(GamepadButton.DpadLeft, d.X < -Near);
            pad.SetButton(GamepadButton.DpadUp, d.Y > Near);
            pad.SetButton(GamepadButton.DpadDown, d.Y < -Near);
            return;
        }
        pad.SetButton(GamepadButton.North, true);
        float full = 0.8f * Host.Screen.Height * Time.UnscaledDeltaTime;
        var v = Vector2.Normalize(d) * (Gamepad.StickDeadZone + (1 - Gamepad.StickDeadZone) * MathF.Min(1, d.Length() / full));
        pad.SetAxis(GamepadAxis.RightX, v.X);
        pad.SetAxis(GamepadAxis.RightY, v.Y);
    }

    private static int Count_found() =>
        Dioram_controller.st?.diorams_piece_manager.Sum(p => p.item_find.Count(i => i.item_complite)) ?? 0;

    private Vector2? Target(int n)
    {
        var controller = Dioram_controller.st;
        var finder = FindObjectOfType<Cursor_Find>();
        if (controller is null || finder?.camera_left is not { } view || controller.active_piece < 0) return null;
        var items = controller.diorams_piece_manager[controller.active_piece].item_find;
        if (n >= items.Length || items[n].Left_item?.GetComponent<MeshRenderer>() is not { } r) return null;
        var s = view.WorldToScreenPoint(r.Bounds.Center);
        return new Vector2(s.X, s.Y);
    }
}
