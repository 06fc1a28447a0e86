using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Content.Economy;

/// <summary>The test screens' balance: the "Coins" preference as it stands, every frame.</summary>
internal sealed class Coin_label_follow : Behaviour
{
    public Text? label;

    protected override void LateUpdate()
    {
        if (label is null) return;
        string text = Difframa.Game.Balances.Coins(Host).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (label.Value != text) label.Value = text;
    }
}
