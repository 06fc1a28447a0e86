/*
 * Checks the stage panel of the island map against prepared save data: which buttons, counters and
 * pictures it shows, what a stage button stores and loads, and what a reset or a cancel leaves
 * behind. Setup and Played_both write progress into the D_Game that Menu_world hands them. Open
 * then opens the panel for one level directly, while the tests about starting a stage build the
 * map themselves and click island 0. Keys and SL_Data.d_Game are static state, so the class
 * belongs to an xUnit collection, whose classes do not run in parallel with each other.
 */
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game.Tests.menu;

[Collection(InputMainCollection.Name)]
public class StagePanelTests
{
    private static Keys_Input Keys => Input_Main.keys_Input;

    /// <summary>
    /// Turns the state names of the InlineData rows into progress on level 0. An unknown name
    /// throws, so a misspelt row fails instead of passing as "fresh". Levels and stages count from
    /// 0 here, while button names and scene names count from 1: stage (0, 1) is New_year_1_2.
    /// </summary>
    private static void Setup(D_Game g, string state)
    {
        switch (state)
        {
            case "fresh":
                break;
            case "stage 1 done":
                g.Complete_Stage(0, 0);
                Menu_world.Find(g, 0, 0, 10);
                break;
            case "complete":
                Menu_world.Complete(g, 0);
                break;
            case "complete, stage 2 replayed":
                Menu_world.Complete(g, 0);
                // Dropping the finish flag after a complete run is what makes stage 2 a replay.
                // With three finds the panel must show "Count 2 3/10" where "Reset 2" stood, while
                // stage 1 keeps its reset button.
                g.Level_finish[0, 1] = false;
                Menu_world.Find(g, 0, 1, 3);
                break;
            case "complete, both replayed":
                Menu_world.Complete(g, 0);
                // Only stage 1 gets finds after both flags are cleared, so the two counters
                // differ: 4/10 and 0/10.
                g.Level_finish[0, 0] = g.Level_finish[0, 1] = false;
                Menu_world.Find(g, 0, 0, 4);
                break;
            default:
                throw new ArgumentException(state);
        }
    }

    /// <summary>
    /// Opens the panel without a click on an island, then lets half a second pass. The checks for
    /// an alpha of exactly 1 rely on that wait, since the buttons fade in.
    /// </summary>
    private static Island_map Open(Menu_world w, Levels_name level)
    {
        var m = Island_map.Build(w);
        m.Panel.Level_setting_open(level);
        w.Seconds(0.5);
        return m;
    }

    [Theory]
    [InlineData("fresh", Levels_name.Nixies_1, "", null, null)]
    [InlineData("fresh", Levels_name.New_year_1, "First", "first 1", null)]
    [InlineData("stage 1 done", Levels_name.New_year_1, "First", "first 2", null)]
    [InlineData("complete", Levels_name.New_year_1, "Play 1, Reset 1, Play 2, Reset 2", "full 1", "full 2")]
    [InlineData("complete, stage 2 replayed", Levels_name.New_year_1, "Play 1, Reset 1, Play 2, Count 2 3/10", "full 1", "unfinished 2")]
    [InlineData("complete, both replayed", Levels_name.New_year_1, "Play 1, Play 2, Count 1 4/10, Count 2 0/10", "unfinished 1", "unfinished 2")]
    public void The_panel_offers_what_the_level_progress_allows(string state, Levels_name level, string shown, string? picture_1, string? picture_2)
    {
        using var w = new Menu_world(g => Setup(g, state));
        var m = Open(w, level);
        Assert.Equal(shown, m.Shown());
        // "First" stands alone, so one picture is compared, together with the stage number the
        // button will start: 1 on a fresh save, 2 once stage 1 is done. The Nixies_1 row expects
        // no button at all and has a null picture, so it enters neither branch.
        if (shown == "First")
        {
            Assert.Equal(picture_1, m.First.GetComponent<Image>()!.Sprite?.Name);
            Assert.Equal(state == "fresh" ? 1 : 2, m.Panel.level_progress_first_button);
        }
        else if (picture_1 is not null)
        {
            Assert.Equal(picture_1, m.Play_1.GetComponent<Image>()!.Sprite?.Name);
            Assert.Equal(picture_2, m.Play_2.GetComponent<Image>()!.Sprite?.Name);
        }
        // What fades in ends fully visible.
        foreach (var b in m.All_buttons.Where(b => b.IsActiveAndEnabled))
            Assert.Equal(1f, b.GetComponent<Image>()!.Color.A);
        foreach (var c in new[] { m.Count_1, m.Count_2 }.Where(c => c.IsActiveAndEnabled))
            Assert.Equal(1f, c.Color.A);
    }

    [Fact]
    public void A_level_name_outside_the_series_keeps_the_last_choice()
    {
        using var w = new Menu_world(Menu_world.Complete_0);
        var m = Open(w, Levels_name.Neko_cafe_1);
        // Index 1 is confirmed before VOID is passed in, so the same value afterwards means it was
        // kept, not that it was never set. The scene name and the progress flag must also stay as
        // Neko_cafe_1 left them.
        Assert.Equal(1, m.Panel.level_number_select);
        m.Panel.Level_setting_open(Levels_name.VOID);
        Assert.Equal(1, m.Panel.level_number_select);
        Assert.Equal("Neko_cafe_1", m.Panel.level_scene_name);
        Assert.True(m.Panel.progress);
    }

    [Theory]
    [InlineData("fresh", "First", "New_year_1_1", 0)]
    [InlineData("stage 1 done", "First", "New_year_1_2", 1)]
    [InlineData("complete", "Play 1", "New_year_1_1", 0)]
    [InlineData("complete", "Play 2", "New_year_1_2", 1)]
    public void A_stage_button_stores_the_stage_covers_the_menu_and_loads_the_stage(string state, string button, string scene, int stage)
    {
        using var w = new Menu_world(g => Setup(g, state));
        // An empty scene under the expected name gives the load something to open. Without it the
        // load would end in an error, which is the case the next test covers.
        w.Host.Scenes.Register(scene, _ => { });
        int loads = 0;
        Menu_Events.e_Load_Level += () => loads++;
        var m = Island_map.Build(w);
        w.Drive.Click(m.Screen_of(m.Islands[0]));
        // Both halves are needed: the fade condition is also true while no button is showing, so
        // on its own it could end the wait before the panel appears.
        w.Until(() => Keys.Main_level_select.enabled && !m.Panel.all_buttons.Any(b => b.IsActiveAndEnabled && b.GetComponent<Image>()!.Color.A < 1f));
        // Remembers the length of the log before the click, so that Skip(lines) below searches
        // only what the click and later steps wrote.
        int lines = w.Host.Log.Entries.Count;

        w.Drive.Click(Menu_world.Centre(m.All_buttons.Single(b => b.GameObject.Name == button)));
        Assert.Equal((0, stage), SL_Data.d_Game.Level_play);
        Assert.Equal((0, stage), w.Saved().Level_play);
        Assert.Equal(1, loads);
        Assert.True(Keys.VOID.enabled);
        Assert.Contains(w.Host.Log.Entries.Skip(lines), e => e.Level == LogLevel.Info && e.Message == "");
        Assert.True(m.Cover.Enabled);
        // Read right after the click, the cover must be partway through its fade, neither absent
        // nor already full. The stage, the save and the input map are therefore settled before the
        // scene changes.
        Assert.InRange(m.Cover.Color.A, 0.01f, 0.99f);
        w.Until(() => w.Host.Scenes.ActiveScene.Name == scene, 1);
    }

    [Fact]
    public void A_stage_the_build_lacks_is_reported_and_the_cover_lifts_again()
    {
        // No scene is registered for New_year_1_1 here, so the click on "First" leads to a failed
        // load.
        using var w = new Menu_world();
        var m = Island_map.Build(w);
        w.Drive.Click(m.Screen_of(m.Islands[0]));
        w.Until(() => Keys.Main_level_select.enabled);
        w.Seconds(0.3);
        w.Drive.Click(Menu_world.Centre(m.First));
        // Waiting for the full cover first proves that it did rise; the next wait then sees it
        // lifted by the failed load. The menu must be usable again afterwards, with its scene,
        // input map and button as before.
        w.Until(() => m.Cover.Color.A >= 1f, 1);
        w.Until(() => !m.Cover.Enabled, 1);
        Assert.Equal(0f, m.Cover.Color.A);
        Assert.Contains(w.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("New_year_1_1"));
        Assert.Equal("Menu", w.Host.Scenes.ActiveScene.Name);
        Assert.True(Keys.Main_level_select.enabled);
        // The panel is still there to choose from.
        Assert.Equal("First", m.Shown());
    }

    /// <summary>
    /// Finishes both stages of level 0 with ten finds and one finished piece each, so a reset has
    /// all three kinds of flag to clear and the other stage has the same ones to keep.
    /// </summary>
    private static void Played_both(D_Game g)
    {
        Menu_world.Complete(g, 0);
        for (int S = 0; S < 2; S++)
        {
            Menu_world.Find(g, 0, S, 10);
            g.Level_pieces_finish[0, S, 0] = true;
        }
        // Another level's progress, which no stage reset may touch.
        g.Complete_Stage(1, 0);
        Menu_world.Find(g, 1, 0, 10);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_stage_reset_clears_that_stage_alone_and_shows_its_counter_from_zero(int S)
    {
        using var w = new Menu_world(Played_both);
        var m = Open(w, Levels_name.New_year_1);
        var reset = S == 0 ? m.Reset_1 : m.Reset_2;
        var counter = S == 0 ? m.Count_1 : m.Count_2;
        reset.Click();
        // Checked before any further time passes: the button locks itself while it fades out. Once
        // hidden it must be interactable again, as asserted below, or it would be dead the next
        // time it is shown.
        Assert.False(reset.Interactable);
        w.Seconds(0.4);

        var saved = w.Saved();
        // Swaps the two stage indexes, 0 to 1 and 1 to 0, so each row also checks the stage that
        // was not reset.
        int other = 1 - S;
        Assert.False(saved.Level_finish[0, S]);
        Assert.True(saved.Level_finish[0, other]);
        Assert.False(saved.Level_pieces_finish[0, S, 0]);
        Assert.True(saved.Level_pieces_finish[0, other, 0]);
        Assert.DoesNotContain(true, Items(saved, 0, S));
        Assert.Equal(10, Items(saved, 0, other).Count(f => f));
        Assert.Equal(10, Items(saved, 1, 0).Count(f => f));
        // A reset takes back progress only; what was open stays open.
        Assert.True(saved.Level_open[0, 2]);
        // The series entry and the panel each carry their own completion flags, so both have to
        // follow the reset.
        Assert.False(S == 0 ? w.Series[0].complite_1 : w.Series[0].complite_2);
        Assert.False(S == 0 ? m.Panel.complite_1 : m.Panel.complite_2);

        Assert.False(reset.IsActiveAndEnabled);
        Assert.True(reset.Interactable);
        Assert.True(counter.IsActiveAndEnabled);
        Assert.Equal("0/10", counter.Value);
        Assert.Equal(1f, counter.Color.A);
        Assert.Equal(S == 0 ? "unfinished 1" : "unfinished 2", (S == 0 ? m.Play_1 : m.Play_2).GetComponent<Image>()!.Sprite?.Name);
        Assert.True((S == 0 ? m.Reset_2 : m.Reset_1).IsActiveAndEnabled);
    }

    /// <summary>
    /// Flattens the find flags of one stage over its pieces and their items. A finished stage here
    /// counts ten true values, a reset one none. The flags are read as the sequence is enumerated,
    /// not when the method is called.
    /// </summary>
    private static IEnumerable<bool> Items(D_Game g, int L, int S)
    {
        for (int p = 0; p < D_Game.Pieces; p++)
            for (int i = 0; i < D_Game.Items; i++)
                yield return g.Level_item_find[L, S, p, i];
    }

    [Fact]
    public void Resetting_all_levels_clears_every_stage_but_keeps_what_is_open()
    {
        using var w = new Menu_world(Played_both);
        var m = Open(w, Levels_name.New_year_1);
        // Clone copies the flags. A plain reference would change along with the live array and
        // could hide a lock that the reset put back.
        var open_before = (bool[,])SL_Data.d_Game.Level_open.Clone();
        m.Panel.Reset_All_Levels();
        w.Seconds(0.5);

        var saved = w.Saved();
        Assert.Equal(open_before, saved.Level_open);
        // Cast flattens the multi-dimensional arrays, so each line covers every level and stage at
        // once.
        Assert.DoesNotContain(true, saved.Level_finish.Cast<bool>());
        Assert.DoesNotContain(true, saved.Level_pieces_finish.Cast<bool>());
        Assert.DoesNotContain(true, saved.Level_item_find.Cast<bool>());
        Assert.Equal("Play 1, Play 2, Count 1 0/10, Count 2 0/10", m.Shown());

        SL_Data.st!.Load_data_levels_series();
        // The level that was in progress still is; nothing shows a finished stage.
        Assert.True(w.Series[1].progress);
        Assert.All(w.Series, s => Assert.False(s.complite_1 || s.complite_2));
        Assert.All(w.Series.Take(2), s => Assert.True(s.progress || s.complite_full));
    }

    [Fact]
    public void Cancel_fades_every_button_and_counter_away()
    {
        // This state shows play buttons, a reset button and a counter together, so the cancel has
        // each kind to fade.
        using var w = new Menu_world(g => Setup(g, "complete, stage 2 replayed"));
        var m = Open(w, Levels_name.New_year_1);
        m.Panel.Level_cancel();
        w.Seconds(0.1);
        // A tenth of a second in, the alpha must lie between its ends, which tells a fade from a
        // sudden cut. At 0.4 seconds in total nothing may be left.
        Assert.InRange(m.Play_1.GetComponent<Image>()!.Color.A, 0.2f, 0.9f);
        w.Seconds(0.3);
        Assert.Equal("", m.Shown());
        Assert.All(m.All_buttons, b => Assert.False(b.GetComponent<Image>()!.Enabled));
    }
}
