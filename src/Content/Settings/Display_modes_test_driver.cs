using System.Collections;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Game;

namespace Difframa.Content.Settings;

/// <summary>
/// "Test_Display_modes": switches the real window through a plain window, exclusive full screen,
/// F11 twice and a maximised window, logging one "display-mode:" line after each step, and ends
/// with a 1024 x 576 window stored as the player's choice.
/// </summary>
public sealed class Display_modes_test_driver : Behaviour
{
    public const string Scene_name = "Test_Display_modes";

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
                var sizes = Resolution_Monitor.Offered_sizes(Host.Screen.Resolutions, SettingsContent.Excluded_sizes);
        Debug.Log("display-mode: sizes=" + string.Join(",", sizes.Select(Resolution_Monitor.Size_text)));
        // As the settings panel applies them: an offered size with a mode of its list.
        int small = Math.Max(0, sizes.IndexOf(new System.Numerics.Vector2(1024, 576)));
        bool Apply(WindowMode mode) => Screen_modes.Apply(Host, sizes, Screen_modes.Default_modes, small, Array.IndexOf(Screen_modes.Default_modes, mode));
        yield return Step("windowed", () => Apply(WindowMode.Windowed));
        yield return Step("fullscreen", () => Apply(WindowMode.ExclusiveFullScreen));
        yield return Key_step("f11_back");
        yield return Key_step("f11_full");
        yield return Step("maximized", () => Apply(WindowMode.MaximizedWindow));
        Debug.Log("display-mode: stored=" + SL_Data.d_Setting.FullScreenMode_Setting);
        // Leave the small window chosen, as the panel stores it, for the next start to restore.
        yield return Step("windowed_again", () => Apply(WindowMode.Windowed));
        SL_Data.d_Setting.ResolutionMonitor_Setting = small;
        SL_Data.d_Setting.FullScreenMode_Setting = Array.IndexOf(Screen_modes.Default_modes, WindowMode.Windowed);
        SL_Data.st?.Save_Setting();
    }

    private IEnumerator Step(string name, Func<bool> apply)
    {
        bool ok = apply();
        yield return null;
        yield return null;
        Report(name, ok);
    }

    private IEnumerator Key_step(string name)
    {
        // Keys change between frames, as a device's would.
        var input = Host.Input;
        input.Scripted = true;
        void Press(EngineHost h) { h.Input.SetKey(Key.F11, true); h.FrameEnded -= Press; }
        void Release(EngineHost h) { h.Input.SetKey(Key.F11, false); h.FrameEnded -= Release; }
        Host.FrameEnded += Press;
        yield return null;
        Host.FrameEnded += Release;
        yield return null;
        yield return null;
        yield return null;
        input.Scripted = false;
        Report(name, true);
    }

    private void Report(string name, bool ok) =>
        Debug.Log($"display-mode: step={name} applied={ok} mode={Host.Screen.Mode} size={Host.Screen.Width}x{Host.Screen.Height}");
}
