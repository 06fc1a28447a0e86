/*
 * Fills the settings lists from the stored record and turns each choice into a stored value, an
 * applied change and a save. Awake connects the widgets to their handlers; Start then loads the
 * record and runs the fillers, which clamp the stored indexes and place them in the lists. Placing
 * a value can raise the same notification as a click, so Set_list sets a flag that the handler
 * clears instead of applying the value again. The resolution, mode and graphics handlers end in
 * Apply_screen, which puts the shown mode back if the platform refuses the new one.
 */
using System.Globalization;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

/// <summary>
/// The settings panel: fills its lists from the platform and the settings record, applies what
/// the player changes, stores it and saves the settings file at once.
/// </summary>
public sealed class Resolution_Monitor : Behaviour
{
    public sealed class Language_main
    {
        public St_main.Language_enum Language_enum;
        /// <summary>
        /// The option names in list order. A name's position is the index that gets stored, so the
        /// names have to follow the order of the modes or presets they stand for.
        /// </summary>
        public string[] Language_text = Array.Empty<string>();
    }

    public sealed class Language_name_text
    {
        public St_main.Language_enum Language_enum;
        public string Language_steam_name = "";
        public string Language_name = "";
    }

    public delegate void E_Graphics_update();

    /// <summary>
    /// Static, so it outlives the panel: a subscriber that goes away has to unsubscribe, or it
    /// stays referenced and is still called.
    /// </summary>
    private static event E_Graphics_update? e_Graphics_update;

    public static void Subscribe_Graphics_update(E_Graphics_update h) => e_Graphics_update += h;
    public static void Unsubscribe_Graphics_update(E_Graphics_update h) => e_Graphics_update -= h;

    // Configured.
    public List<Vector2> remote_resolution_variants = new();
    public Dropdown? dropdown_resolution, dropdown_screenMode, dropdown_graphics, dropdown_languages, dropdown_Display_the_Difference, dropdown_Finding_Effect;
    public Toggle? toggle_helper;
    /// <summary>
    /// The stored mode is an index into this array, and Screen_modes.Apply_stored reads the same
    /// index against Screen_modes.Default_modes. The two orders have to agree: index 1 is Windowed
    /// in both, and reordering only one would make a stored choice mean another mode.
    /// </summary>
    public WindowMode[] fullScreenModes = { WindowMode.MaximizedWindow, WindowMode.Windowed, WindowMode.ExclusiveFullScreen };
    public Language_main[] Language_variant = Array.Empty<Language_main>();
    public Language_main[] graphics_language_variant = Array.Empty<Language_main>();
    public Language_main[] Display_the_Difference_language_variant = Array.Empty<Language_main>();
    public Language_main[] Finding_Effect_language_variant = Array.Empty<Language_main>();
    public Language_name_text[] language_name_text = Array.Empty<Language_name_text>();

    public List<Vector2> resolutions_list = new();
    /// <summary>
    /// The sizes on offer, at the same positions as their texts in resolution_texts; the stored
    /// resolution is an index into this list.
    /// </summary>
    public List<Vector2> resolution_variants = new();
    public List<string> resolution_texts = new();

    /// <summary>
    /// Each is up while a value set from code still has its notification to come; the handler takes
    /// it down and skips the applying.
    /// </summary>
    public bool resolution_dropdown_setting_flag, screenMode_dropdown_setting_flag, graphics_dropdown_setting_flag,
        languages_dropdown_setting_flag, Display_the_Difference_setting_flag, Finding_Effect_setting_flag;

    private List<Vector2>? configured_exclusions;

    private static D_Setting S => SL_Data.d_Setting;

    protected override void Awake()
    {
        // The widgets' notifications reach the handlers whoever built the layout.
        dropdown_resolution?.OnValueChanged.AddListener(Resolution_update);
        dropdown_screenMode?.OnValueChanged.AddListener(ScreenMode_Update);
        dropdown_graphics?.OnValueChanged.AddListener(Graphics_Update);
        dropdown_languages?.OnValueChanged.AddListener(Language_update);
        toggle_helper?.OnValueChanged.AddListener(Helper_update);
        dropdown_Display_the_Difference?.OnValueChanged.AddListener(Display_the_Difference_Update);
        dropdown_Finding_Effect?.OnValueChanged.AddListener(Finding_Effect_Update);
    }

    protected override void Start()
    {
        // The record has to be loaded first, since the calls below read, clamp and show its
        // values.
        SL_Data.st?.Load_setting();
        resolution_setting();
        language_setting();
        screen_mode_setting();
        graphics_setting();
        helper_setting();
    }

    protected override void OnEnable()
    {
        // Mode and graphics names depend on the language, so those lists are refilled on a change.
        // The language list keeps its entries, and only its selection moves.
        Language_controller.Subscribe_Language_update(screen_mode_setting);
        Language_controller.Subscribe_Language_update(graphics_setting);
        Language_controller.Subscribe_Language_update(language_shown);
    }

    protected override void OnDisable()
    {
        Language_controller.Unsubscribe_Language_update(screen_mode_setting);
        Language_controller.Unsubscribe_Language_update(graphics_setting);
        Language_controller.Unsubscribe_Language_update(language_shown);
    }

    // A language chosen elsewhere (the arrows, the command line) shows in the list without being applied again.
    private void language_shown()
    {
        int found = Array.FindIndex(language_name_text, l => l.Language_steam_name == Current_language);
        if (found >= 0) dropdown_languages?.SetValueWithoutNotify(found);
    }

    /// <summary>The offered sizes: the platform's list walked from its end, each size once, the configured exclusions left out.</summary>
    public static List<Vector2> Offered_sizes(IReadOnlyList<Resolution> platform, IEnumerable<Vector2> excluded)
    {
        // Starts with the exclusions and takes in each size found, so one check drops both
        // excluded and repeated sizes. A platform list of 800 x 600, 1280 x 720 and 1280 x 720
        // again, with 800 x 600 excluded, gives just 1280 x 720.
        var seen = new List<Vector2>(excluded);
        var offered = new List<Vector2>();
        // The stored resolution is an index into this result, and resolution_setting builds its
        // own list by the same backward walk. Changing the order in one of them alone would make
        // the same index mean two sizes.
        for (int i = platform.Count - 1; i >= 0; i--)
        {
            var size = new Vector2(platform[i].Width, platform[i].Height);
            if (seen.Contains(size)) continue;
            seen.Add(size);
            offered.Add(size);
        }
        return offered;
    }

    public static string Size_text(Vector2 size) =>
        ((int)size.X).ToString(CultureInfo.InvariantCulture) + " x " + ((int)size.Y).ToString(CultureInfo.InvariantCulture);

    public void resolution_setting()
    {
        dropdown_resolution?.ClearOptions();
        // Copied on the first call only and restored on each call. Without the copy, the sizes
        // added below would count as exclusions the next time and the list would come out empty.
        configured_exclusions ??= new List<Vector2>(remote_resolution_variants);
        remote_resolution_variants = new List<Vector2>(configured_exclusions);
        resolutions_list.Clear();
        resolution_variants.Clear();
        resolution_texts.Clear();
        foreach (var r in Host.Screen.Resolutions) resolutions_list.Add(new Vector2(r.Width, r.Height));
        for (int i = resolutions_list.Count - 1; i >= 0; i--)
        {
            var size = resolutions_list[i];
            if (remote_resolution_variants.Contains(size)) continue;
            remote_resolution_variants.Add(size);
            resolution_variants.Add(size);
            resolution_texts.Add(Size_text(size));
        }
        dropdown_resolution?.AddOptions(resolution_texts);
        if (resolution_variants.Count > 0)
            S.ResolutionMonitor_Setting = Settings_index.Clamp(Host.Log, nameof(D_Setting.ResolutionMonitor_Setting), S.ResolutionMonitor_Setting, resolution_variants.Count);
        Set_list(dropdown_resolution, S.ResolutionMonitor_Setting, ref resolution_dropdown_setting_flag);
    }

    public void language_setting()
    {
        dropdown_languages?.ClearOptions();
        dropdown_languages?.AddOptions(language_name_text.Select(l => l.Language_name));
        int found = Array.FindIndex(language_name_text, l => l.Language_steam_name == Current_language);
        if (found < 0)
        {
            // The list keeps its value, so no notification comes that a flag could absorb.
            Settings_index.Warn_once(Host.Log, nameof(D_Setting.Language_name_Setting), S.Language_name_Setting,
                $"Settings: the stored {nameof(D_Setting.Language_name_Setting)} \"{S.Language_name_Setting}\" is not offered here; the list shows {language_name_text.FirstOrDefault()?.Language_steam_name ?? "nothing"}");
            return;
        }
        Set_list(dropdown_languages, found, ref languages_dropdown_setting_flag);
    }

    public void screen_mode_setting()
    {
        Fill_names(dropdown_screenMode, Language_variant, fullScreenModes.Length);
        int names = dropdown_screenMode?.Options.Count ?? 0;
        // Limits the index to modes that also have a name: 3 modes with 2 names allow 0 and 1.
        // With no names at all, the modes alone set the range.
        S.FullScreenMode_Setting = Settings_index.Clamp(Host.Log, nameof(D_Setting.FullScreenMode_Setting), S.FullScreenMode_Setting, names > 0 ? Math.Min(fullScreenModes.Length, names) : fullScreenModes.Length);
        Set_list(dropdown_screenMode, S.FullScreenMode_Setting, ref screenMode_dropdown_setting_flag);
    }

    public void graphics_setting()
    {
        Fill_names(dropdown_graphics, graphics_language_variant, -1);
        int count = dropdown_graphics?.Options.Count ?? 0;
        // A level needs both a name and a preset: 4 names and 3 presets allow 0 to 2. With no
        // names the presets alone set the range, and without a GraphicsSettings_main the names do.
        if (GraphicsSettings_main.st is { } g) count = count == 0 ? g.graphicsSetting_prefabs.Length : Math.Min(count, g.graphicsSetting_prefabs.Length);
        // With no table to hold it against, the stored level stays as it is.
        if (count > 0) S.Graphics_Setting = Settings_index.Clamp(Host.Log, nameof(D_Setting.Graphics_Setting), S.Graphics_Setting, count);
        Set_list(dropdown_graphics, S.Graphics_Setting, ref graphics_dropdown_setting_flag);
    }

    public void helper_setting()
    {
        // Needs no flag: a notification raised by this would only bring Helper_update the value
        // the record already holds.
        if (toggle_helper is not null) toggle_helper.IsOn = S.Helper_on_off;
    }

    public void display_the_difference_setting()
    {
        Fill_names(dropdown_Display_the_Difference, Display_the_Difference_language_variant, -1);
        // The range is the number of displays, not of names, so a short name table does not cut
        // down the stored choice.
        S.Find_system = Settings_index.Clamp(Host.Log, nameof(D_Setting.Find_system), S.Find_system, Setting_Difference.Display_count);
        Set_list(dropdown_Display_the_Difference, S.Find_system, ref Display_the_Difference_setting_flag);
    }

    public void Finding_Effecte_setting()
    {
        Fill_names(dropdown_Finding_Effect, Finding_Effect_language_variant, -1);
        S.Find_system_event = Settings_index.Clamp(Host.Log, nameof(D_Setting.Find_system_event), S.Find_system_event, Setting_Difference_Effect.Effect_count);
        Set_list(dropdown_Finding_Effect, S.Find_system_event, ref Finding_Effect_setting_flag);
    }

    // The language shown: the controller's (which knows a language given for this run only), else the stored one.
    private static string Current_language => Language_controller.st.Exists() ? Language_controller.st!.Current_key() : S.Language_name_Setting;

    private static void Fill_names(Dropdown? list, Language_main[] table, int take)
    {
        var language = Language_controller.st.Exists() ? Language_controller.st!.Language_enum_return() : St_main.Language_enum.English;
        // Cleared before the table is checked, so an empty table leaves an empty list and the
        // callers count no names.
        list?.ClearOptions();
        if (table.Length == 0) return;
        var entry = Array.Find(table, e => e.Language_enum == language) ?? table[0];
        // A negative take means all of the entry's names; otherwise at most that many are used.
        var names = take >= 0 ? entry.Language_text.Take(take) : entry.Language_text;
        list?.AddOptions(names);
    }

    // Setting a list to a value other than 0 raises its notification once; the flag absorbs it.
    private static void Set_list(Dropdown? list, int value, ref bool flag)
    {
        if (list is null) return;
        // Raised before the value is set, so that it is already up when the handler runs. Raised
        // for 0 or for a value past the options, it would stay up and swallow the player's next
        // choice.
        if (value != 0 && value < list.Options.Count) flag = true;
        list.Value = value;
    }

    public void Resolution_update(int I)
    {
        AudioManager.instance?.Play_ButtonClickSound();
        if (resolution_dropdown_setting_flag) resolution_dropdown_setting_flag = false;
        else
        {
            S.ResolutionMonitor_Setting = I;
            Apply_screen(I, S.FullScreenMode_Setting);
        }
        SL_Data.st?.Save_Setting();
    }

    public void ScreenMode_Update(int I)
    {
        if (screenMode_dropdown_setting_flag) screenMode_dropdown_setting_flag = false;
        else
        {
            // Stored before applying, because on a refusal Apply_screen overwrites it with the
            // window's real mode; the save below then writes the corrected index.
            S.FullScreenMode_Setting = I;
            Apply_screen(S.ResolutionMonitor_Setting, I);
        }
        SL_Data.st?.Save_Setting();
    }

    public void Graphics_Update(int I)
    {
        if (graphics_dropdown_setting_flag) graphics_dropdown_setting_flag = false;
        else
        {
            // Stored before the event is raised, so a subscriber that reads the record finds the
            // new level.
            S.Graphics_Setting = I;
            // The player's choice replaces a preset the command line gave for this run.
            Graphics_run_choice.Of(Host).Preset = null;
            e_Graphics_update?.Invoke();
            Apply_screen(S.ResolutionMonitor_Setting, S.FullScreenMode_Setting);
        }
        SL_Data.st?.Save_Setting();
    }

    public void Language_update(int I)
    {
        // The controller takes the list index itself. Without one, the index is turned into a
        // language key here, and an index outside the table changes nothing.
        if (languages_dropdown_setting_flag) languages_dropdown_setting_flag = false;
        else if (Language_controller.st.Exists()) Language_controller.st!.Language_update_index(I);
        else if (I >= 0 && I < language_name_text.Length) Language_controller.Apply(language_name_text[I].Language_steam_name);
        SL_Data.st?.Save_Setting();
    }

    public void Helper_update(bool toggle_value)
    {
        S.Helper_on_off = toggle_value;
        Menu_Events.e_Update_Helper?.Invoke(toggle_value);
        SL_Data.st?.Save_Setting();
    }

    public void Display_the_Difference_Update(int I)
    {
        // Only the record changes here; Setting_Difference reads the same value when it marks the
        // selected picture.
        if (Display_the_Difference_setting_flag) Display_the_Difference_setting_flag = false;
        else S.Find_system = I;
        SL_Data.st?.Save_Setting();
    }

    public void Finding_Effect_Update(int I)
    {
        if (Finding_Effect_setting_flag) Finding_Effect_setting_flag = false;
        else S.Find_system_event = I;
        SL_Data.st?.Save_Setting();
    }

    /// <summary>Applies an offered size with a window mode; a refused mode leaves the window and the record as they were.</summary>
    private void Apply_screen(int resolution, int mode)
    {
        if (!Screen_modes.Apply(Host, resolution_variants, fullScreenModes, resolution, mode))
        {
            // After a refusal, the mode the window really has goes back into the record and the
            // list: with the default array, choosing 2 while windowed ends at 1.
            // SetValueWithoutNotify keeps ScreenMode_Update from running again, and a mode missing
            // from the array leaves both as they are.
            int current = Array.IndexOf(fullScreenModes, Host.Screen.Mode);
            if (current >= 0)
            {
                S.FullScreenMode_Setting = current;
                dropdown_screenMode?.SetValueWithoutNotify(current);
            }
        }
    }

    public void Privacy()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        Outside_links.Privacy(Application);
    }

    public void MoreGames()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        Outside_links.MoreGames(Application);
    }

    public void Rateus()
    {
        AudioManager.instance?.Play_ButtonClickSound();
        Outside_links.Rateus(Application);
    }
}
