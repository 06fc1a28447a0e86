using System.Collections;
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The shop, as the main menu (Shop_Script) and a diorama level (Gamemanager) both have it:
// hint packs for coins, coins or a hint for a rewarded ad, and the in-app products. The two
// differ only in the three points they override. Balances live in the preferences store only;
// the shop never flushes it.
public abstract class Shop_base : Behaviour, IPurchase_listener
{
    public const int Rewarded_coins = 50;
    public const int Rewarded_hints = 1;
    // How long each message stays up.
    public const float Purchase_popup_seconds = 1.5f;
    public const float Short_popup_seconds = 1.4f;
    public const float Reward_popup_seconds = 1.4f;
    public const float Result_popup_seconds = 1.2f;
    // The popup holding the message label, counted from the label up.
    public const int Popup_levels_above_label = 3;

    public const string Id_log = "ID: ";
    public const string Unrecognized_log = "Unrecognized product ID: ";
    public const string Failed_log = "Failed to purchase product {0}: {1}";

    public const string Not_enough_key = "shop.not_enough";
    public const string Bought_hints_key = "shop.bought_hints";
    public const string No_video_key = "shop.no_video";
    public const string Rewarded_coins_key = "shop.rewarded_coins";
    public const string Rewarded_hint_key = "shop.rewarded_hint";
    public const string Purchase_success_key = "shop.purchase_success";
    public const string Purchase_failed_key = "shop.purchase_failed";

    // Set in the panel's layout.
    public GameObject? Remove_ads_btn;
    public GameObject? Pop_Panel;
    public Text? IAP_Purchaing_Text;
    public Button[] hintButtons = Array.Empty<Button>();
    public int[] Hint_costs = Array.Empty<int>();
    public int[] hintAmounts = Array.Empty<int>();

    /// <summary>Whether buying a pack with coins starts with the click sound.</summary>
    protected abstract bool Click_before_pack { get; }

    /// <summary>After coins were spent or added.</summary>
    protected virtual void Coins_changed(int coins) { }

    /// <summary>After hints were bought with coins (once the popup has started).</summary>
    protected virtual void Hint_pack_bought() { }

    protected override void Start()
    {
        if (Balances.Ads_removed(Host)) Remove_ads_button_off();
        SetupHintButtons();
    }

    // A popup left up by a routine that a closing panel stopped would greet the next opening.
    protected override void OnDisable()
    {
        Pop_Panel?.SetActive(false);
        Label_popup()?.SetActive(false);
    }

    public void SetupHintButtons()
    {
        Sound();
        int wired = Math.Min(hintButtons.Length, Math.Min(Hint_costs.Length, hintAmounts.Length));
        if (wired < hintButtons.Length)
            Debug.LogWarning($"{GetType().Name}: {hintButtons.Length} hint-pack buttons but {Hint_costs.Length} costs and {hintAmounts.Length} amounts; the extra buttons stay unwired", this);
        for (int i = 0; i < wired; i++)
        {
            int cost = Hint_costs[i], amount = hintAmounts[i];
            hintButtons[i].OnClick.AddListener(() => Hint_Purchase_Coins(cost, amount));
        }
    }

    public void Sound() => AudioManager.instance?.Play_ButtonClickSound();

    public void Hint_Purchase_Coins(int cost, int hintAmount)
    {
        if (Click_before_pack) Sound();
        if (!Balances.TrySpendCoins(Host, cost))
        {
            Message(Not_enough_key);
            Popup(Pop_Panel, Short_popup_seconds);
            return;
        }
        Balances.AddHints(Host, hintAmount);
        Coins_changed(Balances.Coins(Host));
        Message(String_tables.Format(Bought_hints_key, hintAmount.ToString(CultureInfo.InvariantCulture), cost.ToString(CultureInfo.InvariantCulture)), raw: true);
        Popup(Pop_Panel, Purchase_popup_seconds);
        Hint_pack_bought();
    }

    public void Coin(int coin)
    {
        Sound();
        Coins_changed(Balances.AddCoins(Host, coin));
    }

    public void HintCount(int Hint)
    {
        Sound();
        Balances.AddHints(Host, Hint);
    }

    public void RewardedCoin() => Offer_rewarded(CoinsReward);

    public void RewardedHint() => Offer_rewarded(HintReward);

    private void Offer_rewarded(Action reward)
    {
        Sound();
        if (MEDIATION_ADS_CONTROLLER.instance?.isRewardedReady() == true)
        {
            // The facade may still decline (offline, switched off); then nothing is said.
            AD_Wrapper.instance?.ShowRewarded(reward);
            return;
        }
        Message(No_video_key);
        Popup(Pop_Panel, Short_popup_seconds);
    }

    public void CoinsReward()
    {
        Coin(Rewarded_coins);
        Message(Rewarded_coins_key);
        Popup(Label_popup(), Reward_popup_seconds);
    }

    public void HintReward()
    {
        HintCount(Rewarded_hints);
        Message(Rewarded_hint_key);
        Popup(Pop_Panel, Reward_popup_seconds);
    }

    public void OnPurchaseComplete(Product product)
    {
        Message(Purchase_success_key);
        Popup(Pop_Panel, Result_popup_seconds);
        Debug.Log(Id_log + product.Id, this);
        // Exact, case-sensitive ids.
        var grant = Store_catalog.Find(product.Id);
        if (grant is null)
        {
            Debug.LogWarning(Unrecognized_log + product.Id, this);
            return;
        }
        if (grant.Coins > 0) Coin(grant.Coins);
        if (grant.Hints > 0) HintCount(grant.Hints);
        if (grant.Removes_ads)
        {
            Balances.Remove_ads(Host);
            AD_Wrapper.instance?.HideBanner();
            Remove_ads_button_off();
        }
    }

    public void OnPurchaseFailed(Product product, string failureReason)
    {
        Debug.Log(string.Format(CultureInfo.InvariantCulture, Failed_log, product.Id, failureReason), this);
        Message(Purchase_failed_key);
        Popup(Pop_Panel, Result_popup_seconds);
    }

    private void Remove_ads_button_off()
    {
        if (Remove_ads_btn?.GetComponent<Button>() is { } b) b.Interactable = false;
    }

    private void Message(string keyOrText, bool raw = false)
    {
        if (IAP_Purchaing_Text is not null) IAP_Purchaing_Text.Value = raw ? keyOrText : String_tables.Text(keyOrText);
    }

    // The object that holds the message label, three levels up; the popup itself when the layout is flatter.
    private GameObject? Label_popup()
    {
        var t = IAP_Purchaing_Text?.Transform;
        for (int i = 0; i < Popup_levels_above_label && t is not null; i++) t = t.Parent;
        return t?.GameObject ?? Pop_Panel;
    }

    // Each showing hides the popup at the end of its own wait, so overlapping ones close with the first to end.
    private void Popup(GameObject? popup, float seconds)
    {
        // A result that arrives while the panel is closed still grants; there is nowhere to say it.
        if (popup is null || !IsActiveAndEnabled) return;
        StartCoroutine(Show_for(popup, seconds));
    }

    private static IEnumerator Show_for(GameObject popup, float seconds)
    {
        popup.SetActive(true);
        yield return new WaitForSeconds(seconds);
        popup.SetActive(false);
    }
}
