/*
 * Exercises the settings panel's lists for size, window mode, graphics and language against a
 * made-up monitor. Opening the panel fills each list from SL_Data.d_Setting, and the change this
 * raises must not be mistaken for the player's. A one-shot flag per list absorbs it, so many tests
 * check both that nothing was applied on opening and that the next change does count. f.Applied
 * records each attempt to set the window, and f.Warnings the complaints about stored values.
 */
using System.Numerics;
using Difframa.Content.Settings;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.settings;

[Collection(InputMainCollection.Name)]
public class SettingsPanelTests
{
    /// <summary>
    /// Unsorted on purpose, with two sizes listed twice at different refresh rates.
    /// </summary>
    private static readonly Resolution[] Monitor =
    {
        new(1024, 576, 60), new(1280, 720, 60), new(1280, 720, 75), new(800, 600, 60), new(1920, 1080, 50), new(1920, 1080, 60),
    };

    [Fact]
    public void The_size_list_offers_each_size_once_largest_first_and_leaves_the_excluded_out()
    {
        // Six modes shrink to three sizes: the two repeats merge and 800 x 600 is excluded.
        var offered = Resolution_Monitor.Offered_sizes(Monitor, new[] { new Vector2(800, 600) });
        Assert.Equal(new[] { new Vector2(1920, 1080), new Vector2(1280, 720), new Vector2(1024, 576) }, offered);

        using var f = new Settings_fixture(sizes: Monitor);
        f.Open();
        Assert.Equal(new[] { "1920 x 1080", "1280 x 720", "1024 x 576" }, Settings_fixture.Texts(f.Panel.dropdown_resolution!));
        Assert.Equal(f.Panel.resolution_texts, Settings_fixture.Texts(f.Panel.dropdown_resolution!));
    }

    [Fact]
    public void Opening_with_stored_indexes_of_zero_applies_nothing_and_the_first_change_applies_at_once()
    {
        using var f = new Settings_fixture(s => s.Graphics_Setting = 0, sizes: Monitor);
        f.Open();
        Assert.Empty(f.Applied);
        // The lists already stand at 0, so filling them raises no change. A flag set here would
        // stay set and swallow the player's first choice.
        Assert.All(new[] { f.Panel.resolution_dropdown_setting_flag, f.Panel.screenMode_dropdown_setting_flag, f.Panel.graphics_dropdown_setting_flag, f.Panel.languages_dropdown_setting_flag }, Assert.False);

        f.Panel.dropdown_resolution!.Value = 1;
        // Index 1 is the second size in the sorted list, and mode index 0 is the maximized window.
        Assert.Equal((1280, 720, WindowMode.MaximizedWindow), (f.Applied.Single().W, f.Applied.Single().H, f.Applied.Single().Mode));
        Assert.Equal(1, SL_Data.d_Setting.ResolutionMonitor_Setting);
    }

    [Fact]
    public void Each_one_shot_flag_absorbs_exactly_the_notification_of_the_fill_and_the_file_is_still_saved()
    {
        using var f = new Settings_fixture(s =>
        {
            // Values other than 0 make the fill really change each list, so there is a
            // notification for each flag to absorb.
            s.ResolutionMonitor_Setting = 1;
            s.FullScreenMode_Setting = 2;
            s.Graphics_Setting = 3;
            s.Language_name_Setting = "russian";
        }, sizes: Monitor);
        // Makes the file look old, so that a save during opening can be told apart from the one
        // already there.
        var old = f.Age_settings_file();
        int languages_applied = 0;
        Language_controller.E_Language_update count = () => languages_applied++;
        // Subscribed only around Open, so the count covers nothing but the filling of the lists.
        Language_controller.Subscribe_Language_update(count);
        f.Open();
        Language_controller.Unsubscribe_Language_update(count);
        // Nothing re-applied, no language applied again, every flag spent, the file written.
        Assert.Empty(f.Applied);
        Assert.Equal(0, languages_applied);
        Assert.Equal(1, f.Panel.dropdown_languages!.Value);
        Assert.All(new[] { f.Panel.resolution_dropdown_setting_flag, f.Panel.screenMode_dropdown_setting_flag, f.Panel.graphics_dropdown_setting_flag, f.Panel.languages_dropdown_setting_flag }, Assert.False);
        Assert.True(f.Saved_since(old));
        Assert.Equal((1, 2, 3), (f.Panel.dropdown_resolution!.Value, f.Panel.dropdown_screenMode!.Value, f.Panel.dropdown_graphics!.Value));

        // The player's first change is not swallowed.
        f.Panel.dropdown_screenMode.Value = 1;
        // Only the mode changed. The size still comes from the stored index 1.
        Assert.Equal((1280, 720, WindowMode.Windowed), (f.Applied.Single().W, f.Applied.Single().H, f.Applied.Single().Mode));
        Assert.Equal(1, SL_Data.d_Setting.FullScreenMode_Setting);
    }

    [Fact]
    public void A_language_change_refills_the_mode_and_graphics_lists_in_the_new_language_and_keeps_their_values()
    {
        using var f = new Settings_fixture(s => { s.FullScreenMode_Setting = 2; s.Graphics_Setting = 3; });
        f.Open();
        Assert.Equal("Full screen", f.Panel.dropdown_screenMode!.CaptionText!.Value);

        // Option 1 is russian. The option texts are rebuilt, which could disturb the chosen values
        // or apply them again.
        Language_controller.st!.Language_update_index(1);
        Assert.Equal(String_tables.Text("settings.window.fullscreen", "russian"), f.Panel.dropdown_screenMode.CaptionText!.Value);
        Assert.Equal(String_tables.Text("settings.graphics.preset.3", "russian"), f.Panel.dropdown_graphics!.CaptionText!.Value);
        Assert.Equal((2, 3), (SL_Data.d_Setting.FullScreenMode_Setting, SL_Data.d_Setting.Graphics_Setting));
        Assert.Equal(1, f.Panel.dropdown_languages!.Value);
        Assert.Empty(f.Applied);
        // The refill's notifications were absorbed, so no flag is left to eat the next change.
        Assert.False(f.Panel.screenMode_dropdown_setting_flag);
        Assert.False(f.Panel.graphics_dropdown_setting_flag);
    }

    [Fact]
    public void A_new_graphics_level_is_applied_before_the_screen_mode_is_applied_again()
    {
        using var f = new Settings_fixture(s => s.FullScreenMode_Setting = 1, sizes: Monitor);
        f.Open();
        Assert.Equal("Very_very_low", QualitySettings.Of(f.Host).Current.Name);
        f.Panel.dropdown_graphics!.Value = 4;
        var applied = f.Applied.Single();
        // The last item is the quality level in force when the window was set. "High" here proves
        // the new level came first, since the panel opened on Very_very_low.
        Assert.Equal((1920, 1080, WindowMode.Windowed, "High"), applied);
        Assert.Equal(4, SL_Data.d_Setting.Graphics_Setting);
        Assert.Equal(QualitySettings.Of(f.Host).RenderPipeline, QualitySettings.Of(f.Host).DefaultRenderPipeline);
    }

    /// <summary>
    /// One row overshoots each list and the other falls below it, so both ends of the clamping are
    /// covered.
    /// </summary>
    [Theory]
    [InlineData(99, 7, 42, "klingon")]
    [InlineData(-3, -1, -5, "")]
    public void Stored_indexes_outside_this_device_s_lists_are_clamped_with_one_warning_each(int resolution, int mode, int graphics, string language)
    {
        using var f = new Settings_fixture(s =>
        {
            s.ResolutionMonitor_Setting = resolution;
            s.FullScreenMode_Setting = mode;
            s.Graphics_Setting = graphics;
            s.Language_name_Setting = language;
        }, sizes: Monitor);
        f.Open();
        var s = SL_Data.d_Setting;
        int sizes = f.Panel.resolution_variants.Count;
        // Three sizes are on offer, so 99 becomes 2 and -3 becomes 0.
        Assert.Equal(resolution < 0 ? 0 : sizes - 1, s.ResolutionMonitor_Setting);
        Assert.Equal(mode < 0 ? 0 : 2, s.FullScreenMode_Setting);
        // Graphics levels run from 0 to 5, so 42 becomes 5.
        Assert.Equal(graphics < 0 ? 0 : 5, s.Graphics_Setting);
        Assert.Equal(s.ResolutionMonitor_Setting, f.Panel.dropdown_resolution!.Value);
        // A language name has no nearest neighbour, so an unknown one selects the first entry.
        Assert.Equal(0, f.Panel.dropdown_languages!.Value);
        // A language the list lacks sets no flag: the player's first pick still counts.
        Assert.False(f.Panel.languages_dropdown_setting_flag);
        Assert.Empty(f.Applied);
        foreach (var field in new[] { "ResolutionMonitor_Setting", "FullScreenMode_Setting", "Graphics_Setting", "Language_name_Setting" })
            Assert.Single(f.Warnings, w => w.Contains(field, StringComparison.Ordinal));

        // The same stored values met again (another panel start) say nothing new.
        int before = f.Warnings.Count;
        // Opening has already clamped the value, so the bad one is put back to be met a second
        // time.
        s.ResolutionMonitor_Setting = resolution;
        f.Panel.resolution_setting();
        f.Panel.language_setting();
        Assert.Equal(before, f.Warnings.Count);

        // Entry 9 is french, the last. The change has to reach both the settings and the texts in
        // use.
        f.Panel.dropdown_languages.Value = 9;
        Assert.Equal("french", s.Language_name_Setting);
        Assert.Equal("french", String_tables.Current);
    }

    [Fact]
    public void A_window_mode_the_platform_refuses_leaves_the_window_and_the_record_as_they_were()
    {
        using var f = new Settings_fixture(s => s.FullScreenMode_Setting = 1, sizes: Monitor, accepts: m => m != WindowMode.ExclusiveFullScreen);
        // Matches the stored mode 1, so that staying windowed after the refusal means nothing
        // moved.
        f.Host.Screen.Mode = WindowMode.Windowed;
        f.Open();
        f.Panel.dropdown_screenMode!.Value = 2;
        // The attempt is recorded even though it was refused, which shows the panel did ask.
        Assert.Equal(WindowMode.ExclusiveFullScreen, f.Applied.Single().Mode);
        Assert.Equal(WindowMode.Windowed, f.Host.Screen.Mode);
        // The setting and the list both go back to 1, so neither claims a mode the window does not
        // have.
        Assert.Equal(1, SL_Data.d_Setting.FullScreenMode_Setting);
        Assert.Equal(1, f.Panel.dropdown_screenMode.Value);
        Assert.Contains(f.Warnings, w => w.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void The_hint_toggle_and_the_two_display_lists_store_their_choice()
    {
        using var f = new Settings_fixture();
        // Null until the event arrives, so never being told cannot pass for being told false.
        bool? told = null;
        Menu_Events.e_Update_Helper += v => told = v;
        f.Open();
        // Setting the toggle is enough to raise its change, which stores the value and passes it
        // on.
        f.Panel.toggle_helper!.IsOn = false;
        Assert.False(SL_Data.d_Setting.Helper_on_off);
        Assert.False(told);
        f.Panel.Display_the_Difference_Update(1);
        f.Panel.Finding_Effect_Update(3);
        // Two different values, so a mix-up between the two fields would show.
        Assert.Equal((1, 3), (SL_Data.d_Setting.Find_system, SL_Data.d_Setting.Find_system_event));
    }

    [Fact]
    public void The_links_open_the_publisher_s_pages_and_the_app_s_own_store_page()
    {
        using var f = new Settings_fixture();
        f.Open();
        f.Panel.Privacy();
        f.Panel.MoreGames();
        f.Panel.Rateus();
        // Links are listed in the order they were opened, so the indexes follow the three calls
        // above.
        var links = f.Host.Application.OpenedLinks;
        Assert.EndsWith("/p/privacy-policy.html", links[0]);
        Assert.Contains("store/apps/developer?id=", links[1]);
        // Ends with the running app's own identifier, so it must be built from the host and not
        // written out.
        Assert.EndsWith("store/apps/details?id=" + f.Host.Application.Identifier, links[2]);
    }
}
