/*
 * Runs the settings window, with its selectors, sliders, graphics presets, full-screen keys and
 * languages, over a headless host, and checks three places: the live objects, the
 * SL_Data.d_Setting record and the settings file. Most tests build a Settings_fixture, which
 * writes a settings file, loads the scene and runs two frames, so stored values are already
 * applied when a test body starts. Tests then call component methods, set control values or send
 * scripted keys and clicks. Which key map of Input_Main is enabled decides who answers Escape, so
 * several tests activate a map first. The state is static, so the class belongs to the shared
 * input collection.
 */
using System.Numerics;
using Difframa.Content.Settings;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.settings;

/// <summary>
/// xUnit does not run tests of one collection in parallel. That matters here because Input_Main,
/// SL_Data.d_Setting, GraphicsSettings_main.st and String_tables.Current are static and would be
/// overwritten by a test running alongside.
/// </summary>
[Collection(InputMainCollection.Name)]
public class SettingsWindowsTests
{
    /// <summary>
    /// Read afresh on each use instead of being kept, because the fixture attaches Input_Main to a
    /// new host for each test.
    /// </summary>
    private static Keys_Input K => Input_Main.keys_Input;

    /// <summary>
    /// Sends one whole key press through a driver made for that press. Tests that hold a key down,
    /// or mix keys with the mouse, keep a ScriptedInput of their own.
    /// </summary>
    private static void Tap(Settings_fixture f, Key key)
    {
        var drive = new ScriptedInput(f.Host);
        drive.TapKey(key);
    }

    [Fact]
    public void The_menu_window_opens_over_the_menu_and_escape_closes_it_and_saves()
    {
        using var f = new Settings_fixture();
        var menu = f.Host.Scenes.ActiveScene.CreateObject("Main_menu_window");
        var opener = (Open_Setting_menu)f.Window.Root.AddComponent(new Open_Setting_menu { setting_go = f.Window.Window, main_menu_go = menu });
        Input_Main.Map_Active(K.Main_menu);
        f.Frames(1);
        opener.Open_Setting();
        f.Frames(1);
        Assert.True(f.Window.Window.ActiveSelf);
        Assert.False(menu.ActiveSelf);
        // The menu's own map stays live while the window covers the menu; the Escape that follows
        // is sent with this map enabled.
        Assert.True(K.Main_menu.enabled);

        // The file is back-dated first, so any later write gives a newer time and the check needs
        // no waiting for the clock to move on.
        var old = f.Age_settings_file();
        Tap(f, Key.Escape);
        Assert.False(f.Window.Window.ActiveSelf);
        Assert.True(menu.ActiveSelf);
        Assert.True(f.Saved_since(old));

        // Escape with the window closed changes nothing.
        Tap(f, Key.Escape);
        Assert.False(f.Window.Window.ActiveSelf);
        Assert.True(menu.ActiveSelf);
    }

    [Fact]
    public void The_display_selector_marks_the_stored_choice_and_its_escape_goes_back_without_storing()
    {
        using var f = new Settings_fixture();
        Input_Main.Map_Active(K.Main_menu);
        f.Open();
        var selector = f.Window.Display_selector;
        f.Window.Tabs.Select(5);
        f.Window.Display_button.Click();
        // Opening the selector swaps windows and key maps together: the settings window is hidden,
        // and Select_Difference becomes the map that hears Escape.
        Assert.True(selector.main_window!.ActiveSelf);
        Assert.False(f.Window.Window.ActiveSelf);
        Assert.True(K.Select_Difference.enabled);
        // The default display is option 4, the default effect option 0.
        Assert.Equal(new[] { false, false, false, false, true }, selector.difference_Variant.Select(v => v.image!.Sprite == selector.Select_sprite));

        Tap(f, Key.Escape);
        Assert.False(selector.main_window.ActiveSelf);
        Assert.True(f.Window.Window.ActiveSelf);
        Assert.True(K.Main_menu.enabled);
        Assert.Equal(4, SL_Data.d_Setting.Find_system);
        // Only the selector's map was live: the menu window's Escape did not fire as well.
        Assert.True(f.Window.Window.ActiveSelf);

        f.Window.Effect_button.Click();
        var effect = f.Window.Effect_selector;
        Assert.Equal(new[] { true, false, false, false }, effect.difference_Variant.Select(v => v.image!.Sprite == effect.Select_sprite));
        // In the menu a choice leads straight back to the settings window. In a level, a new
        // display goes through the reload notice instead.
        effect.Select_Difference(0);
        Assert.Equal(0, SL_Data.d_Setting.Find_system_event);
        Assert.True(f.Window.Window.ActiveSelf);
    }

    [Fact]
    public void In_a_level_a_new_display_ends_in_the_reload_notice_whose_escape_returns_to_the_settings()
    {
        using var f = new Settings_fixture(in_level: true);
        // f.Open only shows the window object and does not go through Setting_on_off, so the map
        // belonging to the open window is activated by hand.
        Input_Main.Map_Active(K.Setting_Level);
        f.Open();
        var selector = f.Window.Display_selector;
        selector.Open_Window(false);
        // Aged after the selector is open and just before the choice, so the new write time can
        // only come from choosing.
        var old = f.Age_settings_file();
        // Option 1 differs from the stored default of 4, so this counts as a new display. It is
        // stored and saved at once, before the notice is dismissed.
        selector.Select_Difference(1);
        Assert.Equal(1, SL_Data.d_Setting.Find_system);
        Assert.True(f.Saved_since(old));
        Assert.True(selector.please_reload_window!.ActiveSelf);
        Assert.False(selector.main_window!.ActiveSelf);
        Assert.True(K.Please_Reload.enabled);

        // This Escape is heard through the Please_Reload map. Closing the notice shows the
        // settings window again and gives the keys back to Setting_Level.
        Tap(f, Key.Escape);
        Assert.False(selector.please_reload_window.ActiveSelf);
        Assert.True(f.Window.Window.ActiveSelf);
        Assert.True(K.Setting_Level.enabled);
    }

    [Fact]
    public void The_level_window_toggles_with_escape_pausing_the_hint_timer_and_hiding_the_pause_menu()
    {
        using var f = new Settings_fixture(in_level: true);
        var pause = f.Host.Scenes.ActiveScene.CreateObject("Pause_frame");
        var toggle = (Setting_on_off)f.Window.Root.AddComponent(new Setting_on_off { frame_setting_levels = f.Window.Window, frame_main_menu_levels = pause });
        Input_Main.Map_Active(K.Menu_Level);
        f.Frames(1);
        toggle.Setting_open_closed();
        Assert.True(f.Window.Window.ActiveSelf);
        Assert.False(pause.ActiveSelf);
        // The preference works as a flag: 1 while the window is open, 0 again once it is closed.
        Assert.Equal(1, f.Host.Prefs.GetInt(Setting_on_off.Ad_timer_key));
        Assert.True(K.Setting_Level.enabled);

        Tap(f, Key.Escape);
        Assert.False(f.Window.Window.ActiveSelf);
        // Closing returns to play, not to the pause menu: the pause frame stays hidden and the
        // Game map takes over the keys.
        Assert.False(pause.ActiveSelf);
        Assert.Equal(0, f.Host.Prefs.GetInt(Setting_on_off.Ad_timer_key));
        Assert.True(K.Game.enabled);
        // Escape in play is the pause menu's, not this window's.
        Tap(f, Key.Escape);
        Assert.False(f.Window.Window.ActiveSelf);
    }

    [Fact]
    public void Camera_sliders_act_on_the_record_at_once_and_their_reset_restores_the_defaults_and_saves()
    {
        using var f = new Settings_fixture(s => s.Reset_camera_rotation = false);
        f.Open();
        var c = f.Window.Sensitivity;
        c.slider_sensetivy_diorama_rotate!.Value = 2.5f;
        c.slider_smoothness_camera_angle!.Value = -4f;
        c.toggle_reset_zoom!.IsOn = true;
        // This reference is read again after the reset, so the reset has to change the record in
        // place. Putting a new record into SL_Data would leave these checks looking at the old
        // one.
        var s = SL_Data.d_Setting;
        Assert.Equal((2.5f, -4f, true), (s.Sensetivy_diorama_rotate, s.Smoothness_camera_angle, s.Reset_zoom));
        // Out of the slider's range: the slider clamps it.
        c.slider_sensetivy_camera_angle!.Value = 50f;
        Assert.Equal(Setting_Sensetivy.Sensitivity_max, s.Sensetivy_camera_angle);

        // The sliders have already been moved by now; ageing the file here ties the save check to
        // the reset alone.
        var old = f.Age_settings_file();
        c.Reset_all_value();
        // Both arrays hold the three sensitivities, then the three smoothness values, each in the
        // order diorama, camera angle, scrolling.
        Assert.Equal(new[] { 1f, 1.25f, 1f, -2f, -0.89f, -1.68f },
            new[] { s.Sensetivy_diorama_rotate, s.Sensetivy_camera_angle, s.Sensetivy_scrolling_mouse, s.Smoothness_diorama_rotate, s.Smoothness_camera_angle, s.Smoothness_scrolling_mouse });
        Assert.False(s.Reset_zoom);
        Assert.False(s.Reset_camera_rotation);
        // The reset must move the controls as well as the record, or the slider would still show
        // the -4 set above.
        Assert.Equal(-0.89f, c.slider_smoothness_camera_angle.Value);
        Assert.True(f.Saved_since(old));
    }

    [Fact]
    public void Volume_sliders_drive_the_mixer_through_their_curves_and_reset_to_full()
    {
        // One value inside the curve and one at its bottom end: 0.25 is compared with the curve
        // itself, and 0 must come out at exactly -80.
        using var f = new Settings_fixture(s => { s.Music_Mixer = 0.25f; s.Sound_Mixer = 0f; });
        var mixer = AudioSystem.Of(f.Host).Mixer;
        var sound = f.Window.Sound;
        // Applied at start, before the window is ever opened.
        Assert.True(mixer.GetFloat("Music", out float music));
        Assert.Equal(sound.Volume_Curve.Evaluate(0.25f), music, 3);
        Assert.True(mixer.GetFloat("Sound", out float effects));
        Assert.Equal(-80f, effects);

        sound.slider_value_music!.Value = 0.6f;
        Assert.Equal(0.6f, SL_Data.d_Setting.Music_Mixer);
        mixer.GetFloat("Music", out music);
        Assert.Equal(sound.Volume_Curve.Evaluate(0.6f), music, 3);

        // Reset puts both record values at 1, where the curve gives 0, so full volume leaves the
        // mixer level unchanged.
        sound.Reset_all_value();
        Assert.Equal((1f, 1f), (SL_Data.d_Setting.Music_Mixer, SL_Data.d_Setting.Sound_Mixer));
        mixer.GetFloat("Music", out music);
        mixer.GetFloat("Sound", out effects);
        Assert.Equal((0f, 0f), (music, effects));
    }

    [Fact]
    public void The_sensitivity_window_counts_only_its_openings_and_keeps_the_camera_live()
    {
        using var f = new Settings_fixture(in_level: true);
        var camera_window = f.Host.Scenes.ActiveScene.CreateObject("Camera_window");
        var on_off = (Sensetivy_on_off)f.Window.Root.AddComponent(new Sensetivy_on_off { frame_sensetivy_levels = camera_window, frame_setting_levels = f.Window.Window });
        f.Frames(1);
        // Nothing in the test hides this window; the added component does so within its first
        // frame.
        Assert.False(camera_window.ActiveSelf);
        f.Open();
        on_off.Setting_open_closed();
        Assert.True(camera_window.ActiveSelf);
        Assert.False(f.Window.Window.ActiveSelf);
        // The Game map is live although a window is open, so the camera can be moved while its
        // sliders are being adjusted.
        Assert.True(K.Game.enabled);
        // Three calls in all: open, close, open. The count of 2 shows that closing adds nothing.
        on_off.Setting_open_closed();
        on_off.Setting_open_closed();
        Assert.Equal(2, SL_Data.d_Setting.SM_Open_Setting_Sensetivy);
    }

    [Fact]
    public void A_second_graphics_holder_removes_itself_and_the_first_keeps_applying()
    {
        using var f = new Settings_fixture(s => s.Graphics_Setting = 2);
        // Taken before the second holder exists, so the later comparison shows that the static
        // reference was not replaced.
        var first = GraphicsSettings_main.st!;
        Assert.Equal("Low", QualitySettings.Of(f.Host).Current.Name);
        f.Host.Scenes.ActiveScene.CreateObject("Second").AddComponent(new GraphicsSettings_main { graphicsSetting_prefabs = SettingsContent.Presets() });
        // Gives the second holder time to start, find the first one in place and be removed.
        f.Frames(2);
        Assert.Same(first, GraphicsSettings_main.st);
        Assert.Single(f.Host.Scenes.FindObjectsOfType<GraphicsSettings_main>(true));
    }

    /// <summary>
    /// Presets run from 0 to 5 here. The value 17 lies past the end and gives the last preset,
    /// Ultra, instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "Very_very_low")]
    [InlineData(5, "Ultra")]
    [InlineData(17, "Ultra")]
    public void A_preset_given_for_the_run_wins_over_the_stored_one_and_is_not_stored(int preset, string expected)
    {
        using var f = new Settings_fixture(s => s.Graphics_Setting = 3);
        Graphics_run_choice.Of(f.Host).Preset = preset;
        // The stored preset 3 was applied while the fixture loaded, so the run's choice only shows
        // after another update.
        GraphicsSettings_main.st!.GraphicsSettings_update();
        Assert.Equal(expected, QualitySettings.Of(f.Host).Current.Name);
        Assert.Equal(3, SL_Data.d_Setting.Graphics_Setting);
    }

    [Theory]
    [InlineData(Key.F11, false)]
    [InlineData(Key.Enter, true)]
    public void F11_and_alt_enter_switch_full_screen_on_and_back_to_the_window_mode_before(Key key, bool alt)
    {
        // In the record 1 goes with Windowed and 2 with ExclusiveFullScreen, as the checks after
        // each press show.
        using var f = new Settings_fixture(s => s.FullScreenMode_Setting = 1);
        Screen_mode_keys.Install(f.Host, SettingsContent.Excluded_sizes);
        f.Host.Screen.Mode = WindowMode.Windowed;
        var drive = new ScriptedInput(f.Host);
        // Alt must be down before Enter is tapped and is released afterwards. The extra frame lets
        // the change of mode happen before the checks.
        void Press()
        {
            if (alt) drive.Press(Key.LeftAlt);
            drive.TapKey(key);
            if (alt) drive.Release(Key.LeftAlt);
            drive.Frame();
        }
        Press();
        Assert.Equal(WindowMode.ExclusiveFullScreen, f.Host.Screen.Mode);
        Assert.Equal(2, SL_Data.d_Setting.FullScreenMode_Setting);
        Press();
        Assert.Equal(WindowMode.Windowed, f.Host.Screen.Mode);
        Assert.Equal(1, SL_Data.d_Setting.FullScreenMode_Setting);
        // One entry for each press: neither loading nor setting Mode by hand above goes through
        // the screen's Apply.
        Assert.Equal(2, f.Applied.Count);
        // Enter alone is not the shortcut.
        if (alt)
        {
            drive.TapKey(Key.Enter);
            drive.Frame();
            Assert.Equal(WindowMode.Windowed, f.Host.Screen.Mode);
        }
    }

    [Fact]
    public void Back_and_next_wrap_at_both_ends_of_the_languages()
    {
        using var f = new Settings_fixture();
        // False steps back and true steps on. English is first and French last, so one step back
        // from English wraps to French, and the next step on wraps round again.
        Language_controller.st!.Language_back_next(false);
        Assert.Equal("french", SL_Data.d_Setting.Language_name_Setting);
        Language_controller.st!.Language_back_next(true);
        Assert.Equal("english", SL_Data.d_Setting.Language_name_Setting);
        Language_controller.st!.Language_back_next(true);
        // Reads the language in use, not the stored name, so the step is shown to reach the text
        // tables too.
        Assert.Equal("russian", String_tables.Current);
    }

    [Fact]
    public void A_fresh_install_starts_at_the_default_preset_and_a_stored_choice_is_kept()
    {
        // Settings_fixture writes a settings file before loading, so the fresh install is built on
        // a bare host that has none.
        using (var t = new Support.GameTestHost())
        {
            Content.Texts.Text_tables.Load_all();
            // A holder left in this static by an earlier test would make the new one count as a
            // second and remove itself.
            GraphicsSettings_main.st = null;
            t.Load("Fresh", scene => Content.PersistentServices.Add(scene));
            t.Frames(2);
            Assert.Equal(SettingsContent.Default_preset, SL_Data.d_Setting.Graphics_Setting);
            Assert.Equal("High", QualitySettings.Of(t.Host).Current.Name);
            GraphicsSettings_main.st = null;
        }
        using var f = new Settings_fixture(s => s.Graphics_Setting = 1);
        Assert.Equal("Very_low", QualitySettings.Of(f.Host).Current.Name);
    }

    [Fact]
    public void Every_kind_of_control_answers_the_mouse_tabs_lists_sliders_toggles_and_buttons()
    {
        using var f = new Settings_fixture(sizes: new[] { new Resolution(1280, 720), new Resolution(1920, 1080) });
        f.Open();
        var drive = new ScriptedInput(f.Host);
        // Gives the pixel to click. The control has to be on the tab being shown, which is why the
        // tabs are clicked before the controls on them.
        Vector2 At(Engine.UI.Selectable c) => Engine.UI.RectTransform.Of(c.GameObject).ScreenCenter;

        // A tab.
        var sound_tab = f.Window.Tabs.tabs[4].GetComponent<Engine.UI.Button>()!;
        drive.Click(At(sound_tab));
        Assert.Equal(4, f.Window.Tabs.current);

        // A slider: a press near its left end sets a low value.
        var music = f.Window.Sound.slider_value_music!;
        // Corners 0 and 3 are the two ends of the bottom edge and corner 1 is above corner 0. The
        // point is thus a tenth of the way along and half the height up.
        var r = Engine.UI.RectTransform.Of(music.GameObject).ScreenCorners();
        drive.Click(Vector2.Lerp(r[0], r[3], 0.1f) + (r[1] - r[0]) / 2);
        Assert.InRange(SL_Data.d_Setting.Music_Mixer, 0f, 0.3f);

        // A toggle and the list of a drop-down.
        drive.Click(At(f.Window.Tabs.tabs[5].GetComponent<Engine.UI.Button>()!));
        drive.Click(At(f.Panel.toggle_helper!));
        Assert.False(SL_Data.d_Setting.Helper_on_off);
        drive.Click(At(f.Window.Tabs.tabs[0].GetComponent<Engine.UI.Button>()!));
        var list = f.Panel.dropdown_resolution!;
        drive.Click(At(list));
        Assert.True(list.IsExpanded);
        // The entries are looked up after the click that expands the list, and Single fails if the
        // name matches none or several.
        var entry = f.Host.Scenes.FindObjectsOfType<Engine.UI.Button>().Single(b => b.GameObject.Name.StartsWith("Item 1:", StringComparison.Ordinal));
        drive.Click(At(entry));
        Assert.Equal(1, SL_Data.d_Setting.ResolutionMonitor_Setting);
        // The stored number is 1, yet 1280 by 720 was given to the fixture at position 0, so that
        // number is not an index into the sizes passed in.
        Assert.Equal((1280, 720), (f.Applied[^1].W, f.Applied[^1].H));
    }

    /// <summary>
    /// A square grid of n cells has n + 1 vertices along each side: 6 cells give 49, 20 give 441
    /// and 46 give 2209.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 0f)]
    [InlineData(1, 20, 0.6f)]
    [InlineData(2, 46, 1f)]
    public void The_menu_sea_follows_the_preset_s_water_detail(int detail, int cells, float wave_share)
    {
        using var t = new Support.GameTestHost();
        Content.Menu.Ship.SeaParts sea = null!;
        t.Load("Sea", scene => sea = Content.Menu.Ship.SeaBuilder.Build(scene));
        // Read before the pipeline is replaced, because the sea scales this same material value by
        // the wave share on the next frame.
        float full = sea.Water.GetFloat("_WaveHeight");
        QualitySettings.Of(t.Host).RenderPipeline = new RenderPipelineAsset("Test", WaterDetail: detail);
        t.Frames(1);
        Assert.Equal((cells + 1) * (cells + 1), sea.Sea.GetComponent<MeshFilter>()!.Mesh!.Vertices.Length);
        Assert.Equal(full * wave_share, sea.Water.GetFloat("_WaveHeight"), 5);
    }
}
