/*
 * Checks the coin and hint balances, which are kept as whole numbers in the prefs: adding stops at
 * the limits of the range, spending needs enough in hand, and a damaged value counts as zero. The
 * tests mix calls to Balances with direct access to the prefs, so that a returned value and the
 * stored one cannot drift apart unseen.
 */
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.economy;

[Collection(GameStaticsCollection.Name)]
public class BalancesTests
{
    [Fact]
    public void Spending_the_exact_cost_leaves_zero_and_one_coin_short_changes_nothing()
    {
        using var t = new GameTestHost();
        var h = t.Host;
        Balances.AddCoins(h, 299);
        Assert.False(Balances.TrySpendCoins(h, 300));
        Assert.Equal(299, Balances.Coins(h));
        Balances.AddCoins(h, 1);
        Assert.True(Balances.TrySpendCoins(h, 300));
        Assert.Equal(0, Balances.Coins(h));
        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, h.Prefs.GetInt("Coins", -1));
    }

    /// <summary>
    /// Plain addition would wrap int.MaxValue - 10 + 50 to a negative number; the sum stops at
    /// int.MaxValue instead. At the other end 10 - 40 gives 0, not -30.
    /// </summary>
    [Theory]
    [InlineData(0, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue, 0, int.MaxValue)]
    [InlineData(100, -40, 60)]
    [InlineData(10, -40, 0)]
    public void Adding_never_wraps_and_never_goes_below_zero(int start, int add, int expected)
    {
        using var t = new GameTestHost();
        t.Host.Prefs.SetInt("Coins", start);
        t.Host.Prefs.SetInt("Hint", start);
        Assert.Equal(expected, Balances.AddCoins(t.Host, add));
        Assert.Equal(expected, Balances.AddHints(t.Host, add));
        Assert.Equal(expected, t.Host.Prefs.GetInt("Coins"));
        Assert.Equal(expected, t.Host.Prefs.GetInt("Hint"));
    }

    [Fact]
    public void A_negative_cost_is_refused_rather_than_paying_out()
    {
        using var t = new GameTestHost();
        Balances.AddCoins(t.Host, 5);
        // Subtracting -1000 would add 1000 coins, so a negative cost has to be refused before any
        // arithmetic.
        Assert.False(Balances.TrySpendCoins(t.Host, -1000));
        Assert.False(Balances.TrySpendHints(t.Host, -1));
        Assert.Equal(5, Balances.Coins(t.Host));
        Assert.Equal(0, Balances.Hints(t.Host));
    }

    /// <summary>
    /// Each entry spoils "Coins" in its own way: a number below zero, or a value of another type
    /// under the same key.
    /// </summary>
    public static TheoryData<string, Action<PlayerPrefs>> Damaged => new()
    {
        { "negative", p => p.SetInt("Coins", -500) },
        { "text", p => p.SetString("Coins", "lots") },
        { "float", p => p.SetFloat("Coins", 12.5f) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_balance_reads_as_zero_with_one_warning_and_heals_on_the_next_change(string what, Action<PlayerPrefs> damage)
    {
        using var t = new GameTestHost();
        var h = t.Host;
        damage(h.Prefs);
        // Counting from here leaves out warnings logged while the host started. The two reads and
        // the refused spend below may add only one between them.
        int before = h.Log.WarningCount;
        Assert.Equal(0, Balances.Coins(h));
        Assert.Equal(0, Balances.Coins(h));
        Assert.False(Balances.TrySpendCoins(h, 1));
        Assert.Equal(1, h.Log.WarningCount - before);
        Assert.Contains(h.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"Coins\"", StringComparison.Ordinal));
        Assert.Equal(40, Balances.AddCoins(h, 40));
        // After the change the key holds an int again, whatever type it had before.
        Assert.True(h.Prefs.HasInt("Coins"), what);
        Assert.Equal(40, h.Prefs.GetInt("Coins"));
    }

    [Fact]
    public void An_absurd_number_in_the_file_loses_only_that_balance()
    {
        var data = Path.Combine(Path.GetTempPath(), "difframa-balances-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            // 99999999999 is beyond the int limit of 2147483647. The two entries beside it are
            // sound and must survive.
            File.WriteAllText(Path.Combine(data, "prefs.json"),
                "{\"Coins\":{\"int\":99999999999},\"Hint\":{\"int\":7},\"RemoveAds\":{\"int\":1}}");
            using var host = EngineHost.CreateHeadless(data, 1.0 / 60.0);
            Assert.Equal(0, Balances.Coins(host));
            Assert.Equal(7, Balances.Hints(host));
            Assert.True(Balances.Ads_removed(host));
            Assert.Equal(0, host.Log.ErrorCount);
            Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("\"Coins\"", StringComparison.Ordinal));
        }
        finally
        {
            // The host is disposed when the try block ends, so it no longer uses the folder here.
            // A failed delete is ignored, so that cleaning up cannot fail the test.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
