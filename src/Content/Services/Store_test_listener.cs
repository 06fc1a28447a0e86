/*
 * Hears how purchases and rewarded ads end, grants what was bought or earned, and reports it. A
 * finished purchase, a failed one and an earned reward each leave an entry in Heard, a log line
 * and a message through Say. The balance line is separate: LateUpdate rebuilds it from the stored
 * values, so the grants need not refresh it.
 */
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>
/// The test scene's stand-in for a shop: it hears how purchases and rewarded ads end, grants
/// what the product holds, and says so on screen.
/// </summary>
internal sealed class Store_test_listener : Behaviour, IPurchase_listener
{
    public Text? result;
    public Text? balance;

    public readonly List<string> Heard = new();

    public void OnPurchaseComplete(Product product)
    {
        Heard.Add("complete " + product.Id);
        Debug.Log("Store test: OnPurchaseComplete " + product.Id, this);
        // A product without a definition grants nothing, but the purchase is still announced, with
        // its id as the name. The checks inside are independent, so one product can give coins,
        // hints and ad removal together.
        if (product.Definition is { } p)
        {
            if (p.Coins > 0) Balances.AddCoins(Host, p.Coins);
            if (p.Hints > 0) Balances.AddHints(Host, p.Hints);
            if (p.Removes_ads)
            {
                PlayerPrefs.SetInt(AD_Wrapper.Remove_ads_key, 1);
                AD_Wrapper.instance?.HideBanner();
            }
        }
        Say(String_tables.Format("store.test.bought", Product_name(product)));
    }

    public void OnPurchaseFailed(Product product, string failureReason)
    {
        Heard.Add("failed " + product.Id + " " + failureReason);
        Debug.Log($"Store test: OnPurchaseFailed {product.Id} {failureReason}", this);
        // The failure reason doubles as the end of a string key: a reason "x" looks up
        // "store.reason.x", and the raw word is shown when the tables have no such entry.
        var reason = "store.reason." + failureReason;
        Say(String_tables.Format("store.test.failed", Product_name(product), String_tables.Has(reason) ? String_tables.Text(reason) : failureReason));
    }

    public void Rewarded()
    {
        var controller = MEDIATION_ADS_CONTROLLER.instance;
        if (controller is null || !controller.isRewardedReady())
        {
            Say(String_tables.Text("ads.test.not_ready"));
            return;
        }
        // The coins are added only inside the callback, so starting the ad grants nothing by
        // itself.
        AD_Wrapper.instance?.ShowRewarded(() =>
        {
            Heard.Add("rewarded");
            Debug.Log("Store test: reward earned", this);
            Balances.AddCoins(Host, 50);
            Say(String_tables.Text("ads.test.rewarded_done"));
        });
    }

    protected override void LateUpdate()
    {
        if (balance is not null)
            balance.Value = String_tables.Format("ads.test.balance", Balances.Coins(Host), Balances.Hints(Host),
                String_tables.Text(PlayerPrefs.GetInt(AD_Wrapper.Remove_ads_key) == 1 ? "ads.test.removed_yes" : "ads.test.removed_no"));
    }

    private static string Product_name(Product product) => product.Definition is { } d ? String_tables.Text(d.Name_key) : product.Id;

    private void Say(string text)
    {
        if (result is not null) result.Value = text;
    }
}
