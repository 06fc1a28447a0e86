/*
 * Tests the ads from the game's side, from a request on AD_Wrapper down to the card that appears,
 * with settings for the device, the remote config and the ad service. A request first has to pass
 * the rules (network, ad removal, remote switches, low-end device), then needs a loaded ad, and
 * only then brings up a card some frames later. Most tests therefore ask, run frames or seconds,
 * and then look at the card, the log and the analytics lines. The counters on the wrapper show how
 * far a request came.
 */
using Difframa.Engine;

namespace Difframa.Game.Tests.services;

// The cards and the store dialog switch the process-wide input maps.
[Collection(InputMainCollection.Name)]
public sealed class AdsFacadeTests
{
    /// <summary>
    /// The default model name does not match the maker's rule, so only the memory decides unless a
    /// test names another.
    /// </summary>
    private static Device_facts Device(int megabytes, string model = "Framework Laptop") => new(megabytes, model);

    [Fact]
    public void A_low_end_device_skips_the_first_two_passing_interstitials_and_shows_the_third()
    {
        using var w = new Ads_world(new Ads_rig.Options { Low_end_rules = true, Device = Device(2048) }).Ready();
        Assert.True(w.Ads.isLowEndDevice);
        w.Ads.ShowInterstitial();
        w.Ads.ShowInterstitial();
        Assert.Equal(2, w.Count("Skipped Interstitial"));
        // Frames are run before looking, since a card does not appear within the request itself.
        w.Frames(3);
        Assert.Null(w.Service.Card);

        // Requests the rules refuse do not count towards the third.
        w.Host.Application.IsNetworkReachable = false;
        w.Ads.ShowInterstitial();
        w.Host.Application.IsNetworkReachable = true;
        w.Host.Prefs.SetInt("RemoveAds", 1);
        w.Ads.ShowInterstitial();
        w.Host.Prefs.SetInt("RemoveAds", 0);
        // Still 2: neither the offline request nor the one with ads removed was counted.
        Assert.Equal(2, w.Ads.interstitialCallCount);

        w.Ads.ShowInterstitial();
        Assert.Equal(3, w.Ads.interstitialCallCount);
        Assert.Equal(2, w.Count("Skipped Interstitial"));
        // On such a device the interstitial is reported under a name of its own.
        Assert.Contains(w.Analytics_lines(), l => l.Contains("\"Interstitial_LowEnd\""));
        w.Frames(2);
        Assert.Equal(Ad_format.Interstitial, w.Service.Card?.kind);
    }

    /// <summary>
    /// The threshold itself belongs to the low end: 3584 MB is low, 3585 MB is not. With 16000 MB
    /// only the name can decide, and only in lower case.
    /// </summary>
    [Theory]
    [InlineData(3584, "Framework Laptop", true)]
    [InlineData(3585, "Framework Laptop", false)]
    [InlineData(16000, "samsung Galaxy Book", true)]
    // The maker's name with a capital first letter does not match the rule.
    [InlineData(16000, "Samsung Electronics Co., Ltd. Galaxy Book", false)]
    [InlineData(16000, "SAMSUNG ELECTRONICS CO., LTD. 900X", false)]
    public void Device_classification_follows_the_memory_threshold_and_the_makers_name(int megabytes, string model, bool low_end)
    {
        using var w = new Ads_world(new Ads_rig.Options { Low_end_rules = true, Samsung_rule = true, Device = Device(megabytes, model) });
        Assert.Equal(low_end, w.Ads.isLowEndDevice);
        // The logged line follows the memory alone: the "samsung" row with 16000 MB logs "Greater
        // than 3GB" and is low end all the same.
        Assert.Equal(megabytes > 3584 ? 1 : 0, w.Count("Device Ram: Greater than 3GB"));
        Assert.Equal(megabytes > 3584 ? 0 : 1, w.Count("Device Ram: 3GB"));
    }

    [Fact]
    public void Without_the_low_end_rules_nothing_is_read_and_the_device_is_not_low_end()
    {
        // 1024 MB would be well below the threshold if the rules were on.
        using var w = new Ads_world(new Ads_rig.Options { Low_end_rules = false, Device = Device(1024, "samsung") });
        Assert.False(w.Ads.isLowEndDevice);
        Assert.Equal(0, w.Count_starting("Device Ram"));
    }

    [Fact]
    public void Ad_removal_stops_interstitials_and_banners_but_not_rewarded_ads()
    {
        using var w = new Ads_world().Ready();
        // Set after the ads have loaded: the purchase is looked up at each request, so it works
        // without a restart.
        w.Host.Prefs.SetInt("RemoveAds", 1);
        w.Ads.ShowInterstitial();
        w.Ads.ShowBanner();
        Assert.Equal(0, w.Ads.interstitialCallCount);
        Assert.False(w.Ads.Banner_allowed());
        w.Frames(2);
        Assert.Null(w.Service.Card);

        int rewards = 0;
        w.Ads.ShowRewarded(() => rewards++);
        Assert.True(w.Until(() => w.Service.Card is { kind: Ad_format.Rewarded }));
        // The reward comes when the countdown ends, while the card is still open; nobody closes it
        // here.
        Assert.True(w.Until(() => rewards > 0));
        Assert.Equal(1, rewards);
        Assert.DoesNotContain(w.Analytics_lines(), l => l.Contains("\"Interstitial\"") || l.Contains("\"Banner\""));
    }

    [Fact]
    public void With_the_rewarded_switch_off_no_ad_shows_no_callback_runs_and_nothing_is_said()
    {
        // The value of ADS_ANDROID is itself JSON in a string, hence the double escapes. It leaves
        // out RewardedAd, and a missing switch reads as off.
        using var w = new Ads_world(remote_config: "{\"ADS_ANDROID\":\"{\\\"InterstitialAd\\\":true,\\\"BannerAd\\\":true}\"}").Ready();
        Assert.False(w.Remote.RewardedAd);
        // The banner loads and refreshes by itself; only the requests below must stay silent.
        int logged = w.Host.Log.Entries.Count;
        bool ran = false;
        w.Ads.ShowRewarded(() => ran = true);
        // Longer than a rewarded ad's five seconds, so a card that came up unseen would have paid
        // by now.
        w.Seconds(8);
        Assert.False(ran);
        Assert.Null(w.Service.Card);
        // The messages are joined and compared with an empty text, so a failure prints what was
        // logged and not just a count.
        Assert.Equal("", string.Join(" | ", w.Host.Log.Entries.Skip(logged).Select(e => e.Message).Where(m => !m.StartsWith("Banner ", StringComparison.Ordinal))));
    }

    [Fact]
    public void Offline_every_request_returns_without_effect_or_message()
    {
        using var w = new Ads_world().Ready();
        w.Host.Application.IsNetworkReachable = false;
        // The banner loads and refreshes by itself; only the requests below must stay silent.
        int logged = w.Host.Log.Entries.Count;
        bool ran = false;
        w.Ads.ShowInterstitial();
        w.Ads.ShowRewarded(() => ran = true);
        w.Ads.ShowBanner();
        w.Seconds(8);
        Assert.False(ran);
        Assert.Null(w.Service.Card);
        // The network is checked before the request is counted.
        Assert.Equal(0, w.Ads.interstitialCallCount);
        Assert.Equal("", string.Join(" | ", w.Host.Log.Entries.Skip(logged).Select(e => e.Message).Where(m => !m.StartsWith("Banner ", StringComparison.Ordinal))));
    }

    [Fact]
    public void A_rewarded_ad_counts_down_then_grants_through_the_callers_callback_and_an_early_close_earns_nothing()
    {
        using var w = new Ads_world().Ready();
        int early = 0;
        w.Ads.ShowRewarded(() => early++);
        // The card comes a frame later, never inside the caller's call.
        Assert.Null(w.Service.Card);
        Assert.True(w.Until(() => w.Service.Card is not null));
        var card = w.Service.Card!;
        // The game's time stands still while the card is up, so the countdown below has to run
        // without it.
        Assert.Equal(0, w.Host.Time.TimeScale);
        w.Seconds(2);
        // About 5 - 2 = 3 seconds are left, with half a second of room for the frames before the
        // card came.
        Assert.InRange(card.Seconds_left, 2.5, 3.5);
        // A rewarded card may be closed at any time, at the price of the reward; an interstitial
        // refuses until its time is up.
        Assert.True(card.Close());
        // Enough for the whole countdown to have passed: closing must end it and not just hide the
        // card.
        w.Seconds(8);
        Assert.Equal(0, early);
        Assert.Equal(1, w.Host.Time.TimeScale);
        Assert.Equal(1, w.Count_starting("Rewarded Video Closed: "));

        // The next object loads after the close; watched to the end it pays once.
        Assert.True(w.Until(() => w.Controller.isRewardedReady()));
        int full = 0;
        w.Ads.ShowRewarded(() => full++);
        Assert.True(w.Until(() => w.Service.Card is { Reward_earned: true }));
        // Paid already, before the card is closed; the check after Close shows that closing does
        // not pay again.
        Assert.Equal(1, full);
        Assert.True(w.Service.Card!.Close());
        w.Seconds(1);
        Assert.Equal(1, full);
        // Both cards count as shown, the one closed early as well.
        Assert.Equal(2, w.Analytics_lines().Count(l => l.Contains("\"Ad_Shown\"") && l.Contains("\"Rewarded\"")));
    }

    [Fact]
    public void An_interstitial_cannot_be_closed_before_its_two_seconds_and_a_new_one_loads_after_it_closes()
    {
        using var w = new Ads_world().Ready();
        w.Ads.ShowInterstitial();
        Assert.True(w.Until(() => w.Service.Card is not null));
        var card = w.Service.Card!;
        w.Seconds(1.5);
        // A refused close returns false and leaves the card as it was; 1.5 + 0.6 = 2.1 s then
        // passes the limit.
        Assert.False(card.Close());
        Assert.True(card.GameObject.IsAlive);
        w.Seconds(0.6);
        Assert.True(card.Close());
        Assert.True(w.Until(() => w.Count_starting("Interstitial Closed: ") == 1));
        Assert.True(w.Until(() => w.Controller.interstitialAd!.Is_ready()));
        // One load for the ad just shown and one for its successor.
        Assert.Equal(2, w.Service.Loads(Ad_format.Interstitial));
    }

    [Fact]
    public void No_ad_appears_while_the_game_is_paused_or_the_store_dialog_is_open_and_none_comes_later()
    {
        using var w = new Ads_world().Ready();
        w.Host.Time.TimeScale = 0;
        w.Ads.ShowInterstitial();
        // The ad is loaded, yet it reports not ready while the time scale is 0.
        Assert.False(w.Controller.isRewardedReady());
        w.Host.Time.TimeScale = 1;
        w.Frames(5);
        // A refused request is dropped, not kept until the game goes on.
        Assert.Null(w.Service.Card);
        Assert.Equal(1, w.Count("Interstitial Ad Not Ready"));

        var listener = new Purchase_log();
        Purchase_service.Of(w.Host).Purchase("starter_hint_3", listener);
        w.Ads.ShowInterstitial();
        w.Frames(5);
        Assert.Null(w.Service.Card);
        // The dialog turns the request away with the same message as the pause, so the count goes
        // from 1 to 2.
        Assert.Equal(2, w.Count("Interstitial Ad Not Ready"));
        Purchase_service.Of(w.Host).Dialog!.Cancel();
        w.Frames(5);
        Assert.Null(w.Service.Card);
    }

    [Fact]
    public void Four_failed_rewarded_loads_stop_the_reloading_while_interstitials_reload_without_end()
    {
        // Every load fails and there is no delay, so only the reload rules set the pace.
        using var w = new Ads_world(ads_json: "{\"load_delay_seconds\": 0, \"fail\": true}").Settle();
        w.Seconds(6);
        Assert.Equal(4, w.Service.Loads(Ad_format.Rewarded));
        Assert.Equal(4, w.Count_starting("Rewarded Video Load Failed: "));
        // The counter stands at the limit and no success resets it, so no fifth load is started.
        Assert.Equal(4, w.Controller.currRetryRewarded);
        Assert.False(w.Controller.isRewardedReady());
        // Reloads go on, one per failed round trip (a quarter second at least), not one per frame.
        Assert.InRange(w.Service.Loads(Ad_format.Interstitial), 15, 25);
        int before = w.Service.Loads(Ad_format.Interstitial);
        w.Seconds(2);
        Assert.True(w.Service.Loads(Ad_format.Interstitial) > before);
        Assert.Equal(4, w.Service.Loads(Ad_format.Rewarded));
    }

    [Fact]
    public void Three_failed_rewarded_loads_still_end_in_a_loaded_ad_and_the_count_starts_over()
    {
        // The first three loads fail and the fourth works, one failure short of the limit that
        // ends the reloading.
        using var w = new Ads_world(ads_json: "{\"load_delay_seconds\": 0.1, \"rewarded\": {\"fail_first\": 3}}").Settle();
        Assert.True(w.Until(() => w.Controller.isRewardedReady()));
        Assert.Equal(4, w.Service.Loads(Ad_format.Rewarded));
        // A successful load clears the count, so later failures get the full number of tries
        // again.
        Assert.Equal(0, w.Controller.currRetryRewarded);
    }

    [Fact]
    public void The_first_menu_entry_of_a_run_shows_no_interstitial_and_the_second_shows_one()
    {
        using var w = new Ads_world().Ready();
        w.Host.Scenes.Register("Menu_test", s => s.CreateObject("Menu_ads").AddComponent<MainMenuScript>());
        w.Host.Scenes.LoadImmediate("Menu_test");
        w.Frames(3);
        // The entry is counted, but the first one makes no request, which is why the interstitial
        // count stays at 0.
        Assert.Equal(1, w.Ads.Ad_count);
        Assert.Equal(0, w.Ads.interstitialCallCount);
        Assert.Null(w.Service.Card);

        // The second load makes a new menu script, so the count of entries has to live on the ads
        // object and not in the menu.
        w.Host.Scenes.LoadImmediate("Menu_test");
        w.Frames(3);
        Assert.Equal(2, w.Ads.Ad_count);
        Assert.Equal(1, w.Ads.interstitialCallCount);
        Assert.Equal(Ad_format.Interstitial, w.Service.Card?.kind);
    }

    [Fact]
    public void A_later_copy_of_the_ads_object_removes_itself_and_the_first_stays_registered()
    {
        using var w = new Ads_world().Settle();
        var first = w.Ads;
        var second = Ads_rig.Add(w.Host);
        w.Frames(2);
        Assert.Same(first, AD_Wrapper.instance);
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        // The copy must go before it starts the service a second time.
        Assert.Equal(1, w.Count("Initializing ads"));
    }

    [Fact]
    public void The_banner_shows_only_where_a_screen_offers_it_a_place_and_is_gone_for_good_once_hidden()
    {
        using var w = new Ads_world().Ready();
        var strip = w.Host.Scenes.FindObjectsOfType<House_banner_strip>().Single();
        w.Frames(2);
        // The strip exists as soon as the banner has loaded, but stays hidden until a scene holds
        // a Banner_slot.
        Assert.False(strip.Visible);
        var slot = w.Host.Scenes.ActiveScene.CreateObject("Slot").AddComponent<Banner_slot>();
        w.Frames(2);
        Assert.True(strip.Visible);
        Assert.Equal(1, w.Count_starting("Banner Displayed: "));
        // Ad removal only hides the strip; HideBanner below destroys it.
        w.Host.Prefs.SetInt("RemoveAds", 1);
        w.Frames(2);
        Assert.False(strip.Visible);
        // Ads are allowed again before the call, so what follows is the work of HideBanner and not
        // of the removal.
        w.Host.Prefs.SetInt("RemoveAds", 0);
        w.Ads.HideBanner();
        w.Frames(2);
        Assert.True(strip.IsDestroyed);
        Assert.Null(w.Controller.bannerAd);
    }

    [Fact]
    public void A_service_that_fails_to_start_is_logged_and_no_ad_ever_loads()
    {
        // The start fails at once, and with no load delay any ad that still tried to load would
        // show up within the two seconds.
        using var w = new Ads_world(ads_json: "{\"init_fail\": true, \"load_delay_seconds\": 0}").Settle();
        w.Seconds(2);
        Assert.Equal(1, w.Count_starting("Initialization error: "));
        Assert.False(w.Ads.adsInitialized);
        // No ad object was made, so asking whether one is ready must cope with null.
        Assert.Null(w.Controller.rewardedAd);
        Assert.False(w.Controller.isRewardedReady());
        // A request that passes the rules is still counted and reported, then finds nothing ready.
        w.Ads.ShowInterstitial();
        Assert.Equal(1, w.Count("Interstitial Ad Not Ready"));
        // "Ad_Shown" is written for a request that passes the rules, even when no card follows.
        Assert.Single(w.Analytics_lines(), l => l.Contains("\"Ad_Shown\""));
    }

    /// <summary>
    /// The store needs someone to answer to; the outcome does not matter to the test that uses
    /// this.
    /// </summary>
    private sealed class Purchase_log : IPurchase_listener
    {
        public void OnPurchaseComplete(Product product) { }
        public void OnPurchaseFailed(Product product, string failureReason) { }
    }
}
