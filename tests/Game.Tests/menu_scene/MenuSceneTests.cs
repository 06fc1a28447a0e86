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

[Collection(InputMainCollection.Name)]
public class MenuSceneTests
{
    private static Button Button_named(Level_host h, string name) =>
        h.All<Button>().Single(b => b.GameObject.Name == name);

    private static void Run_until(Level_host h, Func<bool> done, double seconds = 10)
    {
        double end = h.Host.Time.UnscaledTimeAsDouble + seconds;
        while (!done() && h.Host.Time.UnscaledTimeAsDouble < end) h.Test.Frames(1);
        Assert.True(done(), "timed out");
    }

    [Fact]
    public void A_new_player_goes_from_the_splash_over_the_deck_and_the_map_into_stage_1_and_back_to_find_stage_2_open()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Host.Scenes.LoadImmediate(SceneCatalog.FirstScene);
        var lines = new List<string>();
        int result = new AutoplayJourney(h.Host, lines.Add).Run();
        Assert.True(result == 0, string.Join("\n", lines));
        Assert.Contains(lines, l => l.Contains("walked the deck", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("\"stage\":\"New_year_1_1\"", StringComparison.Ordinal));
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
        if (progressed)
        {
            var g = SL_Data.d_Game;
            for (int row = 0; row < 3; row++)
            {
                g.Level_open[row, 0] = g.Level_open[row, 1] = g.Level_open[row, 2] = true;
                g.Level_finish[row, 0] = g.Level_finish[row, 1] = true;
            }
            g.Level_open[3, 0] = true;
        }
        h.Open(MenuCapitanScene.Map_test_name, frames: 3);
        var map = h.All<LEVEL_MAIN>().Single();
        Assert.Equal(20, map.All_levels.Length);
        int open = progressed ? 4 : 1;
        var badges = h.All<Menu_island_badges>().Single().badges;
        for (int i = 0; i < map.All_levels.Length; i++)
        {
            var island = map.All_levels[i];
            bool tappable = island.center_level_island!.GetComponent<CapsuleCollider>()!.Enabled;
            Assert.Equal(i < open, tappable);
            Assert.Equal(progressed && i < 3, island.material_circle!.IsKeywordEnabled(LEVEL_MAIN.Ring_emission_keyword));
            // Closed islands lie lower in the water than open ones.
            float y = island.center_level_island.Transform.Position.Y;
            Assert.True(i < open ? y > 0.1f : y < 0.05f, $"island {i} stands at {y}");
            // Open islands carry their number.
            Assert.Equal(i < open, badges[i]!.GameObject.ActiveSelf);
            // Closed islands wear the sea's shade.
            var renderers = island.center_level_island.GetComponentsInChildren<Engine.Rendering.MeshRenderer>(true);
            Assert.NotEmpty(renderers);
            Assert.Equal(i >= open, renderers.All(r => r.Materials.All(m => m is null || m.Name.EndsWith("(locked)", StringComparison.Ordinal))));
        }
    }

    [Fact]
    public void The_islands_are_drawn_only_while_the_map_is_shown_or_on_its_way()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Open(MenuCapitanScene.Name, frames: 3);
        var map = h.All<LEVEL_MAIN>().Single();
        bool Drawn() => map.All_levels.All(s => s.center_level_island!.Transform.GetChild(0).GameObject.ActiveSelf);
        bool Hidden() => map.All_levels.All(s => !s.center_level_island!.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.True(Hidden());
        var menu = h.All<MENU_MAIN>().Single();
        Run_until(h, () => menu.Front_False_Ckiled is { Enabled: false } && menu.front_load_image is { Enabled: false });
        menu.Map_Open();
        h.Test.Frames(1);
        Assert.True(Drawn());
        Run_until(h, () => menu.Front_False_Ckiled is { Enabled: false });
        menu.Map_Closed();
        h.Host.RunSeconds(0.5);
        Assert.True(Drawn(), "still in sight while the camera flies back");
        h.Host.RunSeconds(2.0);
        Assert.True(Hidden());
    }

    [Fact]
    public void Walking_up_to_the_cat_and_pressing_F_makes_it_meow_once_per_meow()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Open(MenuCapitanScene.Name, frames: 3);
        var drive = new ScriptedInput(h.Host);
        var menu = h.All<MENU_MAIN>().Single();
        Run_until(h, () => menu.Front_False_Ckiled is { Enabled: false } && menu.front_load_image is { Enabled: false });
        drive.Click(RectTransform.Of(menu.ship_move_start!.GameObject).ScreenCenter);
        Run_until(h, () => Cursor.Of(h.Host).IsLocked);
        h.Host.RunSeconds(0.3);

        // Stand on the main deck two steps from the cat, facing it.
        var walker = h.All<Move_Menu>().Single();
        var cat = Cat_MEOW.st!;
        var look = cat.GameObject.GetComponent<Collider>()!.Bounds.Center;
        var feet = new Vector3(look.X - 1.2f, 1.6f, look.Z - 1.2f);
        walker.Character_main!.Position = feet;
        walker.Character_main.Rotation = Quat.LookRotation(new Vector3(look.X - feet.X, 0, look.Z - feet.Z), Vector3.UnitY);
        var eye = walker.camera_transform!;
        var toCat = look - eye.Position;
        float pitch = MathF.Atan2(-toCat.Y, new Vector2(toCat.X, toCat.Z).Length()) * 180 / MathF.PI;
        eye.LocalEulerAngles = new Vector3(pitch, 0, 0);
        h.Host.RunSeconds(0.1);
        Assert.True(cat.F_enabled, "looking at the cat from close by offers the meow");
        Assert.True(walker.F_image!.GameObject.ActiveSelf);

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
        Run_until(h, () => !wheel.rotate_gear_flag && SL_Data.d_Game.Level_play.Item1 == 1);
        h.Host.RunSeconds(0.5);
        Assert.True(panel.Closed_Image.Enabled, "level 2 is not open on a fresh save");
        Assert.False(panel.Button_level_1.Interactable);
        // The front platform is the chosen level's.
        var front = wheel.diorama_Indices.OrderBy(d => Vector3.Distance(d.Transform.Position, wheel.point_distance_test!.Position)).First();
        Assert.Equal(1, front.index_level);

        // The keyboard turns it back: A for the level before.
        drive.TapKey(Key.A);
        Run_until(h, () => !wheel.rotate_gear_flag && SL_Data.d_Game.Level_play.Item1 == 0);
        h.Host.RunSeconds(0.5);
        var music = Music_menu_level.st!;
        drive.Click(RectTransform.Of(panel.Button_level_1.GameObject).ScreenCenter);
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
