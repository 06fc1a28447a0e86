/*
 * Follows a stage's run from its first frame to the records store and the end menu. Tests prepare
 * progress and stored records on a Flow_fixture, start the stage, play or complete it, then
 * compare Stage_run, Stage_records and the records panel. Stored runs and bests must be in place
 * before Started is called, because the stage decides at its start whether to carry on, begin
 * afresh or show itself as complete.
 */
using System.Numerics;
using Difframa.Game.Tests.diorama;

namespace Difframa.Game.Tests.flow;

// A stage's run as the records see it: what its clock counts, what it carries over, and what
// the end menu then shows beside the bests.
[Collection(InputMainCollection.Name)]
public class RecordsFlowTests
{
    private static readonly Levels_name Level_name = Diorama_fixture.Level_name;

    private static Flow_fixture Level(Action<D_Game>? progress = null, int[]? items = null) =>
        new Flow_fixture(new Diorama_fixture.Options { Items = items ?? new[] { 3 }, Progress = progress }).Started();

    /// <summary>
    /// A spot 8% across and 55% along the height, where a tap hits no item; on a 1280 by 720 screen
    /// it is (102.4, 396).
    /// </summary>
    private static Vector2 Empty_sky(Flow_fixture f) => new(f.Host.Screen.Width * 0.08f, f.Host.Screen.Height * 0.55f);

    [Fact]
    public void A_runs_time_leaves_out_the_pause_menu_and_counts_its_misses_and_hints()
    {
        using var f = Level();
        var run = Stage_run.st!;
        Assert.Equal(Stage_run.Run_state.Running, run.state);
        f.Host.RunSeconds(2);
        double before_pause = run.Current.Time;
        Assert.True(before_pause >= 2, $"{before_pause}");

        f.Flow.Pause.Menu_open_closed();
        Assert.True(f.Flow.Pause.frame_main_menu_levels!.ActiveSelf);
        f.Host.RunSeconds(5);
        // Exact equality is meant: five seconds in the menu must not add a single frame to the
        // clock.
        Assert.Equal(before_pause, run.Current.Time);
        f.Flow.Pause.Menu_open_closed();
        f.Host.RunSeconds(1);

        // A tap on nothing is a miss; a hint from the button is a hint.
        f.D.Drive.Tap(Empty_sky(f));
        // Raises the event directly instead of clicking the hint button.
        Menu_Events.e_Help_button_down?.Invoke();
        f.Frames(10);
        Assert.Equal((1, 1), (run.Current.Misses, run.Current.Hints));
        f.Complete_level();

        var o = run.Outcome!;
        // One second was played after the pause, and half a second is left for the frames spent on
        // the tap, the hint and the finds. Any leak of the five paused seconds would overshoot the
        // range.
        Assert.InRange(o.Run.Time, before_pause + 1, before_pause + 1 + 0.5);
        Assert.Equal((1, 1), (o.Run.Misses, o.Run.Hints));
        Assert.Equal(new Stage_best(o.Run.Time, 1, 1), Stage_records.Of(f.Host).Best(Level_name, 0));
        // The clock stops with the stage.
        f.Host.RunSeconds(1);
        // The outcome holds its time rounded to tenths, so the clock is rounded the same way
        // before comparing.
        Assert.Equal(o.Run.Time, Record_text.Tenths(run.Current.Time));
    }

    [Fact]
    public void A_stage_left_unfinished_keeps_its_run_in_the_records_file()
    {
        using var f = Level(items: new[] { 3 });
        f.D.Tap(f.D.Pieces[0].Items[0]);
        f.D.Drive.Tap(Empty_sky(f));
        f.Host.RunSeconds(1.5);
        f.Host.Scenes.Register("Away", _ => { });
        // Loading another scene takes the stage down in the middle of its run, which is what makes
        // it store the open run.
        f.Host.Scenes.LoadImmediate("Away");

        using var log = new Difframa.Engine.Logger();
        // A second store over the same folder has to read the file, so this proves the run reached
        // the disk and not just the first store's memory.
        var open = new Stage_records(f.D.DataPath, log, new Difframa.Engine.FileWriter(false)).Open_run(Level_name, 0);
        Assert.NotNull(open);
        Assert.Equal((1, 0), (open.Value.Misses, open.Value.Hints));
        Assert.True(open.Value.Time >= 1.5, $"{open.Value.Time}");
        Assert.Equal(0, log.WarningCount);
    }

    // Coming back to a stage: with finds and its open run it carries on; with finds but no open
    // run (played before the records were kept) it sets no best; afresh, a stale open run is dropped.
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void A_return_to_a_stage_carries_on_with_its_open_run_or_starts_afresh(bool found_before, bool open_run, bool counted)
    {
        using var f = new Flow_fixture(new Diorama_fixture.Options
        {
            Items = new[] { 3 },
            Progress = g => g.Level_item_find[Diorama_fixture.L_default, 0, 0, 0] = found_before,
        });
        // The values are 100 seconds, 4 misses and 2 hints. They are stored before Started, since
        // the stage looks for an open run as it starts.
        if (open_run) Stage_records.Of(f.Host).Keep_open(Level_name, 0, new Stage_run_result(100, 4, 2));
        f.Started();
        var run = Stage_run.st!;
        Assert.Equal(counted, run.counted);
        f.Complete_level();
        var o = run.Outcome!;
        // Both are needed to carry on. With finds alone the run is not counted, and with an open
        // run alone the stage starts at zero but still counts.
        bool carried = found_before && open_run;
        Assert.Equal(carried ? (4, 2) : (0, 0), (o.Run.Misses, o.Run.Hints));
        // A completed test run takes far less than 100 seconds, so reaching 100 shows that the
        // stored time was added.
        Assert.Equal(carried, o.Run.Time >= 100);
        var best = Stage_records.Of(f.Host).Best(Level_name, 0);
        Assert.Equal(counted, best.Any);
        // Finishing the stage clears the open run in all three cases, so a later visit cannot
        // resume it.
        Assert.Null(Stage_records.Of(f.Host).Open_run(Level_name, 0));
    }

    [Fact]
    public void The_end_menu_shows_the_run_beside_the_bests_and_marks_each_new_best()
    {
        using var f = new Flow_fixture(new Diorama_fixture.Options { Items = new[] { 2 } });
        // A time nobody beats, many misses, no hints.
        Stage_records.Of(f.Host).Offer(Level_name, 0, new Stage_run_result(0.5, 5, 0));
        f.Started();
        f.Complete_level();
        var panel = f.Host.Scenes.FindObjectsOfType<Level_records_panel>(includeInactive: true).Single();
        // The records wait for the white flash to pass.
        f.Host.RunSeconds(0.5);
        // Half a second after completion the end buttons are already up while the records box
        // still waits; after another second the box is up too.
        Assert.True(f.Flow.EndButtons.Next_Level!.ActiveSelf);
        Assert.False(panel.box!.ActiveSelf);
        f.Host.RunSeconds(1);
        Assert.True(panel.box!.ActiveSelf);
        Assert.All(panel.run_row, o => Assert.True(o!.ActiveSelf));
        var run = Stage_run.st!.Outcome!.Run;
        Assert.Equal(new[] { Record_text.Time(run.Time), "0", "0" }, panel.run_values.Select(t => t!.Value));
        // Bests are kept for each column, not for a whole run: the time still comes from the
        // stored 0.5 s, while the zero misses come from the run just played.
        Assert.Equal(new[] { "0:00.5", "0", "0" }, panel.best_values.Select(t => t!.Value));
        // Misses fell from 5 to 0: new; the time did not beat 0.5 s; the hints only tied.
        Assert.Equal(new[] { false, true, false }, panel.new_marks.Select(m => m!.ActiveSelf));
        Assert.Equal(panel.new_colour, panel.best_values[1]!.Color);
        Assert.Equal(panel.best_colour, panel.best_values[0]!.Color);
        Assert.True(panel.new_note!.ActiveSelf);
    }

    [Fact]
    public void A_stage_that_opens_complete_shows_its_bests_without_a_run()
    {
        // The only piece is marked finished in the progress, so the stage is complete when it
        // opens and no run starts.
        using var f = new Flow_fixture(new Diorama_fixture.Options
        {
            Items = new[] { 2 },
            Progress = g => g.Level_pieces_finish[Diorama_fixture.L_default, 0, 0] = true,
        });
        Stage_records.Of(f.Host).Offer(Level_name, 0, new Stage_run_result(75.3, 2, 1));
        f.Started();
        f.Frames(2);
        Assert.Equal(Stage_run.Run_state.None, Stage_run.st!.state);
        var panel = f.Host.Scenes.FindObjectsOfType<Level_records_panel>(includeInactive: true).Single();
        Assert.True(panel.box!.ActiveSelf);
        Assert.All(panel.run_row, o => Assert.False(o!.ActiveSelf));
        // 75.3 seconds is one minute and 15.3 seconds, shown as 1:15.3.
        Assert.Equal(new[] { "1:15.3", "2", "1" }, panel.best_values.Select(t => t!.Value));
        Assert.All(panel.new_marks, m => Assert.False(m!.ActiveSelf));
        Assert.False(panel.new_note!.ActiveSelf);
    }
}
