/*
 * Runs a level frame by frame in a headless host and checks the timer that offers a rewarded
 * video: when its ring and offer appear, what holds it still and what each answer to the offer
 * does. Level builds the fixture and zeroes the timer, the small readers below it look at the
 * screen objects, and the tests then let time pass with RunSeconds or Run_until. The "AdTimer"
 * pref ties the parts together: it is 1 while an offer holds the timer and 0 when the timer may
 * run. Input maps are shared by the whole process, so the test classes join one collection.
 */
using Difframa.Content.Economy;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Game.Tests.diorama;
using Difframa.Game.Tests.flow;
using Difframa.Game.Tests.tutorial;

namespace Difframa.Game.Tests.economy;

// The level's pause menu and the offer switch the process-wide input maps.
[Collection(InputMainCollection.Name)]
public class AdTimerTests
{
    /// <summary>
    /// Serves as the tolerance where a reading can fall a frame to either side of a round second.
    /// </summary>
    private const float Frame = 1f / 60f;
    // Rewarded ads that load at once and pay after a second.
    private const string Quick_ads = "{\"load_delay_seconds\": 0, \"rewarded_seconds\": 1}";

    /// <summary>
    /// Null keeps the fixture's own ads settings; a test that needs a playable video passes
    /// Quick_ads.
    /// </summary>
    private static Flow_fixture Level(string? ads = null)
    {
        var options = new Diorama_fixture.Options { Items = new[] { 3 } };
        if (ads is not null) options.Ads_json = ads;
        var f = new Flow_fixture(options).Started();
        // Starting the fixture may already have advanced the timer, so zeroing it makes the
        // seconds run by a test equal the timer's reading.
        f.Flow.AdTimer.Timer.timer = 0;
        return f;
    }

    private static AdTimer Timer(Flow_fixture f) => f.Flow.AdTimer.Timer;
    private static bool Ring(Flow_fixture f) => f.Flow.AdTimer.Ring.ActiveSelf;
    private static bool Offer(Flow_fixture f) => f.Flow.AdTimer.Offer.ActiveSelf;
    private static string Seconds(Flow_fixture f) => Timer(f).timerText!.Value;

    /// <summary>
    /// The default limit is 4200 frames, 70 s at 60 a second, which outlasts the 60 s that a zeroed
    /// timer needs to reach its offer.
    /// </summary>
    private static void Run_until(Flow_fixture f, Func<bool> condition, int frames = 60 * 70) =>
        Assert.True(f.Host.RunUntil(condition, frames), "never happened");

    [Fact]
    public void The_ring_shows_at_fifty_seconds_counts_ten_down_to_one_and_the_offer_opens_at_sixty()
    {
        using var f = Level();
        var t = Timer(f);
        // The seconds used below rest on these two settings, so a changed setting fails here
        // first.
        Assert.Equal((AdTimerBuilder.Ad_delay, AdTimerBuilder.Countdown_time), (t.adDelay, t.countdownTime));
        Assert.False(f.Flow.AdTimer.Loading.ActiveSelf);
        f.Host.RunSeconds(49.9);
        Assert.False(Ring(f));
        Run_until(f, () => Ring(f));
        Assert.InRange(t.timer, 50 - Frame, 50 + 2 * Frame);
        Assert.Equal("10", Seconds(f));
        var shown = new List<string>();
        // The condition runs again and again while the wait lasts, so it also records: a number is
        // added only when it differs from the last one. A skipped, repeated or backward number
        // would therefore break the list compared below. The Count test keeps shown[^1] off an
        // empty list.
        Run_until(f, () =>
        {
            if (Ring(f) && (shown.Count == 0 || shown[^1] != Seconds(f))) shown.Add(Seconds(f));
            return Offer(f);
        });
        Assert.Equal(new[] { "10", "9", "8", "7", "6", "5", "4", "3", "2", "1" }, shown);
        Assert.False(Ring(f));
        // Opening the offer zeroes the timer and sets the key to 1, which is what keeps it at zero
        // for the next five seconds.
        Assert.Equal(0, t.timer);
        Assert.Equal(1, f.Host.Prefs.GetInt("AdTimer"));
        // The offer holds the timer and takes the keys: Escape closes it, not the pause menu.
        f.Host.RunSeconds(5);
        Assert.Equal(0, t.timer);
        f.D.Drive.TapKey(Key.Escape);
        Assert.False(Offer(f));
        Assert.False(f.Flow.Pause.frame_main_menu_levels!.ActiveSelf);
        f.Host.RunSeconds(0.3);
        Assert.Equal(0, f.Host.Prefs.GetInt("AdTimer"));
        Assert.True(Input_Main.keys_Input.Game.enabled);
        // Of the 0.3 s run since Escape only 0.05 to 0.2 s are counted, because the timer starts
        // again a moment after the offer closes.
        Assert.InRange(t.timer, 0.05f, 0.2f);
    }

    [Fact]
    public void The_in_level_menu_freezes_the_number_but_not_the_ring()
    {
        using var f = Level();
        var t = Timer(f);
        f.Host.RunSeconds(55.1);
        Assert.True(Ring(f));
        // About 4.9 s are left at 55.1, and the label shows 5: the number is rounded up.
        Assert.Equal("5", Seconds(f));
        float fill = t.fillerImage!.FillAmount;
        float at = t.timer;
        f.D.Drive.TapKey(Key.Escape);
        Assert.True(f.Flow.Pause.status_menu);
        f.Host.RunSeconds(3);
        // Equality is exact because a timer held by the menu adds nothing at all, not even one
        // frame.
        Assert.Equal(at, t.timer);
        Assert.Equal("5", Seconds(f));
        // Three seconds of a ten second countdown are 0.3 of a full ring; 0.25 leaves some room.
        Assert.True(t.fillerImage.FillAmount < fill - 0.25f, "the ring's fill stood still");
        f.D.Drive.TapKey(Key.Escape);
        Assert.False(f.Flow.Pause.status_menu);
        Run_until(f, () => Offer(f));
        // Five more seconds of running time after the pause, not two.
        Assert.Equal(1, f.Host.Prefs.GetInt("AdTimer"));
    }

    [Fact]
    public void After_ad_removal_the_timer_never_advances_and_leaves_the_labels_alone()
    {
        using var f = Level();
        f.Host.Prefs.SetInt("RemoveAds", 1);
        // A marker text: a write to the label, even of an unchanged balance, would replace it.
        Timer(f).Hint_Text!.Value = "untouched";
        // Seventy seconds would take a running timer past both the ring and the offer.
        f.Host.RunSeconds(70);
        Assert.Equal(0, Timer(f).timer);
        Assert.False(Ring(f) || Offer(f));
        Assert.Equal("untouched", Timer(f).Hint_Text!.Value);
    }

    [Fact]
    public void Watching_with_no_video_says_so_closes_the_offer_and_runs_the_timer_again()
    {
        using var f = Level();
        // Skips the wait; the timer still crosses 60 by itself about a tenth of a second later.
        Timer(f).timer = 59.9f;
        Run_until(f, () => Offer(f));
        f.Flow.AdTimer.Watch.Click();
        Assert.False(Offer(f));
        Assert.True(f.Flow.AdTimer.No_video.ActiveSelf);
        Assert.Equal("Rewarded video is currently unavailable. Please try again later.", Timer(f).No_Video_Text!.Value);
        f.Host.RunSeconds(0.3);
        Assert.Equal(0, f.Host.Prefs.GetInt("AdTimer"));
        // The notice is still up 1.3 s after the click and gone by 1.5 s, while the timer's key
        // was already back at 0 after 0.3 s.
        f.Host.RunSeconds(1.0);
        Assert.True(f.Flow.AdTimer.No_video.ActiveSelf);
        f.Host.RunSeconds(0.2);
        Assert.False(f.Flow.AdTimer.No_video.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_adds_exactly_one_hint_and_restarts_the_timer_from_zero()
    {
        using var f = Level(Quick_ads);
        f.Host.Prefs.SetInt("Hint", 2);
        // The ad has to be ready before Watch is clicked, or the click takes the path of the test
        // above and shows the unavailable notice.
        Assert.True(f.Host.RunUntil(() => MEDIATION_ADS_CONTROLLER.instance?.isRewardedReady() == true, 600), "no rewarded ad loaded");
        Timer(f).timer = 59.5f;
        Run_until(f, () => Offer(f));
        f.Flow.AdTimer.Watch.Click();
        Assert.True(f.Host.RunUntil(() => House_ads_mediation.Of(f.Host).Card is not null, 60), "no card opened");
        var card = House_ads_mediation.Of(f.Host).Card;
        // The card is closed only once it has earned its reward, and one more frame runs before
        // the balance is read.
        Assert.True(f.Host.RunUntil(() => card!.Reward_earned, 600));
        card!.Close();
        f.Frames(1);
        Assert.Equal(3, f.Host.Prefs.GetInt("Hint"));
        // The balance is shown in two places, the timer's label and the hint button's, and both
        // must follow the reward.
        Assert.Equal("3", Timer(f).Hint_Text!.Value);
        Assert.Equal("3", f.Flow.Hint.timer_text!.Value);
        Assert.Equal("Successfull watch Rewarded Video, get 1 extra Hint", Timer(f).No_Video_Text!.Value);
        Assert.True(f.Flow.AdTimer.No_video.ActiveSelf);
        f.Host.RunSeconds(1.6);
        Assert.False(Offer(f) || f.Flow.AdTimer.No_video.ActiveSelf);
        Assert.Equal(0, f.Host.Prefs.GetInt("AdTimer"));
        Assert.InRange(Timer(f).timer, 1.2f, 1.5f);
        // The next offer comes a whole delay later.
        f.Host.RunSeconds(45);
        // The timer stood at 1.2 to 1.5 s, so 45 s more bring it to 46.5 at most, still short of
        // the ring at 50.
        Assert.False(Ring(f) || Offer(f));
    }

    [Fact]
    public void No_ring_or_offer_over_the_end_of_the_level_even_after_the_menu_lets_the_timer_run()
    {
        using var f = Level();
        f.Host.RunSeconds(52);
        Assert.True(Ring(f));
        f.Complete_level();
        Assert.True(Dioram_controller.st!.Diorama_complite);
        Assert.False(Ring(f));
        // The pause menu, opened and closed over the end, sets the key back to 0.
        f.Flow.Pause.Menu_open_closed();
        f.Flow.Pause.Menu_open_closed();
        Assert.Equal(0, f.Host.Prefs.GetInt("AdTimer"));
        // With the key at 0 a running timer would go from 52 past 60, so it is the completed level
        // that must keep the ring and the offer away.
        f.Host.RunSeconds(20);
        Assert.False(Ring(f) || Offer(f));
    }

    [Fact]
    public void The_timer_rests_while_the_level_shop_is_open()
    {
        using var f = Level();
        // One second short of the ring: 20 s more would pass both marks if the shop did not hold
        // the timer.
        f.Host.RunSeconds(49);
        f.Flow.Hint.OpenShopPanel();
        f.Host.RunSeconds(20);
        Assert.InRange(Timer(f).timer, 49 - Frame, 49 + Frame);
        Assert.False(Ring(f) || Offer(f));
        f.Flow.Shop.Close.Click();
        // The timer resumes from 49 rather than from zero, so 1.1 s are enough to bring up the
        // ring.
        f.Host.RunSeconds(1.1);
        Assert.True(Ring(f));
    }

    [Fact]
    public void The_next_level_button_shows_the_loading_panel()
    {
        using var f = Level();
        f.Complete_level();
        // The button becomes active only some time after the level is complete, so the click has
        // to wait for it.
        Run_until(f, () => f.Flow.NextLevelButton.IsActiveAndEnabled, 600);
        f.Flow.NextLevelButton.Click();
        Assert.True(f.Flow.AdTimer.Loading.ActiveSelf);
    }
}

// The tutorial's stage opens in a level host of its own.
[Collection(InputMainCollection.Name)]
public class AdTimerTutorialTests
{
    [Fact]
    public void The_timer_rests_while_the_tutorial_runs()
    {
        using var l = new Tutorial_level();
        var timer = l.H.All<AdTimer>().Single();
        // The key does not hold the timer here, so its rest over the next 65 s comes from the
        // tutorial.
        Assert.Equal(0, l.Host.Prefs.GetInt("AdTimer"));
        l.Host.RunSeconds(65);
        // The tutorial must still be there at the end, or the seconds above would not have tested
        // it.
        Assert.NotNull(l.T);
        Assert.Equal(0, timer.timer);
        Assert.False(timer.Ad_Timer_Image!.ActiveSelf || timer.Rewarded_Panel!.ActiveSelf);
    }
}

[Collection(InputMainCollection.Name)]
public class AdTimerBotTests
{
    [Fact]
    public void The_bot_declines_an_offer_that_opens_under_it_and_still_completes_the_stage()
    {
        using var h = new levels.Level_host();
        h.Host.Scenes.LoadImmediate("New_year_1_2");
        h.Test.Frames(1);
        var timer = AdTimer.instance!;
        // Puts the timer at its full delay so that the next frame opens the offer before the bot
        // makes its first move.
        timer.timer = timer.adDelay;
        h.Test.Frames(1);
        Assert.True(timer.Rewarded_Panel!.ActiveSelf);
        var report = new App.Autoplay.AutoplayBot(h.Host).Play("New_year_1_2");
        Assert.True(report.Complete, report.ToJson());
        // The bot has to close the offer itself, since an open offer takes the keys.
        Assert.False(timer.Rewarded_Panel.ActiveSelf);
    }
}
