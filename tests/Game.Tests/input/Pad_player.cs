using System.Numerics;
using Difframa.App.Autoplay;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game.Tests;

/// <summary>
/// Plays a stage with the scripted gamepad alone: the d-pad brings the pad's cursor near an
/// unfound difference, the right stick with the aim button held puts it on the spot, and the
/// tap button taps. Nothing of the mouse, the keyboard or the touch screen is touched.
/// </summary>
internal sealed class Pad_player
{
    // Farther than this the d-pad moves the cursor; nearer, the aimed stick does.
    private const float Dpad_range = 40f;
    private const float On_spot = 1.5f;

    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private Vector3 lastLeft;
    private Quaternion lastRotation;

    public Pad_player(EngineHost host, ScriptedInput drive)
    {
        this.host = host;
        this.drive = drive;
    }

    public int Taps { get; private set; }
    public int Dpad_frames { get; private set; }
    public int Aim_frames { get; private set; }

    public Pad_cursor Cursor => host.Scenes.FindObjectsOfType<Pad_cursor>().Single();

    /// <summary>Finds every difference of the stage; returns false when the frame budget ran out.</summary>
    public bool Play(int frame_budget = 40000)
    {
        var controller = Dioram_controller.st!;
        var finder = host.Scenes.FindObjectsOfType<Cursor_Find>().Single();
        var tried = new Dictionary<Item_Find, int>();
        int start = host.Time.FrameCount;
        while (!controller.Diorama_complite)
        {
            if (host.Time.FrameCount - start > frame_budget) return false;
            if (!Ready(controller, finder)) { drive.Frame(); continue; }
            var target = Target(controller, finder, tried);
            if (target is null) { drive.Frame(); continue; }
            Move_to(target.Value.Point);
            drive.TapPad(GamepadButton.South);
            Taps++;
            tried[target.Value.Item] = tried.GetValueOrDefault(target.Value.Item) + 1;
            drive.Frame();
        }
        return true;
    }

    /// <summary>Brings the cursor onto a screen point with the pad's d-pad and aimed right stick.</summary>
    public void Move_to(Vector2 point)
    {
        for (int i = 0; i < 2000; i++)
        {
            var d = point - Cursor.position;
            if (d.Length() <= On_spot) break;
            if (MathF.Abs(d.X) > Dpad_range || MathF.Abs(d.Y) > Dpad_range)
            {
                Set(GamepadButton.DpadRight, d.X > Dpad_range);
                Set(GamepadButton.DpadLeft, d.X < -Dpad_range);
                Set(GamepadButton.DpadUp, d.Y > Dpad_range);
                Set(GamepadButton.DpadDown, d.Y < -Dpad_range);
                drive.ReleasePad(GamepadButton.North);
                drive.Stick(left: false, Vector2.Zero);
                Dpad_frames++;
            }
            else
            {
                foreach (var b in Dpad) drive.ReleasePad(b);
                drive.PressPad(GamepadButton.North);
                // A full aimed stick moves 0.8 screen heights a second; ask for what is left, past the dead zone.
                float full = 0.8f * host.Screen.Height * host.Time.UnscaledDeltaTime;
                float share = MathF.Min(1, d.Length() / full);
                drive.Stick(left: false, Vector2.Normalize(d) * (Gamepad.StickDeadZone + (1 - Gamepad.StickDeadZone) * share));
                Aim_frames++;
            }
            drive.Frame();
        }
        foreach (var b in Dpad) drive.ReleasePad(b);
        drive.ReleasePad(GamepadButton.North);
        drive.Stick(left: false, Vector2.Zero);
        drive.Frame();
    }

    private static readonly GamepadButton[] Dpad = { GamepadButton.DpadUp, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadRight };

    private void Set(GamepadButton b, bool down)
    {
        if (down) drive.PressPad(b); else drive.ReleasePad(b);
    }

    private bool Ready(Dioram_controller controller, Cursor_Find finder)
    {
        if (finder.Block_Find || controller.active_piece < 0 || controller.active_piece >= controller.diorams_piece_manager.Length) return false;
        var mover = controller.diorams_piece_manager[controller.active_piece].dioram_Piece_On_Off;
        if (mover is not null && (!mover.stady_up_down || mover.up_down_move)) return false;
        var view = finder.camera_left!.Transform;
        bool still = Vector3.DistanceSquared(view.Position, lastLeft) < 1e-6f && MathF.Abs(Quaternion.Dot(view.Rotation, lastRotation)) > 0.999999f;
        lastLeft = view.Position;
        lastRotation = view.Rotation;
        return still;
    }

    private (Item_Find Item, Vector2 Point)? Target(Dioram_controller controller, Cursor_Find finder, Dictionary<Item_Find, int> tried)
    {
        var ui = UiSystem.Of(host);
        foreach (var item in controller.diorams_piece_manager[controller.active_piece].item_find)
        {
            if (item.item_complite || tried.GetValueOrDefault(item) >= 2) continue;
            if (item.Left_item is { } l && AutoplayBot.Point_on(item, l, finder.camera_left!, ui) is { } pl) return (item, pl);
            if (item.Right_item is { } r && AutoplayBot.Point_on(item, r, finder.camera_right!, ui) is { } pr) return (item, pr);
        }
        return null;
    }
}
