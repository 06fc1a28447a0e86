/*
 * Checks how MENU_MAIN moves between its title, map and deck views and what each change does to
 * input, widgets, camera pivot and covers. Build subscribes recorders to the menu's static events,
 * loads a scene with one small widget set per view and returns the parts. The tests then click,
 * press Escape and run frames, reading the recorded events and the live input map. VOID is live
 * during a change of view, and the arrival of the next map marks its end. Several tests depend on
 * timing, where a fade or flash lasts one second divided by its speed.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Game.Tests.menu;

[Collection(InputMainCollection.Name)]
public class MenuMainTests
{
    /// <summary>
    /// The two spots lie on either side of Z 0 and differ in height and pitch, so a half-finished
    /// move can be told from either end.
    /// </summary>
    private static readonly Vector3 Title_spot = new(0, 4, -7.5f);
    private static readonly Vector3 Map_spot = new(0, 6, 10.5f);
    /// <summary>
    /// Both opacities are below 1, so a fade that ended at full opacity instead of the authored
    /// value would be caught.
    /// </summary>
    private static readonly Color Title_tint = new(0.9f, 0.6f, 0.3f, 0.8f);
    private static readonly Color Dim_ink = new(1f, 1f, 1f, 0.6f);
    /// <summary>
    /// The two cover colours differ in all three channels, so the cover's tint alone tells which
    /// way the menu was entered.
    /// </summary>
    private static readonly Color Game_cover = new(0.1f, 0.2f, 0.3f);
    private static readonly Color Map_cover = new(0.7f, 0.1f, 0.4f);

    // The menu scene with one button, image and label per view and the full-screen layers on top.
    private sealed class Scene_parts
    {
        public MENU_MAIN Menu = null!;
        public Button Play = null!, Exit = null!, Ship = null!;
        public Image Title_image = null!, Map_image = null!, Blocker = null!, White = null!, Cover = null!;
        public Text Title_text = null!, Map_text = null!;
        public Transform Pivot = null!;
        /// <summary>
        /// These lists keep each payload in order; comparing a whole list checks how often an event
        /// was raised as well as its values.
        /// </summary>
        public List<bool> Map_raises = new();
        public List<bool> Start_raises = new();
        public List<(bool, float)> Move_raises = new();
    }

    /// <summary>
    /// At the default speeds a widget fade takes 0.25 seconds and the rise of the flash 0.5. The
    /// tests about overlapping fades depend on these lengths.
    /// </summary>
    private static Scene_parts Build(Menu_world w, float widget_speed = 4f, float flash_speed = 2f)
    {
        var p = new Scene_parts();
        // Must come before the load, because the menu raises its start event while starting and a
        // later subscriber would miss it.
        Menu_Events.e_Level_Map_on_off += p.Map_raises.Add;
        Menu_Events.e_Start_Menu_Level += p.Start_raises.Add;
        Menu_Events.e_Move_start_end += (a, b) => p.Move_raises.Add((a, b));
        w.Load("Menu", scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene, "Menu UI");
            p.Play = UiFactory.CreateButton(canvas.Transform, "Levels", "Levels", new Vector2(-500, 0), new Vector2(300, 120));
            p.Ship = UiFactory.CreateButton(canvas.Transform, "Ship", "Ship", new Vector2(-500, -200), new Vector2(300, 120));
            p.Exit = UiFactory.CreateButton(canvas.Transform, "Back", "Back", new Vector2(500, 0), new Vector2(300, 120));
            p.Title_image = UiFactory.CreateImage(canvas.Transform, "Title", null, Title_tint, new Vector2(0, 300), new Vector2(600, 150));
            p.Title_text = UiFactory.CreateText(canvas.Transform, "Title text", "Difframa", 60, new Vector2(0, 300), new Vector2(600, 150));
            p.Title_text.Color = Dim_ink;
            p.Map_image = UiFactory.CreateImage(canvas.Transform, "Map frame", null, Color.White, new Vector2(0, -400), new Vector2(600, 100));
            p.Map_text = UiFactory.CreateText(canvas.Transform, "Map text", "Choose", 40, new Vector2(0, -400), new Vector2(600, 100));
            p.White = Menu_world.Full_screen(canvas, "White", Color.White);
            // The flash lies over the title buttons, so it must let the pointer through; otherwise
            // a click on the ship while the white is still falling would not reach it.
            p.White.RaycastTarget = false;
            // This layer does take the pointer, and its clear colour leaves the fading widgets
            // visible beneath it.
            p.Blocker = Menu_world.Full_screen(canvas, "Blocker", Color.Clear);
            p.Cover = Menu_world.Full_screen(canvas, "Cover", Color.Black);
            // Stands in for the camera rig: no camera is needed, as the tests read the pivot's
            // position and pitch directly.
            p.Pivot = scene.CreateObject("Pivot").Transform;
            var title = scene.CreateObject("Title spot");
            title.Transform.LocalPosition = Title_spot;
            title.Transform.LocalEulerAngles = new Vector3(8, 0, 0);
            var map = scene.CreateObject("Map spot");
            map.Transform.LocalPosition = Map_spot;
            map.Transform.LocalEulerAngles = new Vector3(60, 0, 0);
            p.Menu = (MENU_MAIN)scene.CreateObject("MENU_MAIN").AddComponent(new MENU_MAIN
            {
                Levels_play = p.Play,
                Levels_exit = p.Exit,
                ship_move_start = p.Ship,
                speed_level_open_closed = widget_speed,
                delay_stage_2_play = 0.3f,
                camera_point_move = p.Pivot.GameObject,
                point_camera_menu = title,
                point_camera_level = map,
                speed_camera_move_level_open = 2f,
                speed_ship_move_end = flash_speed,
                Buttons_Menu = new Button?[] { p.Play, p.Ship },
                Images_Menu = new Image?[] { p.Title_image },
                Texts_Menu = new Text?[] { p.Title_text },
                Buttons_Level = new Button?[] { p.Exit },
                Images_Level = new Image?[] { p.Map_image },
                Texts_Level = new Text?[] { p.Map_text },
                Front_False_Ckiled = p.Blocker,
                White_Screen = p.White,
                front_load_image = p.Cover,
                start_game = Game_cover,
                start_map = Map_cover,
                speed_start_level = 2f,
            });
        });
        // Lets the menu start, so a caller can check the opening state at once.
        w.Drive.Frame();
        return p;
    }

    /// <summary>
    /// Shown and hidden are not opposites: while only some widgets of a set are on, both are false,
    /// so tests ask for the one they mean. Opacity is not considered, so a widget in mid-fade
    /// counts as shown.
    /// </summary>
    private static bool Title_shown(Scene_parts p) => p.Play.IsActiveAndEnabled && p.Ship.IsActiveAndEnabled && p.Title_image.IsActiveAndEnabled && p.Title_text.IsActiveAndEnabled;
    private static bool Title_hidden(Scene_parts p) => !p.Play.IsActiveAndEnabled && !p.Ship.IsActiveAndEnabled && !p.Title_image.IsActiveAndEnabled && !p.Title_text.IsActiveAndEnabled;
    private static bool Map_shown(Scene_parts p) => p.Exit.IsActiveAndEnabled && p.Map_image.IsActiveAndEnabled && p.Map_text.IsActiveAndEnabled;
    private static bool Map_hidden(Scene_parts p) => !p.Exit.IsActiveAndEnabled && !p.Map_image.IsActiveAndEnabled && !p.Map_text.IsActiveAndEnabled;

    private static Keys_Input Keys => Input_Main.keys_Input;

    /// <summary>
    /// Long enough for the opening cover, which at speed 2 is gone after half a second, to be out
    /// of the way before a test acts.
    /// </summary>
    private static void Settle(Menu_world w) => w.Seconds(1.2);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_opens_on_the_title_from_the_splash_and_on_the_map_from_a_level(bool from_level)
    {
        using var w = new Menu_world();
        // Has to be set before the build: the menu reads it once while starting and clears it, as
        // the first check shows.
        Menu_Events.level_select = from_level;
        var p = Build(w);

        Assert.False(Menu_Events.level_select);
        Assert.Equal(from_level, p.Menu.map_open);
        Assert.Equal(new[] { from_level }, p.Start_raises);
        Assert.Equal(from_level, Keys.Main_level.enabled);
        Assert.Equal(!from_level, Keys.Main_menu.enabled);
        Assert.Equal(from_level, Title_hidden(p));
        Assert.Equal(!from_level, Title_shown(p));
        Assert.Equal(from_level, Map_shown(p));
        Assert.Equal(!from_level, Map_hidden(p));
        Assert.False(p.Blocker.Enabled);
        // Compared exactly and without waiting, because the opening view is set in place rather
        // than travelled to.
        Assert.Equal(from_level ? Map_spot : Title_spot, p.Pivot.LocalPosition);
        Assert.Equal(from_level ? 60f : 8f, p.Pivot.LocalEulerAngles.X, 3);

        // The cover starts opaque in the colour of the way in, then fades away to nothing.
        var tint = from_level ? Map_cover : Game_cover;
        Assert.True(p.Cover.Enabled);
        Assert.Equal((tint.R, tint.G, tint.B), (p.Cover.Color.R, p.Cover.Color.G, p.Cover.Color.B));
        // A frame or so of fading has already passed, hence slightly under 1 is accepted.
        Assert.InRange(p.Cover.Color.A, 0.9f, 1f);
        // Just over the half second that the cover needs at speed 2.
        w.Seconds(0.6);
        Assert.False(p.Cover.Enabled);
        Assert.Equal(0f, p.Cover.Color.A);
        Assert.Equal(0f, p.White.Color.A);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_removes_the_level_fade_that_followed_it_and_says_so(bool overlay)
    {
        using var w = new Menu_world(overlay: overlay);
        // Kept from before the build, since afterwards the static reference can no longer show
        // that this very object was destroyed.
        var fade = Canvas_dont_destroy.st;
        Build(w);
        Assert.Equal(overlay, w.Host.Log.Contains(MENU_MAIN.Canvas_deleted_line));
        // Counts the literal text, which pins both the wording and that it is logged once, or not
        // at all when no fade came along.
        Assert.Equal(overlay ? 1 : 0, w.Host.Log.Entries.Count(e => e.Message == "THE CANVAS OBJECT IS DELETED!"));
        Assert.False(Canvas_dont_destroy.st.Exists());
        if (overlay) Assert.True(fade!.IsDestroyed);
    }

    [Fact]
    public void Each_view_has_its_own_live_map_and_the_changes_between_them_have_none()
    {
        using var w = new Menu_world();
        var p = Build(w);
        Settle(w);
        Assert.True(Keys.Main_menu.enabled);

        // Title to map: the click goes through the pointer path to the real button.
        w.Drive.Click(Menu_world.Centre(p.Play));
        Assert.Equal(new[] { true }, p.Map_raises);
        Assert.True(p.Menu.map_open);
        Assert.True(Keys.VOID.enabled);
        Assert.False(Keys.Main_menu.enabled || Keys.Main_level.enabled);
        Assert.True(p.Blocker.Enabled);
        // Half way the pivot is between the views.
        w.Until(() => p.Pivot.LocalPosition.Z > 0);
        Assert.InRange(p.Pivot.LocalPosition.Y, 4.01f, 5.99f);
        w.Until(() => Keys.Main_level.enabled);
        Assert.False(p.Blocker.Enabled);
        Assert.True(Map_shown(p) && Title_hidden(p));
        Assert.Equal(Map_spot, p.Pivot.LocalPosition);
        Assert.Equal(60f, p.Pivot.LocalEulerAngles.X, 3);
        // The title has just been faded out; its red must be untouched, since a fade may change
        // opacity only.
        Assert.Equal(Title_tint.R, p.Title_image.Color.R);

        // Map to title through the map's escape.
        w.Drive.TapKey(Key.Escape);
        Assert.Equal(new[] { true, false }, p.Map_raises);
        Assert.True(Keys.VOID.enabled);
        w.Until(() => Keys.Main_menu.enabled);
        Assert.True(Title_shown(p) && Map_hidden(p));
        Assert.Equal(Title_spot, p.Pivot.LocalPosition);
        // The fades scale the authored colour's own opacity: a translucent panel and a dim label stay so.
        Assert.Equal(Title_tint, p.Title_image.Color);
        Assert.Equal(Dim_ink.A, p.Title_text.Color.A, 4);

        // Title to roaming: the walker's map and no widgets.
        w.Drive.Click(Menu_world.Centre(p.Ship));
        Assert.Equal(new[] { (true, 0f) }, p.Move_raises);
        Assert.True(Keys.Main_mover_ship.enabled);
        Assert.False(Keys.Main_menu.enabled);
        // Outlasts the 0.25 second fade, so the checks below also prove that its end does not take
        // the input away from the walker.
        w.Seconds(0.4);
        Assert.True(Title_hidden(p) && Map_hidden(p));
        Assert.True(Keys.Main_mover_ship.enabled);
    }

    [Fact]
    public void During_a_view_change_neither_a_click_nor_an_escape_has_any_effect()
    {
        using var w = new Menu_world();
        var p = Build(w);
        Settle(w);
        w.Drive.Click(Menu_world.Centre(p.Play));
        // Still fading out, the title buttons are under the blocker.
        w.Drive.Click(Menu_world.Centre(p.Ship));
        w.Drive.Click(Menu_world.Centre(p.Play));
        w.Drive.TapKey(Key.Escape);
        // Once the map set fades in, its back button is enabled and interactable, yet covered.
        w.Until(() => p.Exit.IsActiveAndEnabled);
        Assert.True(p.Exit.Interactable);
        Assert.True(p.Blocker.Enabled);
        w.Drive.Click(Menu_world.Centre(p.Exit));
        w.Drive.TapKey(Key.Escape);
        // Still the single entry from the first click: none of the later inputs raised anything.
        Assert.Equal(new[] { true }, p.Map_raises);
        Assert.Empty(p.Move_raises);

        w.Until(() => Keys.Main_level.enabled);
        Assert.True(p.Menu.map_open);
        Assert.Equal(Map_spot, p.Pivot.LocalPosition);
        // The same back button works once the change has ended.
        w.Drive.Click(Menu_world.Centre(p.Exit));
        Assert.Equal(new[] { true, false }, p.Map_raises);
    }

    [Fact]
    public void The_map_stays_open_while_an_island_is_chosen()
    {
        using var w = new Menu_world();
        Menu_Events.level_select = true;
        var p = Build(w);
        Settle(w);
        // Set a second time because the menu cleared the first one on starting. From here it means
        // that an island is chosen.
        Menu_Events.level_select = true;
        w.Drive.TapKey(Key.Escape);
        w.Drive.Click(Menu_world.Centre(p.Exit));
        // Escape, the back button and this direct call are the three ways to close the map, and
        // each must be refused while the flag is up.
        p.Menu.Map_Closed();
        Assert.True(p.Menu.map_open);
        Assert.Empty(p.Map_raises);
        Assert.True(Keys.Main_level.enabled);
        Assert.True(Map_shown(p));
        Assert.Equal(Map_spot, p.Pivot.LocalPosition);

        Menu_Events.level_select = false;
        // With the flag down the same key works, which shows that the flag alone was holding the
        // map open.
        w.Drive.TapKey(Key.Escape);
        Assert.Equal(new[] { false }, p.Map_raises);
        Assert.False(p.Menu.map_open);
    }

    [Fact]
    public void Ending_roaming_fades_the_title_in_only_under_a_full_white_flash_and_gives_the_title_map_back()
    {
        using var w = new Menu_world();
        var p = Build(w);
        Settle(w);
        w.Drive.Click(Menu_world.Centre(p.Ship));
        w.Seconds(0.5);
        Assert.True(Title_hidden(p));

        // Pressed by hand around a single frame, so that the rise is followed from its beginning
        // and the frame count below is meaningful.
        w.Drive.Press(Key.Escape);
        w.Drive.Frame();
        w.Drive.Release(Key.Escape);
        // The second value is the flash speed given to Build.
        Assert.Equal((false, 2f), p.Move_raises[^1]);
        Assert.True(Keys.VOID.enabled);

        // Rising: the title stays hidden while the flash is not yet full.
        float last = 0f;
        int frames = 0;
        while (!p.Title_image.Enabled)
        {
            // The white may only grow until the title returns; last then holds the opacity of the
            // final frame before that.
            Assert.True(p.White.Color.A >= last);
            last = p.White.Color.A;
            Assert.True(Title_hidden(p));
            Assert.True(Keys.VOID.enabled);
            w.Drive.Frame();
            frames++;
        }
        // The frame before the title came back was drawn under full white, after a rise of 1/speed.
        Assert.True(last >= 1f);
        // At speed 2 the rise lasts half a second, which is 30 frames at 60 a second, with a
        // little slack on either side.
        Assert.InRange(frames, 29, 32);

        // The title fades in under the falling flash and gives the title map back when it ends.
        w.Until(() => Keys.Main_menu.enabled);
        Assert.True(Title_shown(p));
        Assert.False(p.Blocker.Enabled);
        // The title's fade takes 0.25 seconds and the fall of the flash 0.5, so the title goes
        // live while part of the white remains.
        Assert.InRange(p.White.Color.A, 0.01f, 0.99f);
        w.Until(() => p.White.Color.A == 0f);
        Assert.True(Keys.Main_menu.enabled);
        // The whole return raises the leaving event once, not again when the flash turns or ends.
        Assert.Single(p.Move_raises, r => !r.Item1);
    }

    [Fact]
    public void Leaving_the_deck_at_once_still_brings_the_whole_title_back()
    {
        using var w = new Menu_world();
        // The title takes a second to fade out, the flash a quarter of one to rise.
        var p = Build(w, widget_speed: 1f, flash_speed: 4f);
        Settle(w);
        w.Drive.Click(Menu_world.Centre(p.Ship));
        w.Drive.TapKey(Key.Escape);
        // Covers the 0.25 second rise and the one-second fade-in with room to spare.
        w.Seconds(2);
        Assert.True(Keys.Main_menu.enabled);
        Assert.True(Title_shown(p));
        // The title must regain its full authored opacity, not the partial one it had when the
        // fade-out was cut short.
        Assert.Equal(Title_tint.A, p.Title_image.Color.A, 4);
        Assert.Equal(Dim_ink.A, p.Title_text.Color.A, 4);
        Assert.False(p.Blocker.Enabled);
    }

    [Fact]
    public void Walking_off_again_under_the_falling_flash_keeps_the_walk_and_its_escape()
    {
        using var w = new Menu_world();
        var p = Build(w);
        Settle(w);
        w.Drive.Click(Menu_world.Centre(p.Ship));
        w.Seconds(0.5);
        w.Drive.TapKey(Key.Escape);
        // The title is back and live while the white still falls: the player walks off at once.
        w.Until(() => Keys.Main_menu.enabled);
        // Makes sure the situation under test is real: without remaining white the next click
        // would not overlap the flash.
        Assert.True(p.White.Color.A > 0.05f);
        w.Drive.Click(Menu_world.Centre(p.Ship));
        Assert.True(Keys.Main_mover_ship.enabled);
        Assert.Equal(MENU_MAIN.Menu_view.Deck, p.Menu.view);

        // The flash ends; the walk keeps its map and its escape still brings the title back.
        w.Until(() => p.White.Color.A == 0f);
        // Goes a little past the end of the flash, where a leftover step of the earlier return
        // could still hand input back to the title.
        w.Seconds(0.3);
        Assert.True(Keys.Main_mover_ship.enabled);
        Assert.False(Keys.Main_menu.enabled);
        w.Drive.TapKey(Key.Escape);
        // Two walks, each with one start and one end, make four events.
        Assert.Equal(4, p.Move_raises.Count);
        Assert.Equal((false, 2f), p.Move_raises[^1]);
        // Waits for both, since the title's input comes back before the white has gone.
        w.Until(() => Keys.Main_menu.enabled && p.White.Color.A == 0f);
        Assert.True(Title_shown(p));
    }
}
