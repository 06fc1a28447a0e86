/*
 * Lets Ad_watcher deal with a rewarded ad and then an interstitial, as the bots do, and reads the
 * JSON report it collects. Handle plays a card that is up to its end, and Take hands over what was
 * seen since the last call.
 */
using System.Text.Json;
using Difframa.App.Autoplay;
using Difframa.Content;
using Difframa.Engine.Input;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.services;

// The cards switch the process-wide input maps.
[Collection(InputMainCollection.Name)]
public sealed class AdWatcherTests
{
    [Fact]
    public void The_bots_watch_a_rewarded_ad_to_its_reward_close_an_interstitial_after_its_seconds_and_report_both()
    {
        using var t = new GameTestHost();
        Input_Main.Attach(t.Host);
        t.Load("Boot", PersistentServices.Add);
        var controller = MEDIATION_ADS_CONTROLLER.instance!;
        Assert.True(t.Host.RunUntil(() => controller.isRewardedReady() && controller.interstitialAd?.Is_ready() == true, 600));
        var watcher = new Ad_watcher(t.Host, new ScriptedInput(t.Host));
        // With no card up there is nothing to handle and nothing to report.
        Assert.False(watcher.Handle());
        Assert.Null(watcher.Take());

        int rewards = 0;
        AD_Wrapper.instance!.ShowRewarded(() => rewards++);
        t.Frames(2);
        Assert.True(watcher.Handle());
        // Handle runs the host itself: the reward has been paid by the time it returns, with no
        // frame run here.
        Assert.Equal(1, rewards);
        Assert.True(t.Host.RunUntil(controller.isRewardedReady, 600));
        AD_Wrapper.instance.ShowInterstitial();
        t.Frames(2);
        Assert.True(watcher.Handle());
        Assert.Null(House_ads_mediation.Of(t.Host).Card);

        var seen = JsonDocument.Parse(watcher.Take()!).RootElement.EnumerateArray().ToArray();
        Assert.Equal(2, seen.Length);
        Assert.Equal(("Rewarded", true, "close button"), (seen[0].GetProperty("ad").GetString(), seen[0].GetProperty("reward").GetBoolean(), seen[0].GetProperty("closed").GetString()));
        // The lower bounds show that the watcher waited out the countdown, five seconds here and
        // two for the interstitial.
        Assert.True(seen[0].GetProperty("seconds").GetDouble() >= 5);
        Assert.Equal(("Interstitial", "close button"), (seen[1].GetProperty("ad").GetString(), seen[1].GetProperty("closed").GetString()));
        Assert.True(seen[1].GetProperty("seconds").GetDouble() >= 2);
        // Taking the report empties it, so the same ads are not reported twice.
        Assert.Null(watcher.Take());
    }
}
