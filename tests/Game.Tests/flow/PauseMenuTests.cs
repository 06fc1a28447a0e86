/*
 * Checks the pause menu of a running stage: opening and closing it, the settings window reached
 * from it, resume and restart. Tests start a Flow_fixture level, act through keys, buttons or the
 * button handlers, and then read the frames' active state, the enabled input map, the preferences
 * and the save files. Input maps are static, so the class shares a collection with the other input
 * tests.
 */
using Difframa.Engine.Input;
using Difframa.Game.Tests.diorama;

namespace Difframa.Game.Tests.flow;

[Collection(InputMainCollection.Name)]
public class PauseMenuTests
{
    private static Flow_fixture Level() => new Flow_fixture(new Diorama_fixture.Options { Items = new[] { 3 } }).Started();

    /// <summary>
    /// The Game map is live during play and Menu_Level while the pause menu is open; opening or
    /// closing swaps them, so one key press cannot act on both.
    /// </summary>
    private static bool Game_live => Input_Main.keys_Input.Game.enabled;
    private static bool Menu_live => Input_Main.keys_Input.Menu_Level.enabled;

    [Fact]
    public void Escape_opens_the_pause_menu_under_its_own_map_and_closes_it_again()
    {
        using var f = Level();
        var frame = f.Flow.Pause.frame_main_menu_levels!;
        Assert.False(frame.ActiveSelf);
        Assert.True(Game_live);

        f.D.Drive.TapKey(Key.Escape);
        Assert.True(frame.ActiveSelf);
        Assert.True(f.Flow.Pause.status_menu);
        Assert.True(Menu_live);
        Assert.False(Game_live);
        // AdTimer is 1 while the menu is open and returns to 0 on closing. The clean preferences
        // show that the 1 has already been written out.
        Assert.Equal(1, f.Host.Prefs.GetInt("AdTimer"));
        Assert.False(f.Host.Prefs.IsDirty);

        f.D.Drive.TapKey(Key.Escape);
        Assert.False(frame.ActiveSelf);
        Assert.True(Game_live);
        Assert.False(Menu_live);
        Assert.Equal(0, f.Host.Prefs.GetInt("AdTimer"));
    }

    [Fact]
    public void Settings_open_from_the_pause_menu_and_escape_closes_them_back_to_play_and_saves()
    {
        using var f = Level();
        f.D.Drive.TapKey(Key.Escape);
        var pause = f.Flow.Pause.frame_main_menu_levels!;
        // The true argument includes inactive objects in the search.
        var toggle = f.Host.Scenes.FindObjectsOfType<Setting_on_off>(true).Single();
        pause.Transform.FindDeep("Settings")!.GameObject.GetComponent<Engine.UI.Button>()!.Click();
        f.Host.RunFrame();
        var settings = toggle.frame_setting_levels!;
        Assert.True(settings.ActiveSelf);
        Assert.False(pause.ActiveSelf);
        Assert.True(Input_Main.keys_Input.Setting_Level.enabled);
        Assert.Equal(1, f.Host.Prefs.GetInt("AdTimer"));
        // This changes only the setting in memory. Reading 2 back from the saved file further down
        // proves that closing the window with Escape writes it.
        SL_Data.d_Setting.Find_system = 2;

        f.D.Drive.TapKey(Key.Escape);
        Assert.False(settings.ActiveSelf);
        Assert.False(pause.ActiveSelf);
        Assert.True(Game_live);
        Assert.Equal(0, f.Host.Prefs.GetInt("AdTimer"));
        Assert.Equal(2, f.D.Saved_setting().Find_system);

        // Escape now belongs to the pause menu again.
        f.D.Drive.TapKey(Key.Escape);
        Assert.True(pause.ActiveSelf);
        Assert.False(settings.ActiveSelf);
    }

    [Fact]
    public void The_on_screen_button_and_resume_open_and_close_it_like_escape()
    {
        using var f = Level();
        f.Flow.PauseButton.Click();
        Assert.True(f.Flow.Pause.frame_main_menu_levels!.ActiveSelf);
        f.Flow.PauseButtons.Button_Resume();
        Assert.False(f.Flow.Pause.frame_main_menu_levels.ActiveSelf);
        Assert.True(Game_live);
        // Resume on a closed menu leaves it closed.
        f.Flow.PauseButtons.Button_Resume();
        Assert.False(f.Flow.Pause.frame_main_menu_levels.ActiveSelf);
    }

    [Fact]
    public void Restart_reloads_the_stage_with_nothing_found()
    {
        using var f = Level();
        f.D.Tap(f.D.Item(0, 1));
        // The indexes are level, stage, piece and item, so this is the second item of the first
        // piece, the one just tapped.
        Assert.True(f.D.Saved_game().Level_item_find[Diorama_fixture.L_default, 0, 0, 1]);
        f.Flow.PauseButtons.Button_Restart();
        // The find is already gone from the save file before the reload has finished, so the
        // reloaded stage starts without it.
        Assert.False(f.D.Saved_game().Level_item_find[Diorama_fixture.L_default, 0, 0, 1]);
        Assert.Equal("Wild_west_1_1", f.Run_until_loaded());
    }
}
