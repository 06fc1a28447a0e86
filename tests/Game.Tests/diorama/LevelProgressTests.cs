/*
 * Plays whole stages through Diorama_fixture and checks how finds turn into piece completion,
 * stage completion, saved flags and raised events. Level builds and starts a stage, if need be on
 * progress planted through a callback; a test then taps items, lets time run with Seconds or
 * Settle, and compares the event log, the live SL_Data and the data read back by Saved_game. Live
 * and saved data are read apart because the order of saving is part of what is checked. SL_Data is
 * static, so the test that plays two stages disposes of the first before it starts the second.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.diorama;

[Collection(InputMainCollection.Name)]
public class LevelProgressTests
{
    /// <summary>
    /// First index of the progress arrays: a find is stored under level, stage S, piece and item, a
    /// finished piece under the first three.
    /// </summary>
    private const int L = Diorama_fixture.L_default;

    private static Diorama_fixture Level(int[] items, int S = 0, bool upDown = true, Action<D_Game>? progress = null, int find_system = 1) =>
        new Diorama_fixture(new Diorama_fixture.Options { Items = items, S = S, Piece_Up_Down = upDown, Progress = progress, Find_system = find_system }).Started();

    /// <summary>
    /// Plants a finished piece as play would leave it: the piece flag and one flag per item. The
    /// caller passes the piece's own item count, since a smaller number would leave later items
    /// unfound under a piece marked finished.
    /// </summary>
    private static void Finish_piece(D_Game g, int S, int piece, int items)
    {
        g.Level_pieces_finish[L, S, piece] = true;
        for (int i = 0; i < items; i++) g.Level_item_find[L, S, piece, i] = true;
    }

    [Fact]
    public void The_last_find_of_a_piece_raises_its_completion_once_after_the_save_and_every_manager_refreshes_the_counter()
    {
        using var f = Level(new[] { 2, 2, 2 });
        bool savedFirst = false;
        // Reads the save at the moment the completion is raised, not after the tap, so savedFirst
        // turns true only if both finds were already stored by then.
        f.Events.On_raise = line =>
        {
            if (line == "All_Item_Find_on_Piece 0")
                savedFirst = f.Saved_game().Level_item_find[L, 0, 0, 0] && f.Saved_game().Level_item_find[L, 0, 0, 1];
        };
        f.Tap(f.Item(0, 0));
        int mark = f.Events.Mark;
        f.Tap(f.Item(0, 1));

        Assert.True(savedFirst);
        // Asks for the Count_Item_Update lines as well, which the exact lists in other tests do
        // without.
        var after = f.Events.Since(mark, counts: true);
        Assert.Single(f.Events.Log, l => l.StartsWith("All_Item_Find_on_Piece", StringComparison.Ordinal));
        Assert.Equal($"Item_Find 0 {f.Item(0, 1).Name}", after[0]);
        Assert.Equal("All_Item_Find_on_Piece 0", after[1]);
        // One refresh from each of the three piece managers, after the completion.
        int completion = after.IndexOf("All_Item_Find_on_Piece 0");
        Assert.Equal(3, after.Skip(completion).Count(l => l == "Count_Item_Update piece"));
        Assert.Contains("All items have been found!", f.Host.Log.Entries.Select(e => e.Message));
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(0, f.Host.Prefs.GetInt("AdTimer", -1));
        Assert.True(SL_Data.d_Game.Level_pieces_finish[L, 0, 0]);
        Assert.True(f.Saved_game().Level_pieces_finish[L, 0, 0]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Completing_a_piece_raises_the_next_and_the_previous_sinks_after_two_seconds_unless_all_are_shown(bool upDown)
    {
        using var f = Level(new[] { 2, 2 }, upDown: upDown);
        var next = f.Pieces[1];
        Assert.False(next.Content.ActiveSelf);
        Assert.Equal(-100f, next.Root.Position.Y);
        Assert.False(f.Button.GameObject.ActiveSelf);

        f.Tap(f.Item(0, 0));
        int mark = f.Events.Mark;
        f.Tap(f.Item(0, 1));

        var point = next.Camera_point.Position;
        // The exact list fixes the order: the find, the piece completion, the camera target, then
        // the switch to piece 1. Piece_up_down lines are filtered out, as the movement is covered
        // by the state checks below.
        Assert.Equal(new[]
        {
            $"Item_Find 0 {f.Item(0, 1).Name}",
            "All_Item_Find_on_Piece 0",
            $"Point_pieces ({point.X:0.##}, {point.Y:0.##}, {point.Z:0.##}) False",
            "New_piece_find 1",
            "Move_Button_Closed",
            "Button_piece_up_down_on 1",
            "Ach_Item_Find",
        }, f.Events.Since(mark).Where(l => !l.StartsWith("Piece_up_down", StringComparison.Ordinal)));
        Assert.Equal(1, f.Controller.active_piece);
        Assert.True(next.Content.ActiveSelf);
        Assert.True(next.Mover.up_down_move);
        Assert.True(f.Button.GameObject.ActiveSelf);

        // 1.9 and then 0.2 seconds put one check before and one after the two-second delay, so a
        // sink that starts too early fails as surely as one that never comes.
        f.Seconds(1.9);
        Assert.True(f.Pieces[0].Mover.stady_up_down);
        Assert.False(f.Pieces[0].Mover.up_down_move);
        f.Seconds(0.2);
        f.Settle();
        // upDown carries all three expectations: true leaves the finished piece shown at 0, false
        // has it hidden at -100.
        Assert.Equal(upDown, f.Pieces[0].Mover.stady_up_down);
        Assert.Equal(upDown, f.Pieces[0].Content.ActiveSelf);
        Assert.Equal(upDown ? 0f : -100f, f.Pieces[0].Root.Position.Y);
        Assert.True(next.Mover.stady_up_down);
        // The found item of the finished piece keeps its mark either way.
        Assert.True(f.Item(0, 0).Left_item!.GetComponent<Outline>()!.Enabled);
    }

    [Fact]
    public void A_stage_completed_within_two_seconds_of_a_piece_change_keeps_the_previous_piece_up()
    {
        using var f = Level(new[] { 1, 1 }, upDown: false);
        f.Tap(f.Item(0, 0));
        f.Settle();
        f.Tap(f.Item(1, 0));
        Assert.True(f.Controller.Diorama_complite);
        // 2.5 seconds from here run past the two-second delay counted from the first piece's
        // completion, so a sink still pending would have shown itself.
        f.Seconds(2.5);
        f.Settle();
        Assert.All(f.Pieces, p => Assert.True(p.Mover.stady_up_down));
    }

    [Fact]
    public void A_completion_while_the_previous_piece_sinks_brings_that_piece_back_up()
    {
        using var f = Level(new[] { 1, 1 }, upDown: false);
        f.Tap(f.Item(0, 0));
        // Steps to the very frame in which the sink is first seen, so the next tap falls within
        // the movement. The limit of 400 frames ends the loop if no sink comes, and the assertion
        // after it then fails.
        for (int i = 0; i < 400 && !f.Pieces[0].Mover.up_down_move; i++) f.Drive.Frame();
        Assert.True(f.Pieces[0].Mover.up_down_move);
        Assert.False(f.Pieces[1].Mover.up_down_move);

        f.Tap(f.Item(1, 0));
        Assert.True(f.Controller.Diorama_complite);
        // The sink is already under way, so the piece has to travel back up afterwards; the second
        // wait leaves time for the return.
        f.Settle();
        f.Settle();
        Assert.All(f.Pieces, p => Assert.True(p.Mover.stady_up_down && p.Content.ActiveSelf));
        Assert.All(f.Pieces, p => Assert.Equal(0f, p.Root.Position.Y));
    }

    [Fact]
    public void A_piece_finished_before_its_turn_is_recorded_and_only_every_piece_finished_completes_the_stage()
    {
        using (var f = Level(new[] { 2, 2 }, upDown: false))
        {
            // The raise key shows the second piece while the first is still being played.
            f.Pieces[1].Mover.ON();
            f.Settle();
            f.Tap(f.Item(1, 0));
            f.Tap(f.Item(1, 1));

            // Piece 1 is stored as finished, but piece 0 still has two items open, so the active
            // piece and the stage flag stay as they were and no stage completion is raised.
            Assert.True(f.Saved_game().Level_pieces_finish[L, 0, 1]);
            Assert.False(f.Controller.Diorama_complite);
            Assert.Equal(0, f.Controller.active_piece);
            Assert.DoesNotContain(f.Events.Log, l => l.StartsWith("Level_complite", StringComparison.Ordinal));
            Assert.DoesNotContain(f.Events.Log, l => l.StartsWith("New_piece_find", StringComparison.Ordinal));
            Assert.False(f.Saved_game().Level_finish[L, 0]);
            Assert.True(f.Pieces[0].Mover.stady_up_down);
        }

        // Re-entered with only the later piece finished, the stage plays on from the first.
        using var g = Level(new[] { 2, 2 }, upDown: false, progress: d => Finish_piece(d, 0, 1, 2));
        Assert.False(g.Controller.Diorama_complite);
        Assert.Equal(0, g.Controller.active_piece);
        Assert.DoesNotContain(g.Events.Log, l => l.StartsWith("Level_complite", StringComparison.Ordinal));
        Assert.True(g.Pieces[0].Mover.stady_up_down);
        Assert.False(g.Cursor.level_complite);

        g.Tap(g.Item(0, 0));
        Assert.False(g.Controller.Diorama_complite);
        // This find ends the stage at once: piece 1 was planted as finished, so after piece 0 none
        // is left to play.
        g.Tap(g.Item(0, 1));
        Assert.True(g.Controller.Diorama_complite);
        Assert.Contains("Level_complite False", g.Events.Log);
        Assert.True(g.Saved_game().Level_finish[L, 0]);
        Assert.True(g.Saved_game().Level_open[L, 1]);
    }

    /// <summary>
    /// S selects what completion writes. S = 0 sets Level_finish[L, 0] and opens stage 1 of the
    /// level; S = 1 sets Level_finish[L, 1], opens stage 2 and also stage 0 of the next level; S =
    /// 2 sets neither of these finish flags and, of the three unlock flags checked, only the one
    /// for stage 0 of the next level.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Completion_writes_the_finish_and_unlock_flags_and_raises_the_channels_in_order(int S)
    {
        using var f = Level(new[] { 2 }, S: S);
        // Filled inside the event handler to keep the stored data as it stood during
        // Ach_piece_Complite; reading after the tap would show later saves as well.
        var fileAtAchievement = (D_Game?)null;
        var settingsAtAchievement = (D_Setting?)null;
        f.Events.On_raise = line =>
        {
            if (line.StartsWith("Ach_piece_Complite", StringComparison.Ordinal))
            {
                fileAtAchievement = f.Saved_game();
                settingsAtAchievement = f.Saved_setting();
            }
        };
        f.Tap(f.Item(0, 0));
        int mark = f.Events.Mark;
        int itemsFound = SL_Data.d_Setting.SM_Item_Find;
        f.Tap(f.Item(0, 1));

        // With a single piece the mean of the camera points is that point itself, raised by 1, so
        // the final camera target can be worked out here.
        var centre = f.Pieces[0].Camera_point.Position + new Vector3(0, 1, 0);
        var expected = new List<string>
        {
            $"Item_Find 0 {f.Item(0, 1).Name}",
            "All_Item_Find_on_Piece 0",
        };
        // Raised from S = 1 on, ahead of the piece achievement, hence added before the common
        // rest.
        if (S >= 1) expected.Add("Ach_Level_Complite Nixies_1");
        expected.AddRange(new[]
        {
            "Ach_piece_Complite Nixies_1",
            $"Point_pieces ({centre.X:0.##}, {centre.Y:0.##}, {centre.Z:0.##}) False",
            "New_camera_zoom False",
            "Level_complite False",
            "Ach_Not_Help",
            "Ach_Item_Find",
        });
        Assert.Equal(expected, f.Events.Since(mark));

        // The settings were saved before the progress changed; the finish flag waits for the save after the unlocks.
        Assert.Equal(itemsFound + 1, settingsAtAchievement!.SM_Item_Find);
        Assert.True(fileAtAchievement!.Level_pieces_finish[L, S, 0]);
        // Math.Min limits the index to 0 and 1, the two finish flags this test follows. For S = 2
        // it reads flag 1, which stays false to the end.
        Assert.False(fileAtAchievement.Level_finish[L, Math.Min(S, 1)]);

        foreach (var g in new[] { SL_Data.d_Game, f.Saved_game() })
        {
            Assert.Equal(S == 0, g.Level_finish[L, 0]);
            Assert.Equal(S == 1, g.Level_finish[L, 1]);
            Assert.Equal(S == 0, g.Level_open[L, 1]);
            Assert.Equal(S >= 1, g.Level_open[L + 1, 0]);
            Assert.Equal(S == 1, g.Level_open[L, 2]);
        }
        Assert.True(f.Controller.Diorama_complite);
        Assert.True(f.Cursor.level_complite);
        Assert.False(f.Counter_display.ActiveSelf);

        // Statistics follow in two half-second steps.
        int completed = SL_Data.d_Setting.SM_Dioram_Complite;
        f.Seconds(0.55);
        Assert.Equal(("SM_Item_Find", SL_Data.d_Setting.SM_Item_Find), (SM_manager.st!._name_leaderdoard, SM_manager.st._score));
        Assert.Equal(completed, SL_Data.d_Setting.SM_Dioram_Complite);
        f.Seconds(0.5);
        Assert.Equal(completed + 1, SL_Data.d_Setting.SM_Dioram_Complite);
        Assert.Equal(("SM_Dioram_Complite", completed + 1), (SM_manager.st._name_leaderdoard, SM_manager.st._score));
    }

    [Theory]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 1, 1 }, 2)]
    [InlineData(new[] { 1, 1, 1, 1 }, 4)]
    [InlineData(new[] { 1, 1, 1 }, 0)]
    public void The_centre_is_the_mean_of_the_camera_points_raised_by_the_height_and_the_camera_learns_the_piece_count(int[] items, int raised)
    {
        using var f = Level(items);
        var multiply = f.Events.Log.Where(l => l.StartsWith("Start_camera_multiply_setting", StringComparison.Ordinal)).ToList();
        // A three-piece stage raises no multiplier event and leaves the centre at zero, so the
        // mean below has no meaning for it.
        if (raised == 0)
        {
            Assert.Empty(multiply);
            Assert.Equal(Vector3.Zero, f.Controller.camera_point_center);
            return;
        }
        Assert.Equal(new[] { $"Start_camera_multiply_setting {raised}" }, multiply);
        // For two pieces this is the midpoint of their camera points. The tolerance below absorbs
        // float rounding, which depends on how the sum is taken.
        var mean = f.Pieces.Aggregate(Vector3.Zero, (s, p) => s + p.Camera_point.Position) / items.Length;
        Assert.True(Vector3.Distance(mean + new Vector3(0, 1, 0), f.Controller.camera_point_center) < 1e-4f);
    }

    [Fact]
    public void A_one_piece_level_starts_on_its_piece_and_its_only_piece_completes_the_level_directly()
    {
        using var f = Level(new[] { 1 });
        var point = f.Pieces[0].Camera_point.Position;
        // In these lists the last word of Point_pieces is True when the stage opens and False when
        // play moves the camera.
        Assert.Equal(new[]
        {
            "Start_camera_multiply_setting 1",
            $"Point_pieces ({point.X:0.##}, {point.Y:0.##}, {point.Z:0.##}) True",
            "Button_piece_up_down_on 0",
        }, f.Events.Since(0).Where(l => !l.StartsWith("Piece_up_down", StringComparison.Ordinal)));
        Assert.False(f.Button.GameObject.ActiveSelf);
        f.Tap(f.Item(0, 0));
        Assert.True(f.Controller.Diorama_complite);
        Assert.DoesNotContain(f.Events.Log, l => l.StartsWith("New_piece_find", StringComparison.Ordinal) || l == "Move_Button_Closed");
        Assert.False(f.Button.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Re_entering_a_half_finished_four_piece_stage_starts_on_the_right_piece_and_keeps_the_saved_progress(bool upDown)
    {
        using var f = Level(new[] { 5, 5, 5, 5 }, upDown: upDown, progress: g =>
        {
            Finish_piece(g, 0, 0, 5);
            Finish_piece(g, 0, 1, 5);
            g.Level_item_find[L, 0, 2, 0] = true;
            g.Level_item_find[L, 0, 2, 3] = true;
        });

        // Pieces 0 and 1 are finished, so play resumes on piece 2, the first one still open.
        Assert.Equal(2, f.Controller.active_piece);
        var point = f.Pieces[2].Camera_point.Position;
        Assert.Contains($"Point_pieces ({point.X:0.##}, {point.Y:0.##}, {point.Z:0.##}) True", f.Events.Log);
        Assert.Contains("Button_piece_up_down_on 2", f.Events.Log);
        Assert.True(f.Pieces[2].Mover.stady_up_down);
        // The finished pieces follow the player's setting, while the active one is up and the
        // later one down either way.
        Assert.Equal(upDown, f.Pieces[0].Mover.stady_up_down);
        Assert.Equal(upDown, f.Pieces[1].Mover.stady_up_down);
        Assert.False(f.Pieces[3].Mover.stady_up_down);
        Assert.False(f.Pieces[3].Content.ActiveSelf);
        Assert.Equal(-100f, f.Pieces[3].Root.Position.Y);
        Assert.True(f.Button.GameObject.ActiveSelf);

        // Restored marks on exactly the found items; the rest stay tappable.
        for (int i = 0; i < 5; i++)
        {
            bool found = i is 0 or 3;
            Assert.Equal(found, f.Item(2, i).item_complite);
            Assert.Equal(!found, f.Item(2, i).Left_item!.GetComponent<Collider>()!.Enabled);
        }
        Assert.All(f.Pieces[1].Items, i => Assert.True(i.item_complite));
        // Three pieces have been reached, 15 items in all; 5 + 5 + 2 are found. The last piece
        // does not count towards the total yet.
        Assert.Equal("12/15", f.Counter_text.Value);

        // The counter's start left the record alone, and the next save keeps the old progress.
        Assert.True(SL_Data.d_Game.Level_pieces_finish[L, 0, 1]);
        f.Tap(f.Item(2, 1));
        var saved = f.Saved_game();
        Assert.True(saved.Level_pieces_finish[L, 0, 0] && saved.Level_pieces_finish[L, 0, 1]);
        Assert.True(saved.Level_item_find[L, 0, 1, 4] && saved.Level_item_find[L, 0, 2, 0] && saved.Level_item_find[L, 0, 2, 1]);
        Assert.Equal("13/15", f.Counter_text.Value);
    }

    [Fact]
    public void Restoring_found_items_shows_their_marks_without_sound_burst_statistics_or_events()
    {
        using var f = new Diorama_fixture(new Diorama_fixture.Options
        {
            Items = new[] { 3 },
            Find_system = 0,
            Find_system_event = 0,
            Progress = g => g.Level_item_find[L, 0, 0, 1] = true,
        }).Started();
        var item = f.Item(0, 1);
        Assert.True(item.item_complite);
        Assert.True(item.Left_item!.GetComponent<Outline>()!.Enabled);
        Assert.True(item.Right_item!.GetComponent<Outline>()!.Enabled);
        // The mark's particle system is there under the left half while Bursts_made stays 0, so a
        // restored mark is told apart from the burst of a fresh find.
        Assert.NotNull(item.Left_item.GetComponentInChildren<ParticleSystem>());
        Assert.Equal(0, f.Sounds);
        Assert.Equal(0, f.Bursts_made);
        Assert.DoesNotContain(f.Events.Log, l => l.StartsWith("Item_Find", StringComparison.Ordinal) || l.StartsWith("Ach_", StringComparison.Ordinal));
        var s = SL_Data.d_Setting;
        Assert.Equal((0, 0, 0), (s.SM_FindEffect_Part_Sound, s.SM_Dif_Disp_OL_P, s.SM_Find_Item_Help_Use));
        Assert.Equal("1/3", f.Counter_text.Value);
    }

    [Fact]
    public void An_item_kept_under_lowered_content_is_restored_before_it_ever_woke()
    {
        using var f = new Diorama_fixture(new Diorama_fixture.Options
        {
            Items = new[] { 1, 2 },
            Find_system = 1,
            Progress = g =>
            {
                Finish_piece(g, 0, 0, 1);
                g.Level_item_find[L, 0, 1, 1] = true;
            },
            Tweak = fx =>
            {
                // Content is inactive while its piece is lowered, so items moved under it are
                // asleep until the piece rises; restoring has to work on them before that.
                foreach (var item in fx.Pieces[1].Items) item.Transform.SetParent(fx.Pieces[1].Content.Transform);
            },
        }).Started();
        var restored = f.Item(1, 1);
        Assert.True(restored.item_complite);
        Assert.True(restored.Left_item!.GetComponent<Outline>()!.Enabled);
        Assert.False(restored.Right_item!.GetComponent<Collider>()!.Enabled);
        f.Tap(f.Item(1, 0), leftHalf: false);
        Assert.True(f.Controller.Diorama_complite);
        // The component must sit on the half once; a set-up repeated on waking would leave a
        // second.
        Assert.Single(f.Item(1, 0).Right_item!.GetComponents<Item_check_collider>());
    }

    [Fact]
    public void Re_entering_a_completed_stage_opens_in_its_completed_presentation()
    {
        using var f = Level(new[] { 2, 2 }, upDown: false, find_system: 2, progress: g =>
        {
            Finish_piece(g, 0, 0, 2);
            Finish_piece(g, 0, 1, 2);
        });
        var centre = f.Controller.camera_point_center;
        Assert.Equal(new[]
        {
            "Start_camera_multiply_setting 2",
            $"Point_pieces ({centre.X:0.##}, {centre.Y:0.##}, {centre.Z:0.##}) True",
            "New_camera_zoom True",
            "Level_complite True",
        }, f.Events.Since(0).Where(l => !l.StartsWith("Piece_up_down", StringComparison.Ordinal)));
        Assert.True(f.Controller.Diorama_complite);
        // Every piece up although only the active piece is to be shown during play.
        Assert.All(f.Pieces, p => Assert.True(p.Mover.stady_up_down));
        Assert.False(f.Counter_display.ActiveSelf);
        Assert.False(f.Button.GameObject.ActiveSelf);

        // The marks are gone two frames in; the copies keep their own materials.
        var copy = f.Item(1, 0).Left_item!;
        Assert.Equal(Shader.Lit, copy.GetComponent<MeshRenderer>()!.Material!.Shader.Name);
        // Every item is found and the stage is over, so this tap counts neither as a find nor as a
        // miss.
        f.Drive.Tap(f.Point(f.Item(1, 1), true));
        Assert.Equal(0, SL_Data.d_Game.Miss_click);
        Assert.DoesNotContain(f.Events.Log, l => l.StartsWith("Item_Find", StringComparison.Ordinal));
    }

    /// <summary>
    /// The label adds up the pieces reached, so { 10, 10 } with 1 finished and 4 found gives 10 + 4
    /// of 20, and { 5, 5, 5, 5 } with none finished gives 0 of 5. In these rows the width goes with
    /// the total: 5, 10 and 20 have a constant each, while 12 and 30 expect 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 10 }, 1, 4, "14/20", Diorama_fixture.Width_19_20)]
    [InlineData(new[] { 5, 5, 5, 5 }, 0, 0, "0/5", Diorama_fixture.Width_start)]
    [InlineData(new[] { 5, 5, 5, 5 }, 1, 0, "5/10", Diorama_fixture.Width_9_10)]
    [InlineData(new[] { 5, 5, 5, 5 }, 3, 0, "15/20", Diorama_fixture.Width_19_20)]
    [InlineData(new[] { 10 }, 0, 9, "9/10", Diorama_fixture.Width_9_10)]
    [InlineData(new[] { 6, 6 }, 1, 3, "9/12", 0f)]
    [InlineData(new[] { 10, 10, 10 }, 2, 1, "21/30", 0f)]
    public void The_counter_shows_found_over_total_of_the_pieces_reached_in_a_frame_sized_to_the_label(int[] items, int finished, int foundInActive, string label, float width)
    {
        using var f = Level(items, progress: g =>
        {
            for (int p = 0; p < finished; p++) Finish_piece(g, 0, p, items[p]);
            // finished doubles as the index of the active piece, so a row must keep it below the
            // number of pieces, or no piece would be left to play.
            for (int i = 0; i < foundInActive; i++) g.Level_item_find[L, 0, finished, i] = true;
        });
        Assert.Equal(label, f.Counter_text.Value);
        Assert.Equal(width, f.Counter_frame.RectTransform.SizeDelta.X);
        Assert.Equal(80f, f.Counter_frame.RectTransform.SizeDelta.Y);
        Assert.True(f.Counter_display.ActiveSelf);
    }

    [Fact]
    public void Counter_reset_clears_only_the_current_stage_in_memory()
    {
        using var f = Level(new[] { 2, 2 }, progress: g =>
        {
            Finish_piece(g, 0, 0, 2);
            g.Level_item_find[L, 1, 0, 0] = true;
            g.Level_item_find[L + 1, 0, 0, 0] = true;
        });
        // The reset works on the live data and does not save: the flag checked last is still set
        // in the stored game.
        f.Counter.ResetSLData();
        var g = SL_Data.d_Game;
        Assert.False(g.Level_pieces_finish[L, 0, 0]);
        Assert.False(g.Level_item_find[L, 0, 0, 1]);
        Assert.True(g.Level_item_find[L, 1, 0, 0]);
        Assert.True(g.Level_item_find[L + 1, 0, 0, 0]);
        Assert.True(f.Saved_game().Level_pieces_finish[L, 0, 0]);
    }
}
