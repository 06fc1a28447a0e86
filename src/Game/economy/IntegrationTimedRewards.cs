/*
 * Subscribes to the timed-rewards core while enabled; each claim it raises is looked up by index,
 * logged, added to the stored total and saved at once.
 */
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>Adds what the timed-rewards core 0 pays to the running total "MY_REWARD_KEY".</summary>
public sealed class IntegrationTimedRewards : Behaviour
{
    public const string Total_key = Prefs_keys.MY_REWARD_KEY;

    private Timed_rewards_core? core;

    protected override void OnEnable()
    {
        core = Timed_rewards_core.GetInstance(Host, 0);
        if (core is not null) core.onClaimPrize += OnClaimPrize;
    }

    protected override void OnDisable()
    {
        if (core is not null) core.onClaimPrize -= OnClaimPrize;
        // OnClaimPrize is public, so clearing the core makes a direct call while disabled add
        // nothing.
        core = null;
    }

    public void OnClaimPrize(int index)
    {
        if (core is null) return;
        var reward = core.GetReward(index);
        Debug.Log(reward.unit, this);
        Debug.Log(reward.reward.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
        // Summing as long keeps the total from wrapping: 2147483000 plus 1000 is stored as
        // 2147483647.
        long total = Math.Clamp((long)PlayerPrefs.GetInt(Total_key, Prefs_keys.MY_REWARD_KEY_default) + reward.reward, int.MinValue, int.MaxValue);
        PlayerPrefs.SetInt(Total_key, (int)total);
        PlayerPrefs.Save();
    }
}
