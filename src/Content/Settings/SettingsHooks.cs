using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;
using static Difframa.Content.Settings.SettingsWidgets;

namespace Difframa.Content.Settings;

/// <summary>Where a player meets the settings: the title view's button and the pause menu's.</summary>
public static class SettingsHooks
{
    // The camera window's rows are the settings page's, drawn smaller so the diorama stays in view.
    private const float Camera_window_scale = 0.7f;

    /// <summary>The main menu's settings window, opened by <paramref name="open"/>; the menu's own window and logo hide meanwhile.</summary>
    public static Open_Setting_menu Add_to_menu(Scene scene, Button open, GameObject main_menu, GameObject? logo)
    {
        var w = SettingsWindowBuilder.Build(scene, in_level: false);
        var opener = (Open_Setting_menu)w.Root.AddComponent(new Open_Setting_menu { setting_go = w.Window, main_menu_go = main_menu, VORANEKI_logo = logo });
        open.OnClick.AddListener(opener.Open_Setting);
        w.Close.OnClick.AddListener(opener.Closed_Setting);
        Click_sounds(w.Canvas);
        return opener;
    }

    /// <summary>The in-level settings window, toggled by the pause menu's settings button; it hides the pause menu.</summary>
    public static Setting_on_off Add_to_level(Scene scene, Button open, GameObject pause_menu)
    {
        var w = SettingsWindowBuilder.Build(scene, in_level: true);
        var toggle = (Setting_on_off)w.Root.AddComponent(new Setting_on_off { frame_setting_levels = w.Window, frame_main_menu_levels = pause_menu });
        open.OnClick.AddListener(toggle.Setting_open_closed);
        w.Close.OnClick.AddListener(toggle.Setting_open_closed);
        Mark_own_clicks(w.Canvas);
        var camera = Camera_window(w.Root.Transform);
        var on_off = (Sensetivy_on_off)w.Root.AddComponent(new Sensetivy_on_off { frame_sensetivy_levels = camera.Frame, frame_setting_levels = w.Window });
        w.Try_camera?.OnClick.AddListener(on_off.Setting_open_closed);
        camera.Done.OnClick.AddListener(on_off.Setting_open_closed);
        // The level's own pass gives every other button of the scene its click.
        return toggle;
    }

    private sealed record Camera_panel(GameObject Frame, Button Done);

    private static Camera_panel Camera_window(Transform root)
    {
        var frame = FlowStyle.PanelBox(root, "Sensitivity_window", V(-420, 0), V(800, 700), V(1, 0.5f));
        frame.GameObject.SetActive(false);
        var t = frame.Transform;
        Label(t, "Title", "settings.controls.try_title", 44, V(0, 300), V(740, 70), FlowStyle.Accent, FontStyle.Bold);
        var rows = UiFactory.CreateRect(t, "Rows", V(-10, -10), V(1130, 740));
        rows.Transform.LocalScale = new Vector3(Camera_window_scale, Camera_window_scale, 1);
        var sliders = SettingsWindowBuilder.Camera_sliders(rows.Transform, 330, 84);
        frame.GameObject.AddComponent(sliders);
        var done = Button(t, "Done", "settings.controls.try_done", V(0, -290), V(300, 76), () => { }, primary: true);
        return new Camera_panel(frame.GameObject, done);
    }

    private static void Click_sounds(Canvas canvas)
    {
        Mark_own_clicks(canvas);
        foreach (var b in canvas.GameObject.GetComponentsInChildren<Button>(true))
            if (b.GameObject.GetComponent<Own_click_sound>() is null)
                b.OnClick.AddListener(() => AudioManager.instance?.Play_ButtonClickSound());
    }

    // The selectors', the links' and the tabs' buttons play their own click.
    private static void Mark_own_clicks(Canvas canvas)
    {
        foreach (var b in canvas.GameObject.GetComponentsInChildren<Button>(true))
        {
            var name = b.GameObject.Name;
            if (name.StartsWith("Option_", StringComparison.Ordinal) || name.StartsWith("Tab_", StringComparison.Ordinal)
                || name is "Back" or "Ok" or "Privacy" or "More_games" or "Rate_us" or "Difference_display" or "Find_effect")
                if (b.GameObject.GetComponent<Own_click_sound>() is null) b.GameObject.AddComponent(new Own_click_sound());
        }
    }
}
