using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// Rewards that become claimable after a wait, one core per instance number. A claim raises the
/// claim event with the index of the reward; listeners decide what it pays. The wait is counted
/// on the economy clock, so a test can pass it.
/// </summary>
public sealed class Timed_rewards_core : Behaviour
{
    // Configured.
    public int instanceId;
    public List<Timed_reward> rewards = new();
    public double waitSeconds = 3600;

    private DateTime? last_claim;

    /// <summary>Raised by <see cref="Claim"/> with the index of the reward claimed.</summary>
    public event Action<int>? onClaimPrize;

    /// <summary>The live core with this instance number, if any.</summary>
    public static Timed_rewards_core? GetInstance(EngineHost host, int instanceId) =>
        host.Scenes.FindObjectsOfType<Timed_rewards_core>(includeInactive: true).FirstOrDefault(c => c.instanceId == instanceId);

    public Timed_reward GetReward(int index) => rewards[index];

    private DateTime Now => Economy_clock.Of(Host).Clock.GetUtcNow().UtcDateTime;

    /// <summary>Time until the next claim; zero or less when a reward can be claimed.</summary>
    public TimeSpan Time_left() => last_claim is { } t ? t + TimeSpan.FromSeconds(waitSeconds) - Now : TimeSpan.Zero;

    /// <summary>Claims reward <paramref name="index"/> when the wait is over; false when it is not (or there is no such reward).</summary>
    public bool Claim(int index)
    {
        if (index < 0 || index >= rewards.Count || Time_left() > TimeSpan.Zero) return false;
        last_claim = Now;
        onClaimPrize?.Invoke(index);
        return true;
    }
}
