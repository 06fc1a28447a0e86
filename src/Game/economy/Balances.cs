using Difframa.Engine;

namespace Difframa.Game;

// The coin and hint balances, kept in the preferences store ("Coins", "Hint"). Everything that
// reads or changes a balance goes through here, so a hand-edited or damaged value is read the
// same way everywhere and no sum can wrap around.
//
// A stored value that is not a whole number, or is negative, reads as 0 with one warning per
// key and run; the file keeps it until the balance next changes. Adding clamps at
// int.MaxValue; nothing here flushes the store (callers that must, flush).
public static class Balances
{
    public const int Max = int.MaxValue;

    public static int Coins(EngineHost host) => Read(host, Prefs_keys.Coins);
    public static int Hints(EngineHost host) => Read(host, Prefs_keys.Hint);

    /// <summary>Adds coins (a negative amount takes them away, never below 0); gives the new balance.</summary>
    public static int AddCoins(EngineHost host, int amount) => Add(host, Prefs_keys.Coins, amount);

    /// <summary>Adds hints (a negative amount takes them away, never below 0); gives the new balance.</summary>
    public static int AddHints(EngineHost host, int amount) => Add(host, Prefs_keys.Hint, amount);

    /// <summary>Spends the cost when the balance covers it (equal is enough); a negative cost is refused.</summary>
    public static bool TrySpendCoins(EngineHost host, int cost) => TrySpend(host, Prefs_keys.Coins, cost);

    public static bool TrySpendHints(EngineHost host, int count) => TrySpend(host, Prefs_keys.Hint, count);

    public static bool Ads_removed(EngineHost host) => host.Prefs.GetInt(Prefs_keys.RemoveAds, Prefs_keys.RemoveAds_default) == 1;

    public static void Remove_ads(EngineHost host) => host.Prefs.SetInt(Prefs_keys.RemoveAds, 1);

    private static int Add(EngineHost host, string key, int amount)
    {
        long sum = (long)Read(host, key) + amount;
        int value = (int)Math.Clamp(sum, 0, Max);
        host.Prefs.SetInt(key, value);
        return value;
    }

    private static bool TrySpend(EngineHost host, string key, int cost)
    {
        if (cost < 0)
        {
            host.Log.LogWarning($"Balances: refused to spend {cost} \"{key}\" (a negative cost)");
            return false;
        }
        int have = Read(host, key);
        if (have < cost) return false;
        host.Prefs.SetInt(key, have - cost);
        return true;
    }

    private static int Read(EngineHost host, string key)
    {
        var prefs = host.Prefs;
        if (!prefs.HasKey(key)) return 0;
        if (prefs.HasInt(key))
        {
            int v = prefs.GetInt(key);
            if (v >= 0) return v;
            Warn(host, key, $"Balances: \"{key}\" is stored as {v}; reading it as 0");
            return 0;
        }
        Warn(host, key, $"Balances: \"{key}\" is not stored as a whole number; reading it as 0");
        return 0;
    }

    private static void Warn(EngineHost host, string key, string line)
    {
        if (host.Service(_ => new Warned()).Keys.Add(key)) host.Log.LogWarning(line);
    }

    private sealed class Warned
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }
}
