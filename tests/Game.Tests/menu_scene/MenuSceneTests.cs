/*
 * Plays the menu scenes on a hosted game: the splash, deck and map journey, the map's islands and
 * badges, the cat on the ship and the level wheel. Each test builds its own Level_host, attaches
 * Input_Main to it before the first scene is loaded, opens a scene and then drives it with
 * scripted clicks, keys or direct calls. Between steps the tests advance the game by a number of
 * frames, by seconds or with Run_until, and then compare scene objects with the progress held in
 * the static SL_Data. Because scene objects are also reached through static fields such as
 * Cat_MEOW.st, they can be read only once their scene is open.
 */
using System.Numerics;
using Difframa.App.Autoplay;
using Difframa.Content;
using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Engine.Audio;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.menu_scene;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// input, save data and music are reached through statics.
/// </summary>
[Collection(InputMainCollection.Name)]
public class MenuSceneTests
{
    /// <summary>
    /// Single throws when no button or more than one has the name, so a renamed or doubled button
    /// fails here instead of sending the click to the wrong place.
    /// </summary>
    private static Button Button_named(Level_host h, string name) =>
        h.All<Button>().Single(b => b.GameObject.Name == name);

    /// <summary>
    /// Steps one frame at a time until the condition holds or the given seconds have passed. The
    /// condition is tested before the first frame, so one that already holds costs no time.
    /// </summary>
    private static void Run_until(Level_host h, Func<bool> done, double seconds = 10)
    {
        // The deadline uses unscaled time, so a slowed or stopped time scale cannot stretch the
        // wait.
        double end = h.Host.Time.UnscaledTimeAsDouble + seconds;
        while (!done() && h.Host.Time.UnscaledTimeAsDouble < end) h.Test.Frames(1);
        // The condition is asked once more after the loop, so it must be free of side effects; one
        // that comes true on the last frame still passes.
        Assert.True(done(), "timed out");
    }

    [Fact]
    public void A_new_player_goes_from_the_splash_over_the_deck_and_the_map_into_stage_1_and_back_to_find_stage_2_open()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Host.Scenes.LoadImmediate(SceneCatalog.FirstScene);
        var lines = new List<string>();
        // The journey plays the whole route itself and reports through lines.Add; a result other
        // than 0 fails with the collected log as its message.
        int result = new AutoplayJourney(h.Host, lines.Add).Run();
        Assert.True(result == 0, string.Join("\n", lines));
        // The result code alone would not tell which way the journey went, so the log must also
        // show the walk on the deck and the stage that was played.
        Assert.Contains(lines, l => l.Contains("walked the deck", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"stage\":\"New_year_1_1\"", StringComparison.Ordinal));
        // The first index is the level and the second the stage, both from zero: finishing stage 1
        // at [0, 0] must open stage 2 at [0, 1].
        Assert.True(SL_Data.d_Game.Level_finish[0, 0]);
        Assert.True(SL_Data.d_Game.Level_open[0, 1]);
        Assert.Equal(MenuCapitanScene.Name, h.Host.Scenes.ActiveScene.Name);
        // One menu tune, freshly started after the level took the first one away.
        Assert.Single(h.All<Music_menu_level>());
        Assert.True(Music_menu_level.st!.audioSource_this!.IsPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_islands_show_each_level_state(bool progressed)
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Open("Boot");
        // Progress is changed after Boot and before the map is opened, so the map comes up with
        // the changed state.
        if (progressed)
        {
            var g = SL_Data.d_Game;
            for (int row = 0; row < 3; row++)
            {
                // Three levels get all stages open but only the first two finished, and are still
                // expected to count as complete below. The fourth level gets just its first stage
                // open, so it is open without being complete.
                g.Level_open[row, 0] = g.Level_open[row, 1] = g.Level_open[row, 2] = true;
                g.Level_finish[row, 0] = g.Level_finish[row, 1] = true;
            }
            g.Level_open[3, 0] = true;
        }
        h.Open(MenuCapitanScene.Map_test_name, frames: 3);
        var map = h.All<LEVEL_MAIN>().Single();
        Assert.Equal(20, map.All_levels.Length);
        int open = progressed ? 4 : 1;
        var badges = h.All<Menu_island_badges>().Single();
        // The badges must have reached full opacity within this time; their parts are read only
        // after that.
        h.Host.RunSeconds(0.3);
        Assert.Equal(1f, badges.opacity);
        for (int i = 0; i < map.All_levels.Length; i++)
        {
            var island = map.All_levels[i];
            // With progress, island 2 is open and complete, island 3 is open only, and island 4 is
            // the first locked one. On a fresh save just island 0 is open.
            bool locked = i >= open, complete = progressed && i < 3;
            bool tappable = island.center_level_island!.GetComponent<CapsuleCollider>()!.Enabled;
            Assert.Equal(!locked, tappable);
            Assert.Equal(complete, island.material_circle!.IsKeywordEnabled(LEVEL_MAIN.Ring_emission_keyword));
            // Locked islands lie a little lower, their top still clear of the water as they bob.
            float y = island.center_level_island.Transform.Position.Y;
            // The two height bands meet at 0.15 without overlapping, so a locked island can never
            // pass for an open one.
            Assert.True(locked ? y is > 0.09f and < 0.15f : y > 0.15f, $"island {i} stands at {y}");
            // Every island has its badge: a number when open, a tick too when complete, a lock when locked.
            var badge = badges.badges[i]!;
            Assert.True(badge.GameObject.ActiveSelf);
            Assert.Equal(!locked, badge.Transform.Find("Number")!.GameObject.ActiveSelf);
            Assert.Equal(locked, badge.Transform.Find("Lock")!.GameObject.ActiveSelf);
            Assert.Equal(complete, badge.Transform.Find("Tick")!.GameObject.ActiveSelf);
            // Locked islands lie under their cloud and wear the sea's shade.
            var cloud = island.center_level_island.Transform.FindDeep(Menu_island_tint.Cloud_name)!;
            Assert.Equal(locked, cloud.GameObject.ActiveSelf);
            // Inactive children are included, but the cloud's own renderers are left out: the
            // cloud hangs under the same island, and its materials would otherwise be judged with
            // the island's.
            var renderers = island.center_level_island.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true)
                .Where(r => !r.Transform.IsChildOf(cloud)).ToList();
            // All is true for an empty list, so without this check a locked island with no
            // renderers would pass the next one.
            Assert.NotEmpty(renderers);
            // Empty material slots count as locked. An open island therefore needs at least one
            // material whose name lacks the suffix.
            Assert.Equal(locked, renderers.All(r => r.Materials.All(m => m is null || m.Name.EndsWith("(locked)", StringComparison.Ordinal))));
        }
    }

    [Fact]
    public void The_badges_wait_for_the_camera_to_arrive_over_the_map_and_a_tapped_locked_island_says_what_opens_it()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        // A player who has started before: no first-start panel over the title view.
        h.Host.Prefs.SetInt(MainMenuScript.Game_first_key, 0);
        h.Open(MenuCapitanScene.Name, frames: 3);
        var drive = new ScriptedInput(h.Host);
        var menu = h.All<MENU_MAIN>().Single();
        var badges = h.All<Menu_island_badges>().Single();
        // Both covering images must be off before the click. The patterns are also false for null,
        // so the wait cannot end before the fields are filled.
        Run_until(h, () => menu.Front_False_Ckiled is { Enabled: false } && menu.front_load_image is { Enabled: false });
        drive.Click(RectTransform.Of(menu.Levels_play!.GameObject).ScreenCenter);
        // The camera must already be moving once the click is done; otherwise the loop below would
        // be skipped and the hidden badges never checked.
        Assert.True(menu.Camera_moving);
        while (menu.Camera_moving)
        {
            Assert.All(badges.badges, b => Assert.False(b!.GameObject.ActiveSelf));
            h.Test.Frames(1);
        }
        Run_until(h, () => badges.opacity >= 1f);
        Assert.All(badges.badges, b => Assert.True(b!.GameObject.ActiveSelf));
        // Opacity and input are separate conditions: the tap on the island is sent only once the
        // map's own input is enabled as well.
        Run_until(h, () => Input_Main.keys_Input.Main_level.enabled);

        // Island 5 is locked on a fresh save: its tap changes nothing but the note.
        var note = h.All<Menu_locked_island_note>().Single();
        var island = h.All<LEVEL_MAIN>().Single().All_levels[4].center_level_island!;
        // The projected point has a depth as its third part, which is dropped below because a
        // click needs only X and Y.
        var at = menu.camera_point_move!.GetComponent<Engine.Rendering.Camera>()!.WorldToScreenPoint(island.Transform.Position);
        drive.Click(new Vector2(at.X, at.Y));
        Assert.Equal(4, note.last_locked);
        Assert.True(note.note!.GameObject.ActiveSelf);
        // The tapped index is 4 counted from zero, so the island is the fifth; the 4 in the text
        // is the number of the level before it, counted from one.
        Assert.Equal(String_tables.Format(Menu_locked_island_note.Text_key, 4), note.note_text!.Value);
        Assert.False(h.All<LEVEL_MAIN>().Single().level_selected);
        // Three seconds are enough for the note to hide itself again without further input.
        h.Host.RunSeconds(3);
        Assert.False(note.note.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_islands_are_drawn_only_while_the_map_is_shown_or_on_its_way()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Open(MenuCapitanScene.Name, frames: 3);
        var map = h.All<LEVEL_MAIN>().Single();
        // Drawn and Hidden both ask about all islands, so they are not opposites: a map with some
        // islands shown and some hidden fails both.
        bool Drawn() => map.All_levels.All(s => s.center_level_island!.Transform.GetChild(0).GameObject.ActiveSelf);
        bool Hidden() => map.All_levels.All(s => !s.center_level_island!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(Hidden());
        var menu = h.All<MENU_MAIN>().Single();
        Run_until(h, () => menu.Front_False_Ckiled is { Enabled: false } && menu.front_load_image is { Enabled: false });
        menu.Map_Open();
        // One frame is enough for the islands to appear, so they are already there while the
        // camera is on its way.
        h.Test.Frames(1);
        Assert.True(Drawn());
        // The front image has to be off again before the map is closed, as it was before the map
        // was opened.
        Run_until(h, () => menu.Front_False_Ckiled is { Enabled: false });
        menu.Map_Closed();
        h.Host.RunSeconds(0.5);
        Assert.True(Drawn(), "still in sight while the camera flies back");
        // Together with the half second above this makes 2.5 seconds after closing, by which time
        // the islands must be switched off.
        h.Host.RunSeconds(2.0);
        Assert.True(Hidden());
    }

    [Fact]
    public void Walking_up_to_the_cat_and_pressing_F_makes_it_meow_once_per_meow()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        // A player who has started before: no first-start panel over the title view.
        h.Host.Prefs.SetInt(MainMenuScript.Game_first_key, 0);
        h.Open(MenuCapitanScene.Name, frames: 3);
        var drive = new ScriptedInput(h.Host);
        var menu = h.All<MENU_MAIN>().Single();
        Run_until(h, () => menu.Front_False_Ckiled is { Enabled: false } && menu.front_load_image is { Enabled: false });
        drive.Click(RectTransform.Of(menu.ship_move_start!.GameObject).ScreenCenter);
        // The locked cursor is the sign that walking has taken over from the menu.
        Run_until(h, () => Cursor.Of(h.Host).IsLocked);
        h.Host.RunSeconds(0.3);

        // Stand on the main deck two steps from the cat, facing it.
        var walker = h.All<Move_Menu>().Single();
        var cat = Cat_MEOW.st!;
        var look = cat.GameObject.GetComponent<Collider>()!.Bounds.Center;
        // The offset of 1.2 on both X and Z puts the walker about 1.7 units from the cat along the
        // ground.
        var feet = new Vector3(look.X - 1.2f, 1.6f, look.Z - 1.2f);
        walker.Character_main!.Position = feet;
        // The direction has no height, so the body only turns and stays upright; the look down to
        // the cat is given to the camera alone.
        walker.Character_main.Rotation = Quat.LookRotation(new Vector3(look.X - feet.X, 0, look.Z - feet.Z), Vector3.UnitY);
        var eye = walker.camera_transform!;
        var toCat = look - eye.Position;
        // Positive pitch looks down, hence the minus before Y. A cat 1 unit below the eye at 1.7
        // units along the ground gives about 30 degrees.
        float pitch = MathF.Atan2(-toCat.Y, new Vector2(toCat.X, toCat.Z).Length()) * 180 / MathF.PI;
        eye.LocalEulerAngles = new Vector3(pitch, 0, 0);
        h.Host.RunSeconds(0.1);
        Assert.True(cat.F_enabled, "looking at the cat from close by offers the meow");
        Assert.True(walker.F_image!.GameObject.ActiveSelf);

        // The counter is compared with its value just before the press, so meows counted earlier
        // do not matter.
        int before = SL_Data.d_Setting.SM_Cat_Meow;
        drive.TapKey(Key.F);
        drive.Frame();
        Assert.Equal(before + 1, SL_Data.d_Setting.SM_Cat_Meow);
        Assert.True(cat.CD_flag);
        Assert.True(cat.audioSource!.IsPlaying);
        // A second press while it meows does nothing.
        drive.TapKey(Key.F);
        drive.Frame();
        Assert.Equal(before + 1, SL_Data.d_Setting.SM_Cat_Meow);
    }

    [Fact]
    public void The_level_wheel_turns_to_the_next_level_shows_it_closed_and_starts_the_first_level_by_its_wheel_name()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Open(LevelWheelScene.Name, frames: 3);
        var drive = new ScriptedInput(h.Host);
        h.Host.RunSeconds(1.0);
        var panel = h.All<Buttons_Level>().Single();
        var wheel = h.All<Rotate_main>().Single();
        Assert.False(panel.Closed_Image!.Enabled);
        Assert.True(panel.Button_level_1!.Interactable);

        drive.Click(RectTransform.Of(Button_named(h, "Next").GameObject).ScreenCenter);
        // The chosen level and the turning flag are awaited together, so the checks see a wheel
        // that has come to rest on level index 1.
        Run_until(h, () => !wheel.rotate_gear_flag && SL_Data.d_Game.Level_play.Item1 == 1);
        h.Host.RunSeconds(0.5);
        Assert.True(panel.Closed_Image.Enabled, "level 2 is not open on a fresh save");
        Assert.False(panel.Button_level_1.Interactable);
        // The front platform is the chosen level's.
        var front = wheel.diorama_Indices.OrderBy(d => Vector3.Distance(d.Transform.Position, wheel.point_distance_test!.Position)).First();
        // The platform nearest the test point is taken as the front one; its index must agree with
        // Level_play, or picture and panel would show different levels.
        Assert.Equal(1, front.index_level);

        // The keyboard turns it back: A for the level before.
        drive.TapKey(Key.A);
        Run_until(h, () => !wheel.rotate_gear_flag && SL_Data.d_Game.Level_play.Item1 == 0);
        h.Host.RunSeconds(0.5);
        // The music object is kept now because the static field may no longer lead to it after the
        // level has loaded, and its destruction is checked below.
        var music = Music_menu_level.st!;
        drive.Click(RectTransform.Of(panel.Button_level_1.GameObject).ScreenCenter);
        // The scene name carries level 0 and stage 0, matching the pair checked in Level_play.
        Run_until(h, () => h.Host.Scenes.ActiveScene.Name == "L_0_0");
        h.Test.Frames(2);
        Assert.True(Dioram_controller.st.Exists());
        Assert.Equal((0, 0), SL_Data.d_Game.Level_play);
        // The menu tune fades out across the load and the level plays its own.
        h.Host.RunSeconds(1.2);
        Assert.True(music.GameObject.IsDestroyed);
        Assert.True(AudioManager.instance!.isBGMusicPlaying);
        Assert.Same(Content.Audio.GameAudio.Level_music, AudioManager.instance.musicSource!.Clip);
    }
}
