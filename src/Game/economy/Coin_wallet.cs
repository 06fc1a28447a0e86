using Difframa.Engine;

namespace Difframa.Game;

/// <summary>The coin balance as the reward panels change it ("Coins" in the preferences).</summary>
internal static class Coin_wallet
{
    public const string Coins_key = "Coins";

    public static int Coins(EngineHost host) => host.Prefs.GetInt(Coins_key, 0);

    /// <summary>Adds coins, stopping at the largest balance instead of wrapping round; returns the new balance.</summary>
    public static int Add(EngineHost host, int amount)
    {
        long next = Math.Clamp((long)Coins(host) + amount, 0, int.MaxValue);
        host.Prefs.SetInt(Coins_key, (int)next);
        return (int)next;
    }
}
