/*
 * Checks that claims on the timed core with instanceId 0 are added to a stored total, logged and
 * written to disk, while another core's claims leave the total alone. Two cores and the listening
 * component share one scene, and a fake clock decides when the wait between claims is over.
 */
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.economy;

[Collection(GameStaticsCollection.Name)]
public sealed class TimedRewardsTests
{
    [Fact]
    public void Claims_of_the_timed_core_0_add_to_the_running_total_at_once_and_other_cores_do_not()
    {
        using var t = new GameTestHost();
        var clock = new Fake_clock();
        // Set before the scene loads, so the cores meet the fake clock from their first frame.
        Economy_clock.Of(t.Host).Clock = clock;
        Timed_rewards_core zero = null!, one = null!;
        t.Load("Timed", scene =>
        {
            zero = (Timed_rewards_core)scene.CreateObject("Core_0").AddComponent(new Timed_rewards_core
            {
                instanceId = 0, waitSeconds = 3600, rewards = { new Timed_reward { reward = 10, unit = "gems" }, new Timed_reward { reward = 25, unit = "stars" } },
            });
            one = (Timed_rewards_core)scene.CreateObject("Core_1").AddComponent(new Timed_rewards_core
            {
                instanceId = 1, rewards = { new Timed_reward { reward = 99, unit = "gems" } },
            });
            scene.CreateObject("Listener").AddComponent<IntegrationTimedRewards>();
        });
        t.Frames(1);
        Assert.True(zero.Claim(1));
        Assert.True(one.Claim(0));
        // The 99 of core 1 is left out. The total ignores units: 25 stars and later 10 gems make
        // 35.
        Assert.Equal(25, t.Host.Prefs.GetInt(IntegrationTimedRewards.Total_key));
        Assert.Contains(t.Host.Log.Entries, e => e.Message == "stars");
        Assert.Contains(t.Host.Log.Entries, e => e.Message == "25");
        // Flushed at once, not at the end of the frame.
        Assert.Contains("\"MY_REWARD_KEY\"", File.ReadAllText(Path.Combine(t.DataPath, "prefs.json")));

        // The wait holds the next claim back until it has passed.
        Assert.False(zero.Claim(0));
        clock.Advance(TimeSpan.FromHours(1));
        Assert.True(zero.Claim(0));
        Assert.Equal(35, t.Host.Prefs.GetInt(IntegrationTimedRewards.Total_key));
    }
}
