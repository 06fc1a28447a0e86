/*
 * Checks what happens when a level is finished: the flash and the view change under it, the end
 * buttons, the fanfare, the step to the next stage, the end of the game and the fog, and that
 * leaving a level cleans up. Tests start from a small one-piece level whose saved progress can be
 * set beforehand, finish it through Complete_level and then sample the flow as time passes. The
 * events are static, and building a fixture clears them, so handlers are attached after the level
 * is up and removed in a finally block.
 */
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Game.Tests.diorama;

namespace Difframa.Game.Tests.flow;

[Collection(InputMainCollection.Name)]
public class LevelCompleteTests
{
    /// <summary>
    /// One piece with two items keeps a level short. The progress action edits the saved game
    /// before the level starts, and Started waits until the opening fade no longer takes the taps.
    /// </summary>
    private static Flow_fixture Level(int L = Diorama_fixture.L_default, int S = 0, Action<D_Game>? progress = null) =>
        new Flow_fixture(new Diorama_fixture.Options { Items = new[] { 2 }, L = L, S = S, Progress = progress }).Started();

    [Fact]
    public void The_completion_plays_as_one_show_with_the_switch_under_the_opaque_flash()
    {
        using var f = Level();
        var moments = new List<(string What, double At)>();
        double t0 = 0;
        // The completion event sets the zero point, and the times noted below are measured from
        // it.
        Dioram_controller.Subscribe_Level_complite(_ => t0 = f.Host.Time.TimeAsDouble);
        var drawn = new List<(double At, float Alpha)>();
        // A hidden flash keeps its last colour, so it is recorded as alpha 0 while its object is
        // inactive. Sampling at the end of the frame gives the alpha the frame was drawn with.
        f.Host.FrameEnded += h => drawn.Add((h.Time.TimeAsDouble - t0, f.Flow.Line.front_complite!.GameObject.ActiveSelf ? f.Flow.Line.front_complite.Color.A : 0f));
        // A named local function is used so that the same handler can be taken off again in the
        // finally block.
        Menu_Events.e_End_level_alpha_front_full += Midpoint;
        // A handler that threw would end the flash's routine: only note what is seen.
        void Midpoint() => moments.Add(($"divider shown {f.Flow.Line.central_line_image!.GameObject.ActiveSelf}", f.Host.Time.TimeAsDouble - t0));
        try
        {
            Assert.True(f.Flow.Line.central_line_image!.GameObject.ActiveSelf);
            Assert.False(f.Flow.EndButtons.Next_Level!.ActiveSelf);
            f.Complete_level();
            // At once: the end buttons, the hidden play controls, the fanfare.
            Assert.True(f.Flow.EndButtons.Next_Level.ActiveSelf);
            Assert.False(f.Flow.EndButtons.Level_menu!.ActiveSelf);
            Assert.False(f.Flow.EndButtons.Button_PhotoMode!.ActiveSelf);
            Assert.False(f.Flow.HintButton.GameObject.ActiveSelf);
            Assert.Single(f.Host.Scenes.ActiveScene.RootObjects, o => o.Name == "Level_complete_sound");
            Assert.Equal(1, f.Host.Prefs.GetInt("AdTimer"));
            // The screen is still split into two halves at this point; the change to one view has
            // to wait for the cover of the flash.
            Assert.Equal(0.5f, f.Rig.LeftView.Rect.Width);

            f.Host.RunSeconds(0.45);
            // At 0.45 seconds the flash is still rising, so nothing underneath may have switched
            // yet.
            Assert.Empty(moments);
            Assert.InRange(f.Flow.Line.front_complite!.Color.A, 0.5f, 1f);
            f.Host.RunSeconds(0.1);
            var (what, at) = Assert.Single(moments);
            // The divider is already hidden when this handler runs, so the switch belongs to the
            // midpoint itself and not to a later frame.
            Assert.Equal("divider shown False", what);
            Assert.InRange(at, 0.45, 0.55);
            // The frame of the midpoint is drawn fully covered.
            Assert.Equal(1f, drawn.Single(d => Math.Abs(d.At - at) < 1e-6).Alpha, 4);
            // Under the flash: one full-screen view, the camera at the far overview.
            Assert.Equal(Rect.Full, f.Rig.LeftView.Rect);
            Assert.False(f.Rig.RightView.Enabled);
            Assert.Equal(f.Rig.Controller.max_distance_z_camera, f.Rig.Controller.camera_Z);

            // Now 0.95 seconds after completion, the flash is still fading out; 0.2 more take it
            // past one second, when its object is switched off.
            f.Host.RunSeconds(0.4);
            Assert.True(f.Flow.Line.front_complite.GameObject.ActiveSelf);
            f.Host.RunSeconds(0.2);
            Assert.False(f.Flow.Line.front_complite.GameObject.ActiveSelf);
            // Still a single midpoint after the whole show, so the event is not raised again while
            // the flash fades.
            Assert.Single(moments);
            // The find marks are gone from the finished diorama.
            Assert.All(f.D.Pieces[0].Items, i => Assert.False(i.Left_item_check!.outline!.Enabled));
        }
        finally
        {
            Menu_Events.e_End_level_alpha_front_full -= Midpoint;
        }
    }

    [Fact]
    public void Reentering_a_completed_stage_shows_the_end_menu_without_the_fanfare_or_the_flash()
    {
        // Marks the only piece of the stage as finished in the save, so the level opens already
        // complete.
        using var f = Level(progress: g => g.Level_pieces_finish[Diorama_fixture.L_default, 0, 0] = true);
        Assert.True(f.Flow.EndButtons.Level_menu!.ActiveSelf);
        // The buttons are the reverse of a fresh completion: the level menu is offered and the
        // next-level button stays hidden.
        Assert.False(f.Flow.EndButtons.Next_Level!.ActiveSelf);
        Assert.False(f.Flow.Line.central_line_image!.GameObject.ActiveSelf);
        Assert.False(f.Flow.Line.front_complite!.GameObject.ActiveSelf);
        Assert.DoesNotContain(f.Host.Scenes.ActiveScene.RootObjects, o => o.Name == "Level_complete_sound");
        Assert.Equal(Rect.Full, f.Rig.LeftView.Rect);
    }

    [Fact]
    public void The_fanfare_plays_and_then_removes_itself()
    {
        using var f = Level();
        f.Complete_level();
        // Single also fails if the fanfare was created twice.
        var sound = f.Host.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Level_complete_sound");
        var source = sound.GetComponent<Engine.Audio.AudioSource>()!;
        Assert.True(source.IsPlaying);
        // A real sound: a couple of seconds, loud but short of clipping, and no broken samples.
        var clip = LevelCompleteSound.Clip;
        var samples = clip.Data.ToArray();
        Assert.InRange(clip.Length, 1.5f, 4f);
        Assert.True(samples.All(float.IsFinite));
        // Peaks at most -1 dBFS.
        Assert.InRange(samples.Max(MathF.Abs), 0.6f, 0.892f);
        // Waits out the clip's own length plus a margin, so the test still holds when the sound is
        // made longer or shorter.
        f.Host.RunSeconds(LevelCompleteSound.Clip.Length + 0.3);
        Assert.True(sound.IsDestroyed);
    }

    /// <summary>
    /// Levels and stages count from zero in the save but stages from one in scene names: from (3,
    /// 0) the button goes to (3, 1), "Wild_west_1_2", and from (3, 1) to (4, 0), "Dinosaurs_1_1".
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, "Wild_west_1_2")]
    [InlineData(1, 4, 0, "Dinosaurs_1_1")]
    public void The_next_level_button_goes_from_stage_1_to_stage_2_and_from_stage_2_to_the_next_level(int stage, int L, int S, string scene)
    {
        using var f = Level(S: stage);
        f.Complete_level();
        // Lets the one-second flash finish before the button is clicked.
        f.Host.RunSeconds(1.2);
        var ads = AD_Wrapper.instance!;
        // Taken just before the click, so requests made earlier in the level do not enter the
        // difference.
        int asked = ads.interstitialCallCount;
        f.Flow.NextLevelButton.Click();
        Assert.Equal((L, S), SL_Data.d_Game.Level_play);
        // The save on disk must already hold the new stage before the scene loads, or a restart in
        // between would lose the step.
        Assert.Equal((L, S), f.D.Saved_game().Level_play);
        var log = f.Host.Log.Entries;
        Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message == $"🔹 Before Update: Level = 3, Stage = {stage}");
        Assert.Contains(log, e => e.Message == $"✅ After Update: Level = {L}, Stage = {S}");
        Assert.Equal(scene, f.Run_until_loaded());
        // The loader asks for an interstitial on its way out, and so does the button.
        Assert.Equal(asked + 2, ads.interstitialCallCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_stage_of_the_last_level_ends_the_game_once_per_save_and_shows_the_level_menu(bool finishedBefore)
    {
        // Counts raised events instead of noting a flag, so an event sent twice is caught as well.
        int endGame = 0, achievement = 0;
        void End() => endGame++;
        void Ach() => achievement++;
        Menu_Events.e_End_Game += End;
        Achievement_event.e_Ach_End_Game += Ach;
        try
        {
            // Level 19, stage 1, counted from zero, is the second stage of the twentieth level and
            // has no next stage.
            using var f = Level(L: 19, S: 1, progress: g => g.finish_game = finishedBefore);
            // A fresh fixture clears the channels; listen again now that the level is up.
            Menu_Events.e_End_Game += End;
            Achievement_event.e_Ach_End_Game += Ach;
            f.Complete_level();
            Assert.True(f.Flow.EndButtons.Level_menu!.ActiveSelf);
            Assert.False(f.Flow.EndButtons.Next_Level!.ActiveSelf);
            // With finish_game already set in the save the end of the game is not announced again,
            // while the achievement is raised in both cases.
            Assert.Equal(finishedBefore ? 0 : 1, endGame);
            Assert.Equal(1, achievement);
            Assert.True(f.D.Saved_game().finish_game);
            // Shown again (the stage opened complete): the achievement again, the end of the game not.
            f.Flow.EndButtons.Level_Complite_e(true);
            Assert.Equal(finishedBefore ? 0 : 1, endGame);
            Assert.Equal(2, achievement);
        }
        finally
        {
            Menu_Events.e_End_Game -= End;
            Achievement_event.e_Ach_End_Game -= Ach;
        }
    }

    [Fact]
    public void The_fog_softens_for_the_end_view_by_the_piece_counts_multiplier()
    {
        using var f = Level();
        var fog = f.D.Fog;
        // Fixes the starting point first; without it, a fog that opened already softened could go
        // unnoticed.
        Assert.Equal(FogLayers.MistSoftStart, fog.fog_down!.GetFloat(Fog_controller.Softness));
        f.Complete_level();
        // One piece: end multiplier 1.15 → 15 % of the way to the end softness.
        float a = CameraRigBuilder.EndMultiplierOnePiece - 1f;
        Assert.Equal(FogLayers.MistSoftStart + a * (FogLayers.MistSoftEnd - FogLayers.MistSoftStart), fog.fog_down.GetFloat(Fog_controller.Softness), 4);
        // The bottom layer moves by the same share, but between its own start and end values.
        Assert.Equal(FogLayers.BottomSoftStart + a * (FogLayers.BottomSoftEnd - FogLayers.BottomSoftStart), fog.fog_bottom!.GetFloat(Fog_controller.Softness), 4);
    }

    [Fact]
    public void Leaving_a_level_with_its_flow_leaves_no_handler_and_no_registration_behind()
    {
        using var f = Level();
        // A tap on an item first puts the level into play, so the clean-up is tested on a used
        // level.
        f.D.Tap(f.D.Item(0, 0));
        // The fixture listens on the same channels. Its own handlers must go first, or the audit
        // below would count them as left behind.
        f.D.Events.Unsubscribe();
        f.Flow.Loader.Load_Level(Diorama_fixture.L_default, 1);
        Assert.Equal("Wild_west_1_2", f.Run_until_loaded());
        // One more frame after the load gives the old scene's objects time to finish their removal
        // before the channels are audited.
        f.Frames(1);
        // The graphics preset holder lives for the whole run, on its own channel.
        Assert.All(Support.ChannelAudit.NonEmpty(), c => Assert.True(c.StartsWith("Menu_Events.e_Start_Menu ", StringComparison.Ordinal) || c.StartsWith("Achievement_event.", StringComparison.Ordinal)
            || c == "Resolution_Monitor.e_Graphics_update (1)", c));
        Assert.Null(Level_Load_Scenes.st);
        Assert.Null(Help_Button.instance);
        // Only the fade lives on, for the next scene.
        Assert.True(Canvas_dont_destroy.st.Exists());
    }
}
