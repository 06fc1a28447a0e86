using Difframa.Engine;

namespace Difframa.Game;

/// <summary>The coin balance as the reward panels change it ("Coins" in the preferences).</summary>
internal static class Coin_wallet
{
    public const string Coins_key = "Coins";

    public static int Coins(EngineHost host) => Balances.Coins(host);

    /// <summary>Adds coins, stopping at the largest balance instead of wrapping round; returns the new balance.</summary>
    public static int Add(EngineHost host, int amount) => Balances.AddCoins(host, amount);
}
