/*
 * Checks how a fetched remote configuration sets the ad switches of RemoteConfigHandler and when
 * OnInitialized is raised. Each test builds an Ads_world with starting switches and, if needed, a
 * remote_config.json, then lets Settle run the frames in which the fetch answers. Tests that watch
 * the event, or set test mode, must do so between these two steps, or the answer would already
 * have passed. An ADS_ANDROID value that is an object replaces the switches, and an absent one
 * turns them off; a malformed one changes nothing and raises nothing.
 */
using Difframa.Engine;

namespace Difframa.Game.Tests.services;

// The cards and the store dialog switch the process-wide input maps.
[Collection(InputMainCollection.Name)]
public sealed class RemoteConfigTests
{
    /// <summary>
    /// The three switches start as false, so finding them true proves that they came from the
    /// shipped configuration and not from the component's own values.
    /// </summary>
    [Fact]
    public void Without_a_file_the_shipped_configuration_switches_banner_interstitial_and_rewarded_on()
    {
        using var w = new Ads_world(new Ads_rig.Options { Banner = false, Interstitial = false, Rewarded = false }).Settle();
        Assert.True(w.Remote.isInitialized);
        Assert.True(w.Remote.BannerAd && w.Remote.InterstitialAd && w.Remote.RewardedAd);
        Assert.False(w.Remote.RemoveAds || w.Remote.MRECAd || w.Remote.AppOpenAd || w.Remote.RewardedInterstitialAd);
        Assert.Equal(1, w.Count(File_remote_config.Shipped_ads_android));
    }

    [Fact]
    public void A_second_handler_goes_away_quietly_and_the_first_keeps_the_configuration()
    {
        using var w = new Ads_world().Settle();
        var first = w.Remote;
        // Messages containing "failed" may already be in the log, so the test compares the count
        // before and after instead of expecting zero.
        int errors = w.Host.Log.Entries.Count(e => e.Message.Contains("failed", StringComparison.Ordinal));
        // A scene that brings its own services again, as a second boot does.
        w.Host.Scenes.ActiveScene.CreateObject("Ads_services_again").AddComponent(new RemoteConfigHandler());
        // These frames give the second handler time to start and give way before the shared
        // instance is checked.
        w.Frames(3);
        Assert.Same(first, RemoteConfigHandler.Instance);
        Assert.Equal(errors, w.Host.Log.Entries.Count(e => e.Message.Contains("failed", StringComparison.Ordinal)));
        Assert.True(first.isInitialized);
    }

    /// <summary>
    /// An absent key is not an error: it acts like an empty object, in which each switch is missing
    /// and so reads as false. The starting switches were all true, so the change is visible.
    /// </summary>
    [Fact]
    public void A_fetch_without_the_ads_key_switches_every_ad_kind_off()
    {
        int raised = 0;
        using var w = new Ads_world(remote_config: "{\"OTHER\": \"{}\"}");
        w.Remote.OnInitialized += () => raised++;
        w.Settle();
        Assert.True(w.Remote.isInitialized);
        Assert.Equal(1, raised);
        Assert.False(w.Remote.BannerAd || w.Remote.InterstitialAd || w.Remote.RewardedAd);
        Assert.Equal(1, w.Count("{}"));
        // And the facade honours it.
        w.Ads.ShowInterstitial();
        // The facade refuses before it counts the call, so the counter stays at zero.
        Assert.Equal(0, w.Ads.interstitialCallCount);
    }

    /// <summary>
    /// The value may be an object or a string that holds the JSON of one, as the first two cases
    /// show. Members with unknown names are ignored, and a missing member is false rather than left
    /// at its starting value.
    /// </summary>
    [Theory]
    [InlineData("{\"ADS_ANDROID\": {\"BannerAd\": true, \"RewardedAd\": true, \"MrecAd\": true, \"Other\": 5}}", true, false, true, true)]
    [InlineData("{\"ADS_ANDROID\": \"{\\\"InterstitialAd\\\": true}\"}", false, true, false, false)]
    // A member of the wrong type reads as false, like a missing one.
    [InlineData("{\"ADS_ANDROID\": {\"BannerAd\": \"yes\", \"InterstitialAd\": 1, \"RewardedAd\": true}}", false, false, true, false)]
    public void The_ads_value_is_read_member_by_member(string file, bool banner, bool interstitial, bool rewarded, bool mrec)
    {
        using var w = new Ads_world(remote_config: file).Settle();
        Assert.Equal((banner, interstitial, rewarded, mrec), (w.Remote.BannerAd, w.Remote.InterstitialAd, w.Remote.RewardedAd, w.Remote.MRECAd));
        Assert.True(w.Remote.isInitialized);
    }

    /// <summary>
    /// The flag is true where the whole file is unusable: not JSON, not an object at its root, or
    /// longer than Max_bytes, as in the last row, where the value alone reaches that size. It is
    /// false where the file is a proper object and only its ADS_ANDROID value is not.
    /// </summary>
    public static TheoryData<string, bool> Invalid_values => new()
    {
        // (file text, whether the file itself is bad and is moved aside)
        { "", true },
        { "not json at all", true },
        { "[1, 2, 3]", true },
        { "{\"ADS_ANDROID\": ", true },
        { "{\"ADS_ANDROID\": 5}", false },
        { "{\"ADS_ANDROID\": \"{not an object\"}", false },
        { "{\"ADS_ANDROID\": \"[true]\"}", false },
        { "{\"ADS_ANDROID\": \"" + new string('x', Outside_file.Max_bytes) + "\"}", true },
    };

    [Theory]
    [MemberData(nameof(Invalid_values))]
    public void A_value_that_is_no_json_object_is_not_applied_and_the_switches_stay_as_they_were(string file, bool kept_aside)
    {
        int raised = 0;
        // This mix matches neither the all-off result of an absent key nor the all-on shipped
        // configuration, so applying either one by mistake would show.
        using var w = new Ads_world(new Ads_rig.Options { Banner = true, Interstitial = false, Rewarded = true }, remote_config: file);
        w.Remote.OnInitialized += () => raised++;
        w.Settle();
        Assert.Equal((true, false, true), (w.Remote.BannerAd, w.Remote.InterstitialAd, w.Remote.RewardedAd));
        Assert.False(w.Remote.isInitialized);
        Assert.Equal(0, raised);
        // The warning belongs to the file being moved aside. The message about ADS_ANDROID is
        // expected once in every case, so for a bad value alone it is logged at another level.
        Assert.Equal(kept_aside ? 1 : 0, w.Host.Log.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.Equal(1, w.Count_starting("Remote config: ADS_ANDROID is not a JSON object"));
        Assert.Equal(kept_aside, Directory.GetFiles(w.Data, File_remote_config.File_name + ".unreadable-*").Length == 1);
        // The file must be gone from its old place, which shows that it was moved and not copied.
        Assert.Equal(kept_aside, !File.Exists(Path.Combine(w.Data, File_remote_config.File_name)));
    }

    /// <summary>
    /// The file lacks the ads key, which outside test mode would switch everything off. Here false,
    /// true, false survives, yet the handler still counts as initialised, so code waiting for the
    /// event goes on.
    /// </summary>
    [Fact]
    public void In_test_mode_a_fetch_keeps_the_configured_switches_but_still_raises_the_event()
    {
        int raised = 0;
        using var w = new Ads_world(new Ads_rig.Options { Banner = false, Interstitial = true, Rewarded = false }, remote_config: "{\"OTHER\": 1}");
        w.Remote.isTestMode = true;
        w.Remote.OnInitialized += () => raised++;
        w.Settle();
        Assert.Equal((false, true, false), (w.Remote.BannerAd, w.Remote.InterstitialAd, w.Remote.RewardedAd));
        Assert.True(w.Remote.isInitialized);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void The_fetch_answers_on_the_main_thread_in_a_later_frame()
    {
        using var w = new Ads_world(remote_config: "{\"OTHER\": 1}");
        // The test's own thread runs the frames, so it is the main thread the answer has to arrive
        // on.
        int thread = Environment.CurrentManagedThreadId;
        int? answered_on = null;
        int asked_at = w.Host.Time.FrameCount;
        // No frame has this number, so the test also fails if the event is never raised.
        int answered_at = -1;
        w.Remote.OnInitialized += () => { answered_on = Environment.CurrentManagedThreadId; answered_at = w.Host.Time.FrameCount; };
        w.Settle();
        Assert.Equal(thread, answered_on);
        Assert.True(answered_at > asked_at);
    }

    /// <summary>
    /// The default is only for an absent key. A value of another type gives false: the string
    /// "true" reads as false even with a default of true. The two MISSING cases differ only in the
    /// default, which shows that it is what comes back.
    /// </summary>
    [Theory]
    [InlineData("{\"FLAG\": true}", "FLAG", false, true)]
    [InlineData("{\"FLAG\": \"true\"}", "FLAG", true, false)]
    [InlineData("{\"FLAG\": true}", "MISSING", true, true)]
    [InlineData("{\"FLAG\": true}", "MISSING", false, false)]
    public void LoadKeyValue_reads_a_boolean_or_gives_the_default_for_an_absent_key(string file, string key, bool default_value, bool expected)
    {
        using var w = new Ads_world(remote_config: file).Settle();
        Assert.Equal(expected, w.Remote.LoadKeyValue(default_value, key));
    }
}
