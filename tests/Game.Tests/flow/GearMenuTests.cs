/*
 * Checks the timed screens around the levels: the quit sequence, the gear menu's cover and the
 * start screen's flight into the menu. Each test builds only the component it needs in a small
 * scene, triggers it, and samples colours and positions at chosen moments. The speeds are in units
 * per second, so a full fade takes 1 / speed seconds, and the waits are picked just before or
 * after such an end. Target scenes are registered before the load is asked for.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.flow;

[Collection(Support.GameStaticsCollection.Name)]
public class GearMenuTests
{
    /// <summary>
    /// An image on an object of its own serves as a full-screen cover or click blocker; only its
    /// colour and enabled state are read here.
    /// </summary>
    private static Image Cover(Scene scene, string name) => scene.CreateObject(name).AddComponent<Image>();

    [Fact]
    public void The_quit_sequence_quits_when_its_cover_is_opaque_and_logs_the_button_fade_until_it_ends()
    {
        using var t = new GameTestHost();
        Game_exit exit = null!;
        Transform fog = null!, end = null!;
        t.Load("Exit", scene =>
        {
            fog = scene.CreateObject("Fog").Transform;
            end = scene.CreateObject("Fog end").Transform;
            end.Position = new Vector3(0, 10, 0);
            exit = (Game_exit)scene.CreateObject("Exit").AddComponent(new Game_exit
            {
                backgroud_exit = Cover(scene, "Cover"),
                speed_alpha_update = 2f,
                Button_speed_alpha_update = 1f,
                Fog_Center = fog,
                Fog_point_end = end,
            });
        });
        t.Frames(1);
        exit.Exit_game_back_black();
        t.Host.RunSeconds(0.25);
        Assert.False(t.Host.Application.QuitRequested);
        // A quarter of a second at speed 2 is half the way, so the fog is near 5 on its path from
        // 0 to 10.
        Assert.InRange(fog.Position.Y, 4f, 6f);
        // Brings the total to 0.55 seconds, just past the 0.5 the cover needs to become opaque.
        // The quit must wait for that, or the window would close on a half-faded picture.
        t.Host.RunSeconds(0.3);
        Assert.True(t.Host.Application.QuitRequested);
        Assert.True(t.Host.Log.Contains(Game_exit.Quit_line));
        // The buttons fade at half the speed: their lines go on after the quit was asked for.
        int Lines() => t.Host.Log.Entries.Count(e => e.Message.StartsWith("ЧТо у вас тут происходит - ", StringComparison.Ordinal));
        int lines = Lines();
        // The buttons need one second in all and 0.55 has gone, so about 0.45 seconds of lines
        // remain and end inside this wait.
        t.Host.RunSeconds(0.6);
        Assert.InRange(Lines() - lines, 25, 40);
        // Once the buttons are invisible the lines stop.
        int last = Lines();
        // A second count after a further wait proves that the logging has ended and not merely
        // slowed.
        t.Host.RunSeconds(0.2);
        Assert.Equal(last, Lines());
    }

    [Fact]
    public void The_gear_menu_cover_fades_away_then_fades_in_and_loads_the_chosen_scene()
    {
        using var t = new GameTestHost();
        Level_menu_start_end menu = null!;
        Image cover = null!, block = null!;
        t.Host.Scenes.Register("L_3_1", _ => { });
        t.Load("Gear", scene =>
        {
            cover = Cover(scene, "Cover");
            block = Cover(scene, "Block");
            menu = (Level_menu_start_end)scene.CreateObject("Menu").AddComponent(new Level_menu_start_end
            {
                backgroud_start = cover,
                backgroud_block = block,
                start_color = Color.Black,
                speed_alpha_update = 2f,
            });
        });
        t.Frames(1);
        // One frame at speed 2 takes only a little off the opaque cover, so the scene opens
        // hidden.
        Assert.InRange(cover.Color.A, 0.9f, 1f);
        // Longer than the half second of the opening fade; at its end the blocker must be off so
        // that the menu can be clicked.
        t.Host.RunSeconds(0.6);
        Assert.Equal(0f, cover.Color.A);
        Assert.False(block.Enabled);

        menu.Load_Scenes("L_3_1");
        // The blocker comes on in the same call, before a frame has run, so a second click cannot
        // choose another scene during the fade.
        Assert.True(block.Enabled);
        t.Host.RunSeconds(0.3);
        // 0.3 seconds at speed 2 give an alpha near 0.6, with the old scene still active
        // underneath.
        Assert.InRange(cover.Color.A, 0.4f, 0.8f);
        t.Host.RunSeconds(0.3);
        Assert.Equal("L_3_1", t.Host.Scenes.ActiveScene.Name);
        Assert.True(t.Host.Log.Contains("Загрузка сцены - L_3_1"));
    }

    /// <summary>
    /// The name arrives over the static channel here, not by a call on the menu. The cover fades in
    /// for both names, and only at its end does a missing scene turn the fade round.
    /// </summary>
    [Theory]
    [InlineData("L_3_1", true)]
    [InlineData("L_99_0", false)]
    public void The_stage_panel_channel_fades_the_cover_in_and_loads_only_a_scene_the_build_has(string name, bool known)
    {
        using var t = new GameTestHost();
        Image cover = null!, block = null!;
        t.Host.Scenes.Register("L_3_1", _ => { });
        t.Load("Gear", scene =>
        {
            cover = Cover(scene, "Cover");
            block = Cover(scene, "Block");
            scene.CreateObject("Menu").AddComponent(new Level_menu_start_end
            {
                backgroud_start = cover,
                backgroud_block = block,
                speed_alpha_update = 4f,
            });
        });
        // At speed 4 the opening fade lasts 0.25 seconds, so it is over before the request is
        // raised.
        t.Host.RunSeconds(0.5);
        Buttons_Level.Raise_Load_Level(name);
        Assert.True(block.Enabled);
        // Leaves room for 0.25 seconds in and, for the unknown name, another 0.25 out again.
        t.Host.RunSeconds(0.6);
        if (known)
        {
            Assert.Equal(name, t.Host.Scenes.ActiveScene.Name);
            return;
        }
        // Left in the menu, cover gone and clicks free again, with the reason logged.
        Assert.Equal("Gear", t.Host.Scenes.ActiveScene.Name);
        Assert.Equal(0f, cover.Color.A);
        Assert.False(block.Enabled);
        Assert.Contains(t.Host.Log.Entries, e => e.Message.Contains("L_99_0", StringComparison.Ordinal));
    }

    [Fact]
    public void The_start_screen_flies_the_pivot_in_fades_the_buttons_and_loads_the_menu_after_two_units()
    {
        using var t = new GameTestHost();
        Start_game start = null!;
        Transform pivot = null!;
        Button button = null!;
        Text label = null!;
        t.Host.Scenes.Register("Gear menu", _ => { });
        t.Load("Start", scene =>
        {
            pivot = scene.CreateObject("Pivot").Transform;
            // Each end point supplies one axis: the height comes from the first and the depth from
            // the second.
            var endY = scene.CreateObject("End Y").Transform;
            endY.Position = new Vector3(0, 4, 0);
            var endZ = scene.CreateObject("End Z").Transform;
            endZ.Position = new Vector3(0, 0, 8);
            button = scene.CreateObject("Play").AddComponent<Button>();
            label = scene.CreateObject("Label").AddComponent<Text>();
            start = (Start_game)scene.CreateObject("Start").AddComponent(new Start_game
            {
                backgroud_start = Cover(scene, "Cover"),
                Camera_Center = pivot,
                Camera_point_end_y = endY,
                Camera_point_end_z = endZ,
                Button_off = new[] { button },
                Button_alpha_full_zero = new[] { label },
                speed_position_update = 2f,
                speed_alpha_update = 2f,
                Button_speed_alpha_update = 2f,
                Name_level_menu_scenes = "Gear menu",
            });
        });
        t.Frames(1);
        start.Enter_level_menu();
        // Locked at once, before a frame passes, so the flight cannot be started twice.
        Assert.False(button.Interactable);
        t.Host.RunSeconds(0.5);
        // Half a second at speed 2 is one unit of progress, and the flight takes two: the pivot is
        // at 2 of 4 in height and 4 of 8 in depth.
        Assert.InRange(pivot.Position.Y, 1.8f, 2.2f);
        Assert.InRange(pivot.Position.Z, 3.6f, 4.4f);
        // The label's fade lasts one unit and is therefore finished at half of the flight, while
        // the scene has not changed yet.
        Assert.Equal(0f, label.Color.A, 2);
        Assert.Equal("Start", t.Host.Scenes.ActiveScene.Name);
        // 1.05 seconds in total pass the two units, and only then is the menu loaded.
        t.Host.RunSeconds(0.55);
        Assert.Equal("Gear menu", t.Host.Scenes.ActiveScene.Name);
    }
}
