/*
 * Copies the coin and hint balances into their labels in LateUpdate, so a change made earlier in
 * the frame shows in that frame; a null label is skipped.
 */
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>The shop's own balance line, following the preferences whoever changes them.</summary>
internal sealed class Shop_balance_view : Behaviour
{
    public Text? coins;
    public Text? hints;

    protected override void LateUpdate()
    {
        Set(coins, Balances.Coins(Host));
        Set(hints, Balances.Hints(Host));
    }

    private static void Set(Text? label, int value)
    {
        if (label is null) return;
        var text = value.ToString(CultureInfo.InvariantCulture);
        // Unchanged text is not assigned again.
        if (label.Value != text) label.Value = text;
    }
}
