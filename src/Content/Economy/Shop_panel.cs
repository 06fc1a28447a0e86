using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>What <see cref="ShopPanelBuilder.Build"/> made: the panel's root (hidden) and its parts.</summary>
public sealed record Shop_panel(
    GameObject Root,
    Shop_base Shop,
    Button Close,
    Button[] Packs,
    Button Reward_coins,
    Button Reward_hint,
    Button[] Products,
    Button Remove_ads,
    GameObject Popup,
    Text Message,
    Text Coins,
    Text Hints)
{
    public void Open() => Root.SetActive(true);

    public void Hide() => Root.SetActive(false);
}
