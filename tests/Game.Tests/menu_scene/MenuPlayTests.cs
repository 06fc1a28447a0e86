/*
 * Plays the ship menu from the title or straight from the island map: choosing an island, going
 * back, starting or resetting a stage, and quitting. Menu boots the game, stores the given
 * progress, opens the requested scene and waits until both covers are gone. Choose clicks an
 * island in the 3D view and returns once its panel can be used. Many steps wait on Keys, whose
 * enabled input map tells which layer of the menu is taking input, so a click sent before the
 * switch may not count.
 */
using System.Numerics;
using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.menu_scene;

// The ship menu as a player meets it: the island map's buttons, its stage panel and Quit.
[Collection(InputMainCollection.Name)]
public class MenuPlayTests
{
    private static Keys_Input Keys => Input_Main.keys_Input;

    private sealed class Menu : IDisposable
    {
        public readonly Level_host H = new();
        public readonly ScriptedInput Drive;
        public MENU_MAIN Main = null!;
        public LEVEL_MAIN Map = null!;
        public Button_level_select Panel = null!;

        /// <summary>
        /// Progress goes into SL_Data.d_Game after Boot and is saved before the scene opens, so the
        /// menu comes up with it already in place. The components are looked up only then, and
        /// Single fails the test if the scene holds none or several.
        /// </summary>
        public Menu(string scene, Action<D_Game>? progress = null)
        {
            Input_Main.Attach(H.Host);
            // A player who has started before: no first-start panel over the title view.
            H.Host.Prefs.SetInt(MainMenuScript.Game_first_key, 0);
            H.Open("Boot");
            progress?.Invoke(SL_Data.d_Game);
            SL_Data.st!.Save_Game();
            H.Open(scene, frames: 3);
            Drive = new ScriptedInput(H.Host);
            Main = H.All<MENU_MAIN>().Single();
            Map = H.All<LEVEL_MAIN>().Single();
            Panel = H.All<Button_level_select>().Single();
            Until(() => Main.front_load_image is { Enabled: false } && Main.Front_False_Ckiled is { Enabled: false });
        }

        /// <summary>
        /// Advances the game frame by frame until the condition is met, and fails with a message
        /// when the limit passes first. Unscaled time makes the limit independent of the time
        /// scale.
        /// </summary>
        public void Until(Func<bool> done, double seconds = 10)
        {
            double end = H.Host.Time.UnscaledTimeAsDouble + seconds;
            while (!done() && H.Host.Time.UnscaledTimeAsDouble < end) H.Test.Frames(1);
            Assert.True(done(), "the awaited state never came");
        }

        public void Click(Component widget) => Drive.Click(RectTransform.Of(widget.GameObject).ScreenCenter);

        /// <summary>
        /// Islands are not UI widgets, so the centre of the collider is projected through the map's
        /// camera to get a point to click. The selection must register at once; the input map
        /// follows later, and the extra half second lets the panel's buttons fade in.
        /// </summary>
        public void Choose(int island)
        {
            var tap = Map.All_levels[island].center_level_island!.GetComponent<Collider>()!;
            var at = Map.camera_ray!.WorldToScreenPoint(tap.Bounds.Center);
            Drive.Click(new Vector2(at.X, at.Y));
            Assert.True(Map.level_selected);
            Until(() => Keys.Main_level_select.enabled);
            H.Host.RunSeconds(0.5);
        }

        public void Dispose() => H.Dispose();
    }

    /// <summary>
    /// Finishes both stages of level 0, so that the panel offers a reset for each.
    /// </summary>
    private static void Level_0_complete(D_Game g)
    {
        g.Complete_Stage(0, 0);
        g.Complete_Stage(0, 1);
    }

    [Fact]
    public void The_back_arrow_first_undoes_the_chosen_island_and_then_leaves_the_map()
    {
        using var m = new Menu(MenuCapitanScene.Map_test_name);
        m.Choose(0);
        Assert.True(m.Panel.first_play!.IsActiveAndEnabled);

        m.Click(m.Main.Levels_exit!);
        // The second click has to wait for the map's own input to return, so that it counts as
        // leaving the map. After the first click only the selection is gone; map_open stays true.
        m.Until(() => Keys.Main_level.enabled);
        Assert.False(m.Map.level_selected);
        Assert.True(m.Main.map_open);
        m.Until(() => !m.Panel.first_play!.IsActiveAndEnabled);

        m.Click(m.Main.Levels_exit!);
        Assert.False(m.Main.map_open);
        m.Until(() => Keys.Main_menu.enabled);
    }

    [Fact]
    public void The_title_keeps_its_translucent_panel_and_dim_labels_after_a_trip_to_the_map()
    {
        using var m = new Menu(MenuCapitanScene.Name);
        var shade = m.Main.Images_Menu.Single(i => i!.GameObject.Name == "Title_shade")!;
        var tagline = m.Main.Texts_Menu.Single(t => t!.GameObject.Name == "Tagline")!;
        float shade_alpha = shade.Color.A, tagline_alpha = tagline.Color.A;
        // Guards the comparison at the end: were the alpha 0 or 1 to begin with, a fade that
        // simply ran to its end would pass as well.
        Assert.InRange(shade_alpha, 0.05f, 0.95f);
        Assert.InRange(tagline_alpha, 0.05f, 0.95f);

        m.Click(m.Main.Levels_play!);
        m.Until(() => Keys.Main_level.enabled);
        m.Click(m.Main.Levels_exit!);
        m.Until(() => Keys.Main_menu.enabled);
        // Compared to four decimals, as the values have been through a fade out and back in.
        Assert.Equal(shade_alpha, shade.Color.A, 4);
        Assert.Equal(tagline_alpha, tagline.Color.A, 4);
    }

    [Fact]
    public void A_stage_started_from_the_map_fades_a_cover_in_that_takes_every_click_until_the_stage_opens()
    {
        using var m = new Menu(MenuCapitanScene.Map_test_name);
        m.Choose(0);
        var close = m.Map.button_escape_level!;
        m.Click(m.Panel.first_play!);
        var cover = m.Panel.front_load_level!;
        Assert.True(cover.IsActiveAndEnabled);
        Assert.True(Keys.VOID.enabled);
        // Taken before the two clicks below, which also let frames pass. The cover must be denser
        // afterwards, so they fell into the fade, and the selection and the panel must be
        // untouched by them.
        float before = cover.Color.A;

        // The panel's close button and the map's back arrow are under the cover now.
        m.Click(close);
        m.Click(m.Main.Levels_exit!);
        Assert.True(cover.Color.A > before);
        Assert.True(m.Map.level_selected);
        Assert.True(m.Panel.first_play!.IsActiveAndEnabled);

        m.Until(() => m.H.Host.Scenes.ActiveScene.Name == "New_year_1_1");
        Assert.Equal((0, 0), SL_Data.d_Game.Level_play);
    }

    [Fact]
    public void Resetting_a_finished_stage_on_the_map_asks_first_and_keeps_it_when_declined()
    {
        using var m = new Menu(MenuCapitanScene.Map_test_name, Level_0_complete);
        m.Choose(0);
        var reset = m.Panel.level_1_reset!;
        var ask = m.Panel.reset_confirm!;
        Assert.False(ask.ActiveInHierarchy);

        m.Click(reset);
        Assert.True(ask.ActiveInHierarchy);
        // The question names the stage by its number for the player: index 0 is asked about as 1.
        Assert.Contains("1", m.Panel.reset_confirm_question!.Value);
        // Asking alone must not clear anything; the flag goes only after the click on yes.
        Assert.True(SL_Data.d_Game.Level_finish[0, 0]);
        m.Click(m.Panel.reset_confirm_no!);
        Assert.False(ask.ActiveInHierarchy);
        Assert.True(SL_Data.d_Game.Level_finish[0, 0]);
        Assert.True(reset.IsActiveAndEnabled);

        m.Click(reset);
        m.Click(m.Panel.reset_confirm_yes!);
        Assert.False(ask.ActiveInHierarchy);
        Assert.False(SL_Data.d_Game.Level_finish[0, 0]);
        Assert.True(SL_Data.d_Game.Level_finish[0, 1]);
        // A separate Storage loads the file from the data path, so this checks what was written
        // and not the copy in memory.
        var saved = (D_Game)new Storage(m.H.Host.Application.PersistentDataPath, _ => { }).Load(SL_Data.Game_file, null)!;
        Assert.False(saved.Level_finish[0, 0]);
        Assert.DoesNotContain(true, Enumerable.Range(0, D_Game.Pieces).Select(p => saved.Level_pieces_finish[0, 0, p]));
    }

    [Fact]
    public void Quit_asks_first_and_leaving_darkens_the_screen_saves_the_play_time_and_then_quits()
    {
        using var m = new Menu(MenuCapitanScene.Name);
        // A recognisable play time, expected again below in the saved settings and in the score
        // handed to SM_manager.
        SL_Data.d_Setting.SM_Time_Game = 7;
        var quit = m.H.All<Button>().Single(b => b.GameObject.Name == "Quit");
        var menu = MainMenuScript.instance!;
        m.Click(quit);
        Assert.True(menu.Exit_Panel!.ActiveSelf);
        m.Click(m.H.All<Button>().Single(b => b.GameObject.Name == "No"));
        Assert.False(menu.Exit_Panel.ActiveSelf);
        Assert.True(quit.Interactable);
        m.Click(quit);
        m.Click(m.H.All<Button>().Single(b => b.GameObject.Name == "Yes"));
        // Leaving is under way, but the quit is not requested yet. Finding the play time in the
        // file at this point shows that saving comes before quitting.
        Assert.False(m.H.Host.Application.QuitRequested);
        var saved = (D_Setting)new Storage(m.H.Host.Application.PersistentDataPath, _ => { }).Load(SL_Data.Settings_file, null)!;
        Assert.Equal(7, saved.SM_Time_Game);
        Assert.Equal(("SM_Time_Game", 7), (SM_manager.st!._name_leaderdoard, SM_manager.st._score));
        // The button locks once leaving is confirmed, whereas after No it had to be usable again.
        Assert.False(quit.Interactable);

        m.Until(() => m.H.Host.Application.QuitRequested);
        Assert.True(m.H.Host.Log.Contains("Application.Quit();"));
        var cover = m.H.All<Game_exit>().Single().backgroud_exit!;
        // The quit must not be requested before the screen is practically dark, so the cover is
        // read as soon as the wait ends.
        Assert.True(cover.Color.A > 0.99f);
    }
}
