using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The main menu's part in the ads: each time the menu starts it counts an entry, and every
/// entry but the first of a run asks the facade for an interstitial.
/// </summary>
public sealed class Menu_entry_ads : Behaviour
{
    protected override void Start()
    {
        var ads = AD_Wrapper.instance;
        if (ads is null) return;
        if (ads.Ad_count != 0) ads.ShowInterstitial();
        ads.Ad_count += 1;
    }
}
