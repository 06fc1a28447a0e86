/*
 * Assembles the whole settings window in one pass and returns its parts in a record, so that
 * SettingsHooks can connect opening, closing and the camera trial. Build makes the canvas, then
 * six pages in tab order, then the tabs, the Resolution_Monitor that takes most of the display,
 * graphics and language controls, the links, the bindings panel and the two selectors. Order
 * matters throughout: handlers capture components made earlier, and what must cover something else
 * is built after it. Sliders and some toggles start from SL_Data.d_Setting, so the window reflects
 * the settings held at the moment it is built. Camera_sliders also serves the small camera window
 * of a level.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;
using static Difframa.Content.Settings.SettingsWidgets;

namespace Difframa.Content.Settings;

/// <summary>
/// The settings window, the same in the main menu and in a level: tabs for the display, the
/// graphics, the language, the controls, the sound and how finds look, each a page of rows;
/// beside it the two picture selectors and, in a level, the reload notice and the camera window.
/// </summary>
public static class SettingsWindowBuilder
{
    public const int Menu_order = 50;
    /// <summary>
    /// Tied to the pause menu's order, so the window stays above the menu that opens it if that
    /// order changes.
    /// </summary>
    public const int Level_order = FlowStyle.PauseOrder + 5;

    private static readonly Vector2 Box = new(1560, 900);
    /// <summary>
    /// A page of 1130 x 740 around this point spans x -400 to 730 and y -415 to 325. That clears
    /// the tabs, which end at -455, and the title, whose box ends at 340.
    /// </summary>
    private static readonly Vector2 Page_centre = new(165, -45);

    /// <summary>
    /// The position here is the page's number in Build, the tab's index and the number in the test
    /// scenes' names, so a new or moved entry must be matched in all of them.
    /// </summary>
    public static readonly string[] Tab_keys =
    {
        "settings.tab.display", "settings.tab.graphics", "settings.tab.language", "settings.tab.controls", "settings.tab.sound", "settings.tab.finds",
    };

    /// <summary>
    /// Try_camera is null in the main menu, where there is no level to try the camera in; callers
    /// must allow for that.
    /// </summary>
    public sealed record Settings_window(Canvas Canvas, GameObject Root, GameObject Window, Button Close, Resolution_Monitor Panel,
        Settings_tabs Tabs, Setting_Difference Display_selector, Setting_Difference_Effect Effect_selector,
        Sound_Music_controller Sound, Setting_Sensetivy Sensitivity, Button Display_button, Button Effect_button, Button? Try_camera);

    /// <summary>Builds the window (hidden) on a canvas of its own; <paramref name="in_level"/> adds the reload notice and the camera window.</summary>
    public static Settings_window Build(Scene scene, bool in_level)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Settings_UI", in_level ? Level_order : Menu_order);
        var root = FlowStyle.Stretched(canvas.Transform, "Settings_root");
        // Put on the root, which stays active, and not on the window, which is hidden while
        // closed. Its sliders do not exist yet and are assigned on the sound page below, so
        // nothing that runs on adding it can rely on them.
        var sound = (Sound_Music_controller)root.GameObject.AddComponent(new Sound_Music_controller());

        var window = FlowStyle.Stretched(root.Transform, "Setting_window");
        window.GameObject.SetActive(false);
        FlowStyle.Cover(window.Transform, "Backdrop", FlowStyle.Backdrop);
        var box = FlowStyle.PanelBox(window.Transform, "Box", Vector2.Zero, Box);
        // Opaque: whatever menu opened it must not show through.
        box.Color = FlowStyle.Panel.WithAlpha(0.97f);
        var bt = box.Transform;
        Label(bt, "Title", "settings.title", 58, V(-Box.X / 2 + 330, Box.Y / 2 - 70), V(560, 80), FlowStyle.Accent, FontStyle.Bold, TextAnchor.MiddleLeft);
        // The action is empty because closing differs by place: SettingsHooks adds the main menu's
        // or the level's own listener.
        var close = FlowStyle.IconButton(bt, "Settings_close", Icons.Close, V(Box.X / 2 - 70, Box.Y / 2 - 70), 84, V(0.5f, 0.5f), () => { });

        // Pages.
        var pages = new GameObject[Tab_keys.Length];
        // Creates page i and records it in `pages`. Each index must be used once before the tabs
        // receive the array, or its entry stays null.
        Transform Page(int i)
        {
            var r = UiFactory.CreateRect(bt, "Page_" + Tab_keys[i], Page_centre, V(1130, 740));
            pages[i] = r.GameObject;
            return r.Transform;
        }

        // Display.
        var display = Page(0);
        Heading(display, "settings.tab.display", 320);
        Row_label(display, "settings.display.resolution", 220);
        var resolution = Dropdown(display, "Dropdown_resolution", 220);
        Row_label(display, "settings.display.window_mode", 120);
        var mode = Dropdown(display, "Dropdown_screenMode", 120);
        Label(display, "Full_screen_keys", "settings.display.keys", 30, V(0, 0), V(1040, 90), FlowStyle.Dim, FontStyle.Normal, TextAnchor.MiddleLeft);
        // Accessibility, under the display's own rows.
        Heading(display, "settings.access.heading", -100);
        var access = new Accessibility_panel
        {
            marks = Toggle(display, "Toggle_colour_safe_marks", "settings.access.marks", -170, false),
        };
        Row_label(display, "settings.access.text_size", -250);
        access.text_size = Dropdown(display, "Dropdown_text_size", -250);
        access.reduce_motion = Toggle(display, "Toggle_reduce_motion", "settings.access.reduce_motion", -330, false);
        // Added once its three controls are set, so it never joins the page half filled.
        display.GameObject.AddComponent(access);

        // Graphics.
        var graphics = Page(1);
        Heading(graphics, "settings.tab.graphics", 320);
        Row_label(graphics, "settings.graphics.quality", 220);
        var quality = Dropdown(graphics, "Dropdown_graphics", 220);
        // Not bound to a key, because Graphics_summary composes this text itself and rewrites it
        // when the preset or language changes.
        var summary = FlowStyle.Label(graphics, "Summary", "", 30, V(0, 60), V(1040, 180), FlowStyle.Dim);
        summary.Alignment = TextAnchor.UpperLeft;
        graphics.GameObject.AddComponent(new Graphics_summary { label = summary });

        // Language.
        var language = Page(2);
        Heading(language, "settings.tab.language", 320);
        Row_label(language, "settings.language.choose", 220);
        var languages = Dropdown(language, "Dropdown_languages", 220);
        // The controller is looked up at each click, not while building, so the window may be
        // built before it exists; with none, the arrows do nothing.
        var back = FlowStyle.IconButton(language, "Language_back", Icons.ArrowLeft, V(Control_x - 230, 110), 76, V(0.5f, 0.5f), () => Language_controller.st?.Language_back_next(false));
        var next = FlowStyle.IconButton(language, "Language_next", Icons.ArrowRight, V(Control_x + 230, 110), 76, V(0.5f, 0.5f), () => Language_controller.st?.Language_back_next(true));
        // In each language's table this key holds that language's own name, so the binding alone
        // keeps the label current.
        Label(language, "Language_current", "language.self", 36, V(Control_x, 110), V(380, Row_height), FlowStyle.Ink, FontStyle.Bold);

        // Controls.
        var controls = Page(3);
        // From 340 in steps of 70 the rows fall at 270, 200 and 130, the second heading at 60, and
        // its rows at -10, -80 and -150. The toggle at -235 and the buttons at -320 follow below,
        // so another row would need these moved.
        var sensitivity = Camera_sliders(controls, 340, 70);
        sensitivity.toggle_reset_zoom = Toggle(controls, "Toggle_reset_zoom", "settings.controls.reset_zoom", -235, SL_Data.d_Setting.Reset_zoom);
        Button? try_camera = null;
        // Centred when alone; in a level it moves left to make room for the camera trial button,
        // whose listener SettingsHooks adds.
        Button(controls, "Reset_camera", "settings.reset", V(in_level ? -260 : 0, -320), V(380, 76), sensitivity.Reset_all_value);
        if (in_level) try_camera = Button(controls, "Try_camera", "settings.controls.try", V(260, -320), V(460, 76), () => { }, primary: true);

        // Sound.
        var soundPage = Page(4);
        Heading(soundPage, "settings.tab.sound", 320);
        Row_label(soundPage, "settings.sound.music", 220);
        sound.slider_value_music = Slider(soundPage, "Slider_music", 220, Sound_Music_controller.Volume_min, Sound_Music_controller.Volume_max, SL_Data.d_Setting.Music_Mixer, percent: true);
        Row_label(soundPage, "settings.sound.effects", 130);
        sound.slider_value_sound = Slider(soundPage, "Slider_sound", 130, Sound_Music_controller.Volume_min, Sound_Music_controller.Volume_max, SL_Data.d_Setting.Sound_Mixer, percent: true);
        Button(soundPage, "Reset_sound", "settings.reset", V(0, 10), V(380, 76), sound.Reset_all_value);

        // Finds.
        var finds = Page(5);
        Heading(finds, "settings.tab.finds", 320);
        var helper = Toggle(finds, "Toggle_helper", "settings.finds.helper", 235, SL_Data.d_Setting.Helper_on_off);
        // SettingsHooks recognises this name and "Find_effect" as buttons with a click of their
        // own, so they must change together with its list.
        var displayButton = Choice_button(finds, "Difference_display", "settings.finds.display", V(-280, -80), effect: false);
        var effectButton = Choice_button(finds, "Find_effect", "settings.finds.effect", V(280, -80), effect: true);

        // Tabs down the left side, the links under them.
        var tabs = (Settings_tabs)window.GameObject.AddComponent(new Settings_tabs { pages = pages, chosen = FlowStyle.Primary, other = FlowStyle.Secondary });
        var tabImages = new Image[Tab_keys.Length];
        for (int i = 0; i < Tab_keys.Length; i++)
        {
            // A copy for the handler, since the loop variable would be Tab_keys.Length for every
            // tab by the time one is clicked.
            int index = i;
            // Tabs are 88 apart, at 270, 182, 94, 6, -82 and -170. The "Tab_" prefix is another
            // name SettingsHooks looks for.
            var b = Button(bt, "Tab_" + i, Tab_keys[i], V(-Box.X / 2 + 180, 270 - i * 88), V(290, 76), () => tabs.Click(index));
            tabImages[i] = b.GetComponent<Image>()!;
        }
        tabs.tabs = tabImages;

        // ToList gives the panel a list of its own, so changes to it cannot reach the shared
        // array. In the name tables a text's position is the option's number, and their counts
        // must match the presets, display modes and effects.
        var panel = (Resolution_Monitor)window.GameObject.AddComponent(new Resolution_Monitor
        {
            remote_resolution_variants = SettingsContent.Excluded_sizes.ToList(),
            dropdown_resolution = resolution,
            dropdown_screenMode = mode,
            dropdown_graphics = quality,
            dropdown_languages = languages,
            toggle_helper = helper,
            Language_variant = SettingsContent.Names(SettingsContent.Window_mode_keys),
            graphics_language_variant = SettingsContent.Names(SettingsContent.Numbered(SettingsContent.Preset_key, 6)),
            Display_the_Difference_language_variant = SettingsContent.Names(SettingsContent.Numbered(SettingsContent.Display_key, Setting_Difference.Display_count)),
            Finding_Effect_language_variant = SettingsContent.Names(SettingsContent.Numbered(SettingsContent.Effect_key, Setting_Difference_Effect.Effect_count)),
            language_name_text = SettingsContent.Languages(),
        });
        // Attached only now, after the reset-zoom toggle was assigned, and to the window and not
        // to the controls page, so switching tabs does not hide the object it sits on.
        window.GameObject.AddComponent(sensitivity);
        // Follows the number of tabs: 270 - 528 - 7 = -265 for six. The links then stand at -265,
        // -325 and -385, and the last ends at -411, inside the box's lower edge at -450. A seventh
        // tab would push it out.
        float linkY = 270 - Tab_keys.Length * 88 - 7;
        Link(bt, "Privacy", "settings.links.privacy", V(-Box.X / 2 + 180, linkY), panel.Privacy);
        Link(bt, "More_games", "settings.links.more_games", V(-Box.X / 2 + 180, linkY - 60), panel.MoreGames);
        Link(bt, "Rate_us", "settings.links.rate", V(-Box.X / 2 + 180, linkY - 120), panel.Rateus);
        // Over the tabs and pages it covers, so built after them.
        BindingsPanelBuilder.Build(bt, controls, Box);

        // The selectors and the notice stand beside the window, so hiding it leaves them shown.
        var displaySelector = SelectorWindowBuilder.Build_display(root.Transform, window.GameObject, in_level);
        var effectSelector = SelectorWindowBuilder.Build_effect(root.Transform, window.GameObject);
        // Passes true from the main menu and false in a level, the case for which Build_display
        // also made the reload notice.
        displayButton.OnClick.AddListener(() => displaySelector.Open_Window(!in_level));
        effectButton.OnClick.AddListener(() => effectSelector.Open_Window(!in_level));
        return new Settings_window(canvas, root.GameObject, window.GameObject, close, panel, tabs, displaySelector, effectSelector,
            sound, sensitivity, displayButton, effectButton, try_camera);
    }

    /// <summary>The six camera sliders under their two headings, from <paramref name="top"/> down; the component is added by the caller.</summary>
    public static Setting_Sensetivy Camera_sliders(Transform page, float top, float step)
    {
        var s = SL_Data.d_Setting;
        var c = new Setting_Sensetivy();
        Heading(page, "settings.controls.sensitivity", top);
        float y = top - step;
        // Places one labelled slider at `y` and then lowers `y` by a step, so the order of the
        // calls below is the order on the page.
        Slider Row(string key, string name, float min, float max, float value, bool magnitude)
        {
            Row_label(page, key, y);
            var slider = Slider(page, name, y, min, max, value, magnitude: magnitude);
            y -= step;
            return slider;
        }
        c.slider_sensetivy_diorama_rotate = Row("settings.controls.orbit", "Slider_sensetivy_diorama_rotate", Setting_Sensetivy.Sensitivity_min, Setting_Sensetivy.Sensitivity_max, s.Sensetivy_diorama_rotate, false);
        c.slider_sensetivy_camera_angle = Row("settings.controls.look", "Slider_sensetivy_camera_angle", Setting_Sensetivy.Sensitivity_min, Setting_Sensetivy.Sensitivity_max, s.Sensetivy_camera_angle, false);
        c.slider_sensetivy_scrolling_mouse = Row("settings.controls.zoom", "Slider_sensetivy_scrolling_mouse", Setting_Sensetivy.Sensitivity_min, Setting_Sensetivy.Sensitivity_max, s.Sensetivy_scrolling_mouse, false);
        // The last row already moved `y` down, so the heading takes the next free line and the
        // step after it makes room for its rows.
        Heading(page, "settings.controls.smoothness", y);
        y -= step;
        c.slider_smoothness_diorama_rotate = Row("settings.controls.orbit", "Slider_smoothness_diorama_rotate", Setting_Sensetivy.Smoothness_min, Setting_Sensetivy.Smoothness_max, s.Smoothness_diorama_rotate, false);
        c.slider_smoothness_camera_angle = Row("settings.controls.look", "Slider_smoothness_camera_angle", Setting_Sensetivy.Smoothness_min, Setting_Sensetivy.Smoothness_max, s.Smoothness_camera_angle, false);
        c.slider_smoothness_scrolling_mouse = Row("settings.controls.zoom", "Slider_smoothness_scrolling_mouse", Setting_Sensetivy.Smoothness_min, Setting_Sensetivy.Smoothness_max, s.Smoothness_scrolling_mouse, false);
        // Still unattached, so the caller can finish it first: Build sets toggle_reset_zoom before
        // adding it, while the camera window adds it without that toggle.
        return c;
    }

    private static void Link(Transform parent, string name, string key, Vector2 at, Action open)
    {
        var b = Button(parent, name, key, at, V(290, 52), open);
        // Overrides the size derived from the height, which would be just under 25 for a button of
        // 52.
        b.GetComponentInChildren<Text>(true)!.FontSize = 26;
    }

    // A heading, the chosen option's picture as a button, and its name under it.
    private static Button Choice_button(Transform page, string name, string key, Vector2 at, bool effect)
    {
        // The frame reaches 150 above and below its centre, so the heading, from 160 up, and the
        // caption, from -160 down, each clear it by 10.
        Label(page, name + "_heading", key, 34, at + V(0, 190), V(520, 60), FlowStyle.Ink, FontStyle.Bold);
        var frame = UiFactory.CreateImage(page, name, Icons.RoundedPanel, FlowStyle.Secondary, at, V(400, 300));
        var b = frame.GameObject.AddComponent<Button>();
        b.TargetGraphic = frame;
        // Starts with sound and particles for the effect and left-right with particles for the
        // display; both indexes depend on the order in SettingsPictures.
        var picture = UiFactory.CreateImage(frame.Transform, "Picture", effect ? SettingsPictures.Effects[0] : SettingsPictures.Displays[4], Color.White, Vector2.Zero, V(360, 260));
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var caption = FlowStyle.Label(page, name + "_caption", "", 30, at + V(0, -195), V(520, 70), FlowStyle.Dim);
        // Receives the picture and the blank caption, and `effect` tells it which of the two
        // choices it stands for.
        frame.GameObject.AddComponent(new Settings_choice_preview { picture = picture, caption = caption, effect = effect });
        return b;
    }
}
