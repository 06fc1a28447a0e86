/*
 * Covers how the language controller settles on a language after loading, steps through the list,
 * and passes changes to labels and to disk. Language_fixture builds a scene with the save manager,
 * the controller and three bound labels, and turns seconds into frames at 60 a second.
 * SL_Data.d_Setting is the copy in memory and changes at once, while Saved() reads the file, which
 * follows about a second later. Tests therefore check memory straight after a change and wait
 * before checking the file.
 */
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;
using static Difframa.Game.St_main;

namespace Difframa.Game.Tests.settings;

/// <summary>
/// The settings and the live controller are static, so these tests must not overlap with others
/// that use them.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class LanguageControllerTests
{
    /// <summary>
    /// Marks the language as already settled, which keeps the system language from replacing it.
    /// </summary>
    private static D_Setting Settled(string key) => new() { Language_name_Setting = key, Language_first_complite = true };

    [Fact]
    public void A_fresh_install_settles_on_english_after_1_1_seconds_and_saves_a_second_later()
    {
        using var f = new Language_fixture();
        int raised = 0;
        // Held in a variable so that the same delegate can be removed in the finally block. A
        // handler left behind would go on counting in later tests.
        Language_controller.E_Language_update count = () => raised++;
        Language_controller.Subscribe_Language_update(count);
        try
        {
            // 60 frames, just short of the 1.1 seconds. The 15 frames below bring it to 1.25, just
            // past.
            f.Seconds(1.0);
            Assert.False(SL_Data.d_Setting.Language_first_complite);
            Assert.Equal(0, raised);
            f.Seconds(0.25);
            Assert.True(SL_Data.d_Setting.Language_first_complite);
            Assert.Equal("english", SL_Data.d_Setting.Language_name_Setting);
            Assert.Equal(1, raised);
            // Memory has settled but the file has not. The save is due at about 2.1 seconds, and
            // the next wait ends at 2.25.
            Assert.False(f.Saved().Language_first_complite);
            f.Seconds(1.0);
            Assert.True(f.Saved().Language_first_complite);
            Assert.Equal("English", f.Labels[0].Value);
        }
        finally { Language_controller.Unsubscribe_Language_update(count); }
    }

    [Fact]
    public void A_first_start_on_a_system_in_a_known_language_shows_it_at_once_and_stores_it_when_settled()
    {
        using var f = new Language_fixture(start: new Language_start { System_language = "polish" });
        // No frame has run yet, so the language is in place as soon as the scene has loaded.
        Assert.Equal("Polski", f.Labels[0].Value);
        // Long enough for both the 1.1 second settling and the second before the save.
        f.Seconds(2.5);
        Assert.Equal("polish", f.Saved().Language_name_Setting);
        Assert.True(f.Saved().Language_first_complite);
        Assert.Equal(Language_enum.Polish, f.Controller.Language_enum_return());
    }

    [Fact]
    public void The_system_language_does_not_override_a_language_settled_before()
    {
        using var f = new Language_fixture(Settled("czech"), new Language_start { System_language = "polish" });
        f.Run.Frames(2);
        Assert.Equal("Čeština", f.Labels[0].Value);
        Assert.Equal("czech", SL_Data.d_Setting.Language_name_Setting);
    }

    [Fact]
    public void A_run_language_is_shown_but_not_stored_until_the_player_picks_one()
    {
        using var f = new Language_fixture(Settled("czech"), new Language_start { Run_language = "japanese" });
        f.Seconds(1.5);
        Assert.Equal("日本語", f.Labels[0].Value);
        // Japanese and Chinese draw some shared characters differently, so a label needs the
        // variant as well as the text.
        Assert.Equal(CjkVariant.Japanese, f.Labels[0].Cjk);
        Assert.Equal(Language_enum.Japanese, f.Controller.Language_enum_return());
        // The stored name outlasts the settling: the run language changes what is shown and not
        // what is kept.
        Assert.Equal("czech", f.Saved().Language_name_Setting);

        // Picking by index counts as the player's choice, so this one is stored.
        f.Controller.Language_update_index((int)Language_enum.Schinese);
        Assert.Equal("简体中文", f.Labels[0].Value);
        Assert.Equal(CjkVariant.SimplifiedChinese, f.Labels[0].Cjk);
        f.Seconds(1.1);
        Assert.Equal("schinese", f.Saved().Language_name_Setting);
    }

    /// <summary>
    /// English is first and French last, so a step back from english lands on french and a step on
    /// from french lands on english.
    /// </summary>
    [Theory]
    [InlineData("english", true, "russian")]
    [InlineData("english", false, "french")]
    [InlineData("french", true, "english")]
    [InlineData("french", false, "irish")]
    [InlineData("japanese", true, "schinese")]
    public void Back_and_next_step_through_the_languages_and_wrap_at_both_ends(string from, bool next, string to)
    {
        using var f = new Language_fixture(Settled(from));
        f.Run.Frames(2);
        f.Controller.Language_back_next(next);
        Assert.Equal(to, SL_Data.d_Setting.Language_name_Setting);
        Assert.Equal(String_tables.Text("language.self", to), f.Labels[0].Value);
    }

    [Fact]
    public void Back_and_next_from_an_unknown_name_start_at_the_last_index_reached()
    {
        using var f = new Language_fixture(Settled("klingon"));
        f.Run.Frames(2);
        // The name gives no position to step from, so the index last reached is used: 4 goes to 5,
        // which is norwegian.
        f.Controller.number_Language = 4;
        f.Controller.Language_back_next(true);
        Assert.Equal("norwegian", SL_Data.d_Setting.Language_name_Setting);
        Assert.Equal(5, f.Controller.number_Language);
    }

    [Fact]
    public void A_second_controller_from_a_later_load_destroys_itself_and_the_first_keeps_its_state()
    {
        using var f = new Language_fixture(Settled("dutch"));
        f.Seconds(0.5);
        var first = f.Controller;
        first.Language_back_next(true);
        Assert.Equal("polish", SL_Data.d_Setting.Language_name_Setting);
        // The later scene's save manager reloads the file, so let the change reach it first.
        f.Seconds(1.1);
        // Loading the scene again runs the fixture's builder a second time, which adds a second
        // controller to the list.
        f.Run.Host.Scenes.LoadImmediate(Language_fixture.Scene_name);
        f.Run.Frames(3);

        Assert.Equal(2, f.Controllers.Count);
        Assert.False(f.Controllers[1].Exists());
        Assert.True(first.Exists());
        Assert.Same(first, Language_controller.st);
        // Dutch is at 6 and one step on is polish at 7. The newcomer must not reset this index.
        Assert.Equal(7, first.number_Language);
        Assert.Equal("polish", SL_Data.d_Setting.Language_name_Setting);
    }

    [Fact]
    public void An_unknown_key_name_counts_as_the_first_language_raises_nothing_and_stores_nothing_but_saves()
    {
        using var f = new Language_fixture(Settled("klingon"));
        int raised = 0;
        Language_controller.E_Language_update count = () => raised++;
        Language_controller.Subscribe_Language_update(count);
        try
        {
            // Goes past the settling moment, where a known language would have raised the event.
            f.Seconds(1.5);
            Assert.Equal(0, raised);
            // English is only what is shown. The unknown name stays in the settings, so nothing
            // replaces what was stored.
            Assert.Equal(Language_enum.English, f.Controller.Language_enum_return());
            Assert.Equal("klingon", SL_Data.d_Setting.Language_name_Setting);
            Assert.Equal("English", f.Labels[0].Value);
            // The settle rewrote the file a second later: it now also reads back the same name.
            Assert.Equal("klingon", f.Saved().Language_name_Setting);
        }
        finally { Language_controller.Unsubscribe_Language_update(count); }
    }

    [Fact]
    public void A_change_updates_every_enabled_label_in_the_same_frame_and_a_hidden_one_when_it_shows_again()
    {
        using var f = new Language_fixture(Settled("english"));
        f.Run.Frames(2);
        var hidden = f.Labels[2];
        hidden.GameObject.SetActive(false);

        f.Controller.Language_update_index((int)Language_enum.French);

        // No frame runs between the change and these checks, so the labels are updated within the
        // call itself.
        Assert.Equal("Français", f.Labels[0].Value);
        Assert.Equal(String_tables.Text("menu.set_sail", "french"), f.Labels[1].Value);
        Assert.NotEqual(String_tables.Text("menu.set_sail", "english"), f.Labels[1].Value);
        // A hidden label misses the change and keeps its old text until it is switched on again,
        // which refreshes it at once.
        Assert.Equal(String_tables.Text("common.back", "english"), hidden.Value);
        hidden.GameObject.SetActive(true);
        Assert.Equal(String_tables.Text("common.back", "french"), hidden.Value);
        Assert.Equal("french", String_tables.Current);
    }

    [Fact]
    public void An_option_outside_the_list_changes_nothing()
    {
        using var f = new Language_fixture(Settled("russian"));
        f.Run.Frames(2);
        // The list runs from 0 to 9, so 10 is one past its end and -1 one before its start.
        f.Controller.Language_update_index(10);
        f.Controller.Language_update_index(-1);
        Assert.Equal("russian", SL_Data.d_Setting.Language_name_Setting);
        Assert.Contains(f.Run.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("option 10"));
    }
}
