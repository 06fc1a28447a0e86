using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.App.Autoplay;

/// <summary>
/// Takes the first-time tutorial like a new player, through the scripted mouse only: the start
/// button, drags to and fro until the turning counts, the wheel in and back out, the glowing
/// arrow, the bulb and the farewell button. It turns and zooms back as far as it went, and
/// undoes the arrow's step with the opposite arrow, so the stage is then seen as it opened.
/// </summary>
internal sealed class AutoplayTutorial
{
    // Long enough for a window to fade in and a stage to be done; a stage that takes longer is stuck.
    private const double StageLimitSeconds = 30;
    // At 0.25° of orbit per pixel, 300 pixels are 75°: there and back is the whole turning stage.
    private const float DragPixels = 300f;
    private const int DragSteps = 12;
    // Five wheel notches in and five out move the camera about 11 units on the first level.
    private const int WheelNotches = 5;
    private const double ZoomSettleSeconds = 0.8;

    private readonly EngineHost host;
    private readonly ScriptedInput drive;
    private readonly Action<string>? window_shown;

    public AutoplayTutorial(EngineHost host, ScriptedInput drive, Action<string>? window_shown)
    {
        this.host = host;
        this.drive = drive;
        this.window_shown = window_shown;
    }

    /// <summary>The tutorial of the loaded stage, if one is running.</summary>
    public static Tutorial_main? Running(EngineHost host) =>
        SL_Data.d_Game.tutorial_complite ? null : host.Scenes.FindObjectsOfType<Tutorial_main>().FirstOrDefault(t => t.Exists() && t.IsAlive);

    /// <summary>Plays the tutorial to its end; null when done, else why it stopped.</summary>
    public string? Play(Tutorial_main t, Cursor_Find cursor, Camera_Controller_Find? camera)
    {
        for (int stage = 0; stage < Tutorial_main.Window_count; stage++)
        {
            if (!Wait(() => !t.Exists() || (t.Stage_live && t.stage_tutorial == stage))) return $"tutorial window {stage} never became live";
            if (!t.Exists()) return $"the tutorial ended before window {stage}";
            window_shown?.Invoke($"tutorial window {stage}");
            string? failure = stage switch
            {
                0 => Press(t.start_button_tutorial, "start"),
                1 => Until_next(t, stage, () => Turn(cursor)),
                2 => Until_next(t, stage, Zoom),
                3 => Press(t.arrow_button_tutorial, "arrow"),
                4 => Press(t.helper_button_tutorial, "hint"),
                _ => Press(t.end_button_tutorial, "end"),
            };
            if (failure is not null) return failure;
            if (stage == 3 && camera?.Left_Button is { } undo)
            {
                if (!Wait(() => Clickable(undo))) return "the look arrows did not come back after the arrow window";
                drive.Click(RectTransform.Of(undo.GameObject).ScreenCenter);
            }
        }
        if (!Wait(() => !t.Exists() && Input_Main.keys_Input.Game.enabled)) return "play did not come back after the tutorial";
        return SL_Data.d_Game.tutorial_complite ? null : "the tutorial ended without being stored as done";
    }

    private string? Press(Button? b, string what)
    {
        if (b is null) return $"the tutorial has no {what} button";
        if (!Wait(() => Clickable(b))) return $"the tutorial's {what} button never became clickable";
        var at = RectTransform.Of(b.GameObject).ScreenCenter;
        if (UiSystem.Of(host).Raycast(at)?.GameObject != b.GameObject) return $"something covers the tutorial's {what} button";
        drive.Click(at);
        return null;
    }

    private static bool Clickable(Button b) => b.GameObject.ActiveInHierarchy && b.IsInteractable();

    private string? Until_next(Tutorial_main t, int stage, Action move)
    {
        double start = host.Time.UnscaledTimeAsDouble;
        while (t.Exists() && t.stage_tutorial == stage && t.Stage_live)
        {
            if (host.ShouldStop || host.Time.UnscaledTimeAsDouble - start > StageLimitSeconds) return $"tutorial window {stage} did not move on";
            move();
        }
        return null;
    }

    // A drag to the right and one back, in the upper middle of the left half, clear of the window.
    private void Turn(Cursor_Find cursor)
    {
        var view = cursor.camera_left!.PixelRect;
        var a = new Vector2(view.X + view.Width * 0.5f - DragPixels / 2, view.Y + view.Height * 0.62f);
        var b = a + new Vector2(DragPixels, 0);
        drive.Drag(a, b, DragSteps);
        drive.Drag(b, a, DragSteps);
    }

    private void Zoom()
    {
        foreach (float notch in new[] { 1f, -1f })
        {
            for (int i = 0; i < WheelNotches; i++)
            {
                drive.Scroll(notch);
                drive.Frame();
            }
            host.RunSeconds(ZoomSettleSeconds);
        }
    }

    private bool Wait(Func<bool> done)
    {
        double start = host.Time.UnscaledTimeAsDouble;
        while (!done())
        {
            if (host.ShouldStop || host.Time.UnscaledTimeAsDouble - start > StageLimitSeconds) return false;
            drive.Frame();
        }
        return true;
    }
}
