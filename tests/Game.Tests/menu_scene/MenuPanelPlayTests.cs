/*
 * Exercises the panels over the title view: daily rewards, shop, sound and the stage list. Title
 * boots the game with or without a first start, opens the menu scene and waits for the front cover
 * to go. Tests then click widgets at their place on screen, so a backdrop can take a click meant
 * for what lies below, and close panels with Escape or their own button. State is read from
 * MainMenuScript, MENU_MAIN, the preferences and the host's clock.
 */
using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.menu_scene;

// The ship's title view with its panel layer, driven through the scripted mouse and keys.
[Collection(InputMainCollection.Name)]
public sealed class MenuPanelPlayTests
{
    private sealed class Title : IDisposable
    {
        public readonly Level_host H = new();
        public readonly ScriptedInput Drive;
        public readonly MENU_MAIN Main;
        public readonly MainMenuScript Panels;

        /// <summary>
        /// The ads file and the first-start preference are written before Boot opens, so they are
        /// there from the start. With first_start true the preference stays unset, which is what
        /// brings up the daily rewards.
        /// </summary>
        public Title(bool first_start)
        {
            Input_Main.Attach(H.Host);
            // Ads that never load, so no card stops the game under test.
            Directory.CreateDirectory(H.Test.DataPath);
            File.WriteAllText(Path.Combine(H.Test.DataPath, Ads_settings.File_name), "{\"load_delay_seconds\": 120}");
            if (!first_start) H.Host.Prefs.SetInt(MainMenuScript.Game_first_key, 0);
            H.Open("Boot");
            H.Open(MenuCapitanScene.Name, frames: 3);
            Drive = new ScriptedInput(H.Host);
            Main = H.All<MENU_MAIN>().Single();
            Panels = MainMenuScript.instance!;
            Until(() => Main.front_load_image is { Enabled: false });
        }

        /// <summary>
        /// Steps single frames until the condition holds or the time is up, then fails the test if
        /// it still does not hold. The limit uses unscaled time because the shop can set the time
        /// scale to 0, and scaled time would then never reach it. The condition runs many times, so
        /// it must have no side effects.
        /// </summary>
        public void Until(Func<bool> done, double seconds = 10)
        {
            double end = H.Host.Time.UnscaledTimeAsDouble + seconds;
            while (!done() && H.Host.Time.UnscaledTimeAsDouble < end) H.Test.Frames(1);
            Assert.True(done(), "the awaited state never came");
        }

        /// <summary>
        /// With a parent given, inactive children are searched as well and the name has to be
        /// unique only below that parent. Single throws when there is no match or more than one.
        /// </summary>
        public Button Named(string name, GameObject? under = null) =>
            (under?.GetComponentsInChildren<Button>(true) ?? H.All<Button>()).Single(b => b.GameObject.Name == name);

        /// <summary>
        /// Two more frames let the panels react before the caller looks at them.
        /// </summary>
        public void Click(Component widget)
        {
            Drive.Click(RectTransform.Of(widget.GameObject).ScreenCenter);
            Drive.Frame(2);
        }

        public void Dispose() => H.Dispose();
    }

    [Fact]
    public void The_first_start_opens_the_daily_rewards_over_the_title_and_its_close_button_brings_the_buttons_back()
    {
        using var t = new Title(first_start: true);
        var daily = t.Panels.Daily_Reward!;
        Assert.True(daily.ActiveInHierarchy);
        Assert.False(t.Panels.MainMenu_Panel!.ActiveSelf);
        Assert.Equal(1, t.H.Host.Prefs.GetInt("Hint"));
        t.Click(t.Named("Close", daily));
        Assert.False(daily.ActiveSelf);
        Assert.True(t.Panels.MainMenu_Panel.ActiveInHierarchy);
    }

    [Fact]
    public void An_open_panel_takes_the_clicks_meant_for_the_title_buttons_and_escape_closes_it()
    {
        using var t = new Title(first_start: false);
        t.Click(t.Named("Shop"));
        Assert.True(t.Panels.Shop_Panel!.ActiveInHierarchy);
        // Set sail lies under the backdrop: the map stays shut.
        t.Click(t.Main.Levels_play!);
        // Leaves time for the map to open if the click had got through. The same click after
        // Escape does open it, so it was the panel that stopped it.
        t.H.Host.RunSeconds(0.5);
        Assert.False(t.Main.map_open);
        t.Drive.TapKey(Key.Escape);
        t.Drive.Frame(2);
        Assert.False(t.Panels.Shop_Panel.ActiveSelf);
        t.Click(t.Main.Levels_play!);
        t.Until(() => t.Main.map_open);
    }

    [Fact]
    public void Offline_the_shop_freezes_the_game_under_its_notice_and_closing_it_gives_the_time_back()
    {
        using var t = new Title(first_start: false);
        // The network is cut before the shop opens, since it is the opened shop that shows the
        // notice and stops the time.
        t.H.Host.Application.IsNetworkReachable = false;
        t.Click(t.Named("Shop"));
        t.Drive.Frame(2);
        Assert.Equal(0f, t.H.Host.Time.TimeScale);
        Assert.True(t.Panels.Shop_Panel!.GetComponentsInChildren<Check_Internet>(true).Single().Internet_Check!.ActiveInHierarchy);
        t.Drive.TapKey(Key.Escape);
        t.Drive.Frame(2);
        Assert.False(t.Panels.Shop_Panel.ActiveSelf);
        Assert.Equal(1f, t.H.Host.Time.TimeScale);
        // Every other screen plays on offline: the title's own fades still run.
        t.Click(t.Main.Levels_play!);
        // Waiting for the cover to fade out, not just for the map flag, shows that time really
        // runs again while the network is still gone.
        t.Until(() => t.Main.map_open && t.Main.Front_False_Ckiled is { Enabled: false });
    }

    [Fact]
    public void The_sound_panel_s_switch_mutes_the_clicks_and_the_stage_list_starts_the_first_stage()
    {
        using var t = new Title(first_start: false);
        t.Click(t.Named("Sound_panel"));
        t.Click(t.Named("Sound_toggle"));
        // The default of 1 matters: a preference that was never written would read as 1 and fail,
        // so 0 proves that the switch stored it.
        Assert.Equal(0, t.H.Host.Prefs.GetInt("SoundVolumed", 1));
        Assert.True(AudioManager.instance!.soundSource!.Mute);
        t.Click(t.Named("Sound_toggle"));
        Assert.False(AudioManager.instance.soundSource.Mute);
        t.Drive.TapKey(Key.Escape);
        t.Drive.Frame(2);

        t.Click(t.Named("Stage_list"));
        var list = t.Panels.Level_Selection!.GetComponent<LevelSelection>()!;
        // Index 1 is the second stage. No progress was made in this test, so it must still be
        // locked, while index 0 can be started.
        var second_stage = list.playButtons[1]!;
        Assert.False(second_stage.Interactable);
        t.Click(list.playButtons[0]!);
        Assert.True(list.Loading_Panel!.ActiveInHierarchy);
        // Escape while loading keeps the loading panel.
        t.Drive.TapKey(Key.Escape);
        t.Drive.Frame(2);
        Assert.True(list.Loading_Panel.ActiveInHierarchy);
        // The load goes on in spite of the Escape above, and the first button leads to level 0,
        // stage 0.
        t.Until(() => t.H.Host.Scenes.ActiveScene.Name == "New_year_1_1");
        Assert.Equal((0, 0), SL_Data.d_Game.Level_play);
    }
}
