/*
 * Plays the tutorial inside a level opened by Tutorial_level, from the welcome window to the end
 * button, and checks what each stage shows, counts, hands back and saves. Stages run from 0 to 5:
 * welcome, turning, zoom, arrows, hint and the closing window. Tests skip to a stage, drive the
 * input or the camera, let frames pass and then read the tutorial, the buttons, the input maps and
 * the stored save. The Game map enabled means play is open; VOID means it is held back. The last
 * class checks the look arrows themselves in two levels.
 */
using System.Numerics;
using System.Text.Json;
using Difframa.App.Autoplay;
using Difframa.Engine;

namespace Difframa.Game.Tests.tutorial;

/// <summary>
/// The tests share static state (Input_Main, SL_Data, Language_controller, Achievement_event), so
/// they must not run beside the other classes of this collection.
/// </summary>
[Collection(InputMainCollection.Name)]
public class TutorialTests
{

    /// <summary>
    /// Passed as before_open, so that the save is in place before the level starts and reads it.
    /// </summary>
    private static void Save_done_tutorial(string dataPath) =>
        new Storage(dataPath, _ => { }).Save(SL_Data.Game_file, new D_Game { tutorial_complite = true });

    [Fact]
    public void A_saved_game_that_finished_the_tutorial_never_shows_it_and_plays_at_once()
    {
        using var l = new Tutorial_level(before_open: Save_done_tutorial);
        // Longer than the second the level keeps for itself before the welcome, so a tutorial that
        // was going to appear would have done so.
        l.Host.RunSeconds(2.5);
        Assert.DoesNotContain(l.H.All<Tutorial_main>(), t => t.Exists());
        Assert.True(Input_Main.keys_Input.Game.enabled);
        Assert.False(Input_Main.keys_Input.VOID.enabled);
        Assert.True(l.Pause_button.ActiveSelf && l.Arrows.ActiveSelf);
        Assert.True(l.Hint.Interactable);
    }

    [Fact]
    public void A_new_player_meets_the_welcome_over_the_backdrop_with_play_held_back()
    {
        using var l = new Tutorial_level();
        var t = l.Tutorial;
        // The first second belongs to the level.
        l.Host.RunSeconds(0.5);
        Assert.True(Input_Main.keys_Input.Game.enabled);
        // Live lets the game run until the stage is live: the Game map was on just above and is
        // off right after, with no other frames run in between.
        Assert.True(l.Live(0));
        Assert.True(Input_Main.keys_Input.VOID.enabled);
        Assert.False(Input_Main.keys_Input.Game.enabled);
        Assert.True(t.back_black!.GameObject.ActiveInHierarchy);
        Assert.False(l.Pause_button.ActiveSelf);
        Assert.False(l.Arrows.ActiveSelf);
        Assert.False(l.Hint.Interactable);
        Assert.All(t.window_Tutorial[0].text_in_window, x => Assert.True(x.GameObject.ActiveInHierarchy));
        Assert.All(t.window_Tutorial[1].image_in_window, x => Assert.False(x.GameObject.ActiveInHierarchy));
        Assert.Equal("Welcome to Difframa!", t.window_Tutorial[0].text_in_window[0].Value);

        l.Click(t.start_button_tutorial!);
        Assert.True(l.Live(1));
        Assert.True(Input_Main.keys_Input.Game.enabled);
        Assert.False(t.back_black.GameObject.ActiveInHierarchy);
        Assert.All(t.window_Tutorial[0].image_in_window, x => Assert.False(x.GameObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Turned and counted degrees differ only near the wrap. From 20 to -20 in steps of 5 is 8
    /// frames and 40 degrees, yet 15 count, the worth of 3 frames; from 340 to 380 in steps of 4,
    /// only 4 or 5 frames of 10 count. The single step from 15 to -15 counts as 30, not 330.
    /// </summary>
    public static TheoryData<float, float[], float, bool, float, float> Turns() => new()
    {
        // Start yaw, the yaws turned to in order, degrees per frame, whether the stage ends, the counted range.
        // Back and forth counts: 75° out and 75° back.
        { 90f, new[] { 165f, 90f }, 5f, true, 149.99f, 150.01f },
        { 90f, new[] { 165f }, 5f, false, 74.99f, 75.01f },
        // Slowly across 0/360: the frames near the wrap add nothing, and no jump of about 360°.
        { 20f, new[] { -20f }, 5f, false, 14.99f, 15.01f },
        { 340f, new[] { 380f }, 4f, false, 15.99f, 20.01f },
        // Quickly across the wrap: the short way round, not the long one.
        { 15f, new[] { -15f }, 30f, false, 29.99f, 30.01f },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_turning_stage_counts_the_degrees_really_turned(float start, float[] turns, float step, bool ends, float min, float max)
    {
        using var l = new Tutorial_level();
        var t = l.Tutorial;
        var orbit = t.rotation_angle_Y!;
        // The start yaw is set before the turning stage begins, so the jump to it is not counted
        // as turning.
        orbit.LocalEulerAngles = new Vector3(0, start, 0);
        l.Skip_to(1);
        float yaw = start;
        foreach (float goal in turns)
            while (yaw != goal)
            {
                // MoveTowards lands exactly on the goal, so the plain inequality ends the loop.
                // The yaw runs below 0 or above 360 in some rows, to cross the wrap.
                yaw = Mathf.MoveTowards(yaw, goal, step);
                orbit.LocalEulerAngles = new Vector3(0, yaw, 0);
                l.Drive.Frame();
            }
        l.Drive.Frame(2);
        Assert.InRange(t.angle_X_Y, min, max);
        // Time for the stage to change if it is going to: 150 degrees end it, 75 do not.
        l.Host.RunSeconds(1.0);
        Assert.Equal(ends ? 2 : 1, t.stage_tutorial);
    }

    [Fact]
    public void Turning_while_the_window_fades_in_does_not_count()
    {
        using var l = new Tutorial_level();
        var t = l.Tutorial;
        Assert.True(l.Live(0));
        t.Start_Tutorial_Button();
        // Stops as soon as the stage number changes, with the window still fading in; Live would
        // wait until the stage counts, too late for this test.
        Assert.True(l.Host.RunUntil(() => t.stage_tutorial == 1, 600));
        var orbit = t.rotation_angle_Y!;
        float yaw = 40;
        // Ten degrees a frame while the window is still fading in: 200° in all.
        for (int i = 0; i < 20 && !t.Stage_live; i++)
        {
            yaw += 10;
            orbit.LocalEulerAngles = new Vector3(0, yaw, 0);
            l.Drive.Frame();
        }
        // Proves that the fade really was turned through: at least seven frames of 10 degrees,
        // starting from 40. Had the stage gone live at once, the zero below would mean nothing.
        Assert.True(yaw > 100);
        Assert.True(l.Live(1));
        l.Host.RunSeconds(1.0);
        Assert.Equal(0f, t.angle_X_Y);
        Assert.Equal(1, t.stage_tutorial);
    }

    [Fact]
    public void The_wheel_moves_the_zoom_stage_on_and_the_first_gameplay_button_comes_back()
    {
        using var l = new Tutorial_level();
        var t = l.Tutorial;
        l.Skip_to(2);
        Assert.False(l.Pause_button.ActiveSelf);
        // Five notches in: about 5.4 units, not yet enough.
        for (int i = 0; i < 5; i++) { l.Drive.Scroll(1); l.Drive.Frame(); }
        l.Host.RunSeconds(1.0);
        Assert.InRange(t.pos_Z, 4f, 9.9f);
        Assert.Equal(2, t.stage_tutorial);
        // The window's bar shows the share counted so far.
        var bar = l.H.All<Tutorial_progress>().Single(p => p.measure == Tutorial_progress.Measure.Zoom);
        Assert.Equal(t.pos_Z / Tutorial_main.Zoom_goal, bar.fill!.FillAmount, 2);
        // Scrolling back counts as well: five notches the other way add to the first 5.4 units
        // instead of cancelling them, and the goal is reached.
        for (int i = 0; i < 5; i++) { l.Drive.Scroll(-1); l.Drive.Frame(); }
        Assert.True(l.Live(3));
        Assert.True(t.pos_Z >= Tutorial_main.Zoom_goal - 0.001f);
        // Buttons return one stage at a time: pause after the zoom, the arrows after the arrow
        // stage, the hint only at the very end.
        Assert.True(l.Pause_button.ActiveSelf);
        Assert.False(l.Arrows.ActiveSelf);
    }

    [Fact]
    public void The_arrow_and_hint_windows_offer_copies_of_their_buttons_where_the_real_ones_are()
    {
        using var l = new Tutorial_level();
        var t = l.Tutorial;
        l.Skip_to(3);
        var right = l.Camera.Right_Button!;
        var copy = t.arrow_button_tutorial!;
        float look = l.Camera.point_camera_Y_rotation!.LocalEulerAngles.Y;
        Assert.Equal(RectTransform_of(right).ScreenCenter, RectTransform_of(copy).ScreenCenter);
        // Nothing of the window covers the spot: the copy takes the click, and it turns the view like the real arrow.
        Assert.Same(copy.GameObject, Engine.UI.UiSystem.Of(l.Host).Raycast(RectTransform_of(copy).ScreenCenter)?.GameObject);
        l.Click(copy);
        Assert.True(t.arrow_stage_complite);
        Assert.True(l.Camera.point_camera_Y_rotation.LocalEulerAngles.Y > look + 1f);
        Assert.True(l.Live(4));
        Assert.True(l.Arrows.ActiveSelf);
        Assert.False(l.Hint.Interactable);

        var bulb = t.helper_button_tutorial!;
        Assert.Equal(RectTransform_of(l.Hint).ScreenCenter, RectTransform_of(bulb).ScreenCenter);
        Assert.Same(bulb.GameObject, Engine.UI.UiSystem.Of(l.Host).Raycast(RectTransform_of(bulb).ScreenCenter)?.GameObject);
        // The window itself stays clear of both the arrows and the bulb.
        var panel = t.window_Tutorial[4].image_in_window.Single(i => i.GameObject.Name == "Panel");
        foreach (var b in new[] { l.Hint, l.Camera.Up_Button!, l.Camera.Down_Button!, l.Camera.Left_Button!, l.Camera.Right_Button! })
            Assert.False(panel.RectTransform.ContainsScreenPoint(RectTransform_of(b).ScreenCenter), b.GameObject.Name);
        l.Click(bulb);
        Assert.True(l.Live(5));
        Assert.False(l.Hint.Interactable);
        Assert.True(Input_Main.keys_Input.VOID.enabled);
        Assert.True(t.back_black!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_window_follows_a_change_of_language_at_once_even_while_typing()
    {
        using var l = new Tutorial_level();
        var t = l.Tutorial;
        try
        {
            l.Skip_to(1);
            var texts = t.window_Tutorial[1].text_in_window;
            var title = texts.Single(x => x.GameObject.Name == "Title");
            var body = texts.Single(x => x.GameObject.Name == "Text");
            Assert.Equal("Turn the view", title.Value);
            // Typing must still be under way here, or the change of language would only be tried
            // on finished text.
            Assert.True(body.GetComponent<TypeWriter>()!.IsTyping);
            Language_controller.Apply("french");
            Assert.Equal(String_tables.Text("tutorial.rotate.title", "french"), title.Value);
            Assert.Equal(String_tables.Text("tutorial.rotate.text", "french"), body.Value);
            // Two seconds give a typing begun in English time to write over the French text, which
            // must not happen.
            l.Host.RunSeconds(2);
            Assert.Equal(String_tables.Text("tutorial.rotate.text", "french"), body.Value);
        }
        finally
        {
            // The language is static, so English is put back for later tests even when an assert
            // fails.
            Language_controller.Apply(String_tables.English);
        }
    }

    private static Engine.UI.RectTransform RectTransform_of(Engine.UI.Button b) => Engine.UI.RectTransform.Of(b.GameObject);

    [Fact]
    public void Completing_the_level_during_the_zoom_stage_ends_the_tutorial_stores_it_and_saves()
    {
        using var l = new Tutorial_level();
        var t = l.Tutorial;
        int raised = 0;
        Action count = () => raised++;
        // The event is static; the finally block takes the handler off so that it does not outlive
        // the test.
        Achievement_event.e_Ach_Tutorial += count;
        try
        {
            l.Skip_to(2);
            // A marker: a reset would turn the 1 into 0, and a removed key would read as the
            // default -1.
            l.Host.Prefs.SetInt(Tutorial_main.Ad_timer_key, 1);
            Assert.False(l.Saved().tutorial_complite);
            Dioram_controller.st!.All_Item_Find_on_Piece(0);
            l.Drive.Frame(2);
            Assert.False(t.Exists());
            Assert.True(SL_Data.d_Game.tutorial_complite);
            Assert.True(l.Saved().tutorial_complite);
            Assert.Equal(1, raised);
            // This way out writes no completion log, unlike the end button, which writes one.
            Assert.Equal(0, l.Log_count(Tutorial_main.Complete_log));
            // The buttons not yet handed back stay as they are, and the ad timer is left alone.
            Assert.False(l.Pause_button.ActiveSelf);
            Assert.False(l.Arrows.ActiveSelf);
            Assert.Equal(1, l.Host.Prefs.GetInt(Tutorial_main.Ad_timer_key, -1));
            Assert.False(Input_Main.keys_Input.VOID.enabled);
        }
        finally
        {
            Achievement_event.e_Ach_Tutorial -= count;
        }
    }

    [Fact]
    public void A_level_opened_complete_ends_a_tutorial_never_finished()
    {
        using var l = new Tutorial_level(before_open: path =>
        {
            var d = new D_Game();
            // The save marks the piece and the level as finished but leaves the tutorial flag at
            // its default, which is the mismatch under test.
            d.Level_pieces_finish[0, 0, 0] = true;
            d.Level_finish[0, 0] = true;
            new Storage(path, _ => { }).Save(SL_Data.Game_file, d);
        });
        l.Drive.Frame(2);
        Assert.DoesNotContain(l.H.All<Tutorial_main>(), x => x.Exists());
        Assert.True(l.Saved().tutorial_complite);
    }

    [Fact]
    public void The_end_button_stores_the_tutorial_hands_everything_back_once_and_play_goes_on()
    {
        using var l = new Tutorial_level();
        var t = l.Tutorial;
        l.Skip_to(5);
        l.Host.Prefs.SetInt(Tutorial_main.Ad_timer_key, 1);
        int raised = 0;
        Action count = () => raised++;
        Achievement_event.e_Ach_Tutorial += count;
        // The handler is off again right after the click, so raised counts that press alone and
        // the second press is judged by the log.
        try { l.Click(t.end_button_tutorial!); }
        finally { Achievement_event.e_Ach_Tutorial -= count; }
        Assert.Equal(1, raised);
        Assert.Equal(0, l.Host.Prefs.GetInt(Tutorial_main.Ad_timer_key, -1));
        Assert.Equal(1, l.Log_count(Tutorial_main.Complete_log));
        Assert.True(l.Saved().tutorial_complite);
        Assert.True(l.Pause_button.ActiveSelf && l.Arrows.ActiveSelf);
        Assert.True(l.Hint.Interactable);
        // A second press before the window is gone changes nothing.
        t.End_Tutorial_Button();
        Assert.Equal(1, l.Log_count(Tutorial_main.Complete_log));

        // The tutorial object outlives the press for some frames; the wait gives up at its limit
        // and returns false if it never goes.
        Assert.True(l.Host.RunUntil(() => !t.Exists(), 600));
        l.Drive.Frame(2);
        Assert.True(Input_Main.keys_Input.Game.enabled);
        Assert.False(Input_Main.keys_Input.VOID.enabled);
        Assert.DoesNotContain(l.H.All<Engine.UI.Canvas>(), c => c.GameObject.Name == "Tutorial_canvas");
        // Play really goes on: a drag turns the diorama.
        float yaw = t.rotation_angle_Y!.LocalEulerAngles.Y;
        var view = l.H.All<Engine.Rendering.Camera>().Single(c => c.GameObject.Name == "Camera_Left").PixelRect;
        // Worked out from the camera's own rectangle, so the drag begins inside the picture
        // whatever its size: 30% of the width, 60% of the height.
        var from = new Vector2(view.X + view.Width * 0.3f, view.Y + view.Height * 0.6f);
        l.Drive.Drag(from, from + new Vector2(120, 0));
        Assert.NotEqual(yaw, t.rotation_angle_Y.LocalEulerAngles.Y, 1);
    }

    [Fact]
    public void Quitting_mid_way_saves_nothing_of_the_tutorial_and_a_level_without_it_shows_its_buttons()
    {
        // A block of its own, so the first level is disposed before the next one opens.
        using (var l = new Tutorial_level())
        {
            l.Skip_to(3);
            Assert.True(l.Pause_button.ActiveSelf);
            Assert.False(l.Saved().tutorial_complite);
        }
        // The next level on the same unfinished save has no tutorial: nothing may stay held back there.
        using var other = new Tutorial_level("New_year_1_2");
        other.Drive.Frame(2);
        Assert.Null(other.T);
        Assert.False(SL_Data.d_Game.tutorial_complite);
        // The tutorial flag is still unset, so it is the lack of a tutorial in this level that
        // leaves the buttons free.
        Assert.True(other.Pause_button.ActiveSelf && other.Arrows.ActiveSelf);
    }

    [Fact]
    public void The_bot_takes_the_tutorial_through_the_input_and_the_second_start_has_none()
    {
        using var l = new Tutorial_level();
        var windows = new List<string>();
        var report = new AutoplayBot(l.Host, tutorialWindow: windows.Add).Play(Tutorial_level.Stage);
        Assert.True(report.Complete, report.ToJson());
        Assert.True(report.Tutorial);
        Assert.True(JsonDocument.Parse(report.ToJson()).RootElement.GetProperty("tutorial").GetBoolean());
        // Six windows, 0 to 5, each told once and in order; a skipped or repeated one breaks the
        // equality.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => $"tutorial window {i}"), windows);
        Assert.Equal(1, l.Log_count(Tutorial_main.Complete_log));
        Assert.True(l.Saved().tutorial_complite);

        // Loads the stage again in the same host, so the second start meets the finished state
        // just saved.
        l.Host.Scenes.LoadImmediate(Tutorial_level.Stage);
        l.Host.RunSeconds(2.0);
        Assert.DoesNotContain(l.H.All<Tutorial_main>(), t => t.Exists());
        Assert.True(Input_Main.keys_Input.Game.enabled);
        var again = new AutoplayBot(l.Host).Play(Tutorial_level.Stage);
        Assert.False(again.Tutorial);
    }
}

/// <summary>
/// Opens whole levels on the same static input, hence the same collection.
/// </summary>
[Collection(InputMainCollection.Name)]
public class LookArrowTests
{
    [Theory]
    [InlineData("Knights_4_2")]
    [InlineData("New_year_1_2")]
    public void Every_stage_has_the_four_look_arrows_and_a_click_turns_the_view(string stage)
    {
        using var l = new Tutorial_level(stage);
        l.Host.RunSeconds(1.5);
        var c = l.Camera;
        var buttons = new[] { c.Up_Button, c.Down_Button, c.Left_Button, c.Right_Button };
        Assert.All(buttons, b => Assert.True(b is not null && b.GameObject.ActiveInHierarchy && b.IsInteractable()));
        // The order matters: a Left and Right wired the wrong way round would show here.
        Assert.Equal(new[] { "Up_Button", "Down_Button", "Left_Button", "Right_Button" }, buttons.Select(b => b!.GameObject.Name));
        float pitch = c.point_camera_X_rotation!.LocalEulerAngles.X;
        float yaw = c.point_camera_Y_rotation!.LocalEulerAngles.Y;
        l.Click(c.Up_Button!);
        // Looking up lowers the X angle and looking right raises the Y angle; asking for more than
        // one degree rules out float noise.
        Assert.True(c.point_camera_X_rotation.LocalEulerAngles.X < pitch - 1f);
        l.Click(c.Right_Button!);
        Assert.True(c.point_camera_Y_rotation.LocalEulerAngles.Y > yaw + 1f);
        // The level complete, the play controls go with the hint button.
        int pieces = Dioram_controller.st!.diorams_piece_manager.Length;
        // Going through each piece completes the level whatever its number of pieces.
        for (int p = 0; p < pieces; p++) Dioram_controller.st.All_Item_Find_on_Piece(p);
        l.Drive.Frame();
        Assert.False(l.Arrows.ActiveInHierarchy);
    }
}
