/*
 * Checks the shop in its menu and level forms: packs bought with coins, store products, rewarded
 * videos, and the keys that close it. Each test opens a Shop_world, usually with prefs seeded
 * before the scene loads, then clicks a button or sends a key and compares balances, message and
 * popup. Balances come straight from prefs, where -1 means the key was never written. Store
 * purchases pass through the service's dialog and videos through the house ad card, so those tests
 * step frames until the result arrives.
 */
using Difframa.Content.Economy;
using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.Game.Tests.economy;

// The panel, the ad cards and the store dialog switch the process-wide input maps.
[Collection(InputMainCollection.Name)]
public class ShopTests
{
    private static (int Hints, int Cost) Pack(int i) => ShopPanelBuilder.Packs[i];

    [Theory]
    [InlineData(Shop_kind.Menu)]
    [InlineData(Shop_kind.Level)]
    public void The_exact_cost_buys_the_pack_down_to_zero_and_one_coin_short_changes_nothing(Shop_kind kind)
    {
        var (hints, cost) = Pack(1);
        // Starts one coin short of the pack's cost, the nearest balance that must still be
        // refused.
        using var w = new Shop_world(kind, h => h.Prefs.SetInt("Coins", cost - 1));
        if (w.Marker is { } marker) marker.SetActive(true);

        w.Panel.Packs[1].Click();
        // A hint key that was never written reads as -1 and counts as zero here, so one assertion
        // serves both shop kinds.
        Assert.Equal((cost - 1, 0), (w.Coins, w.Hints is -1 ? 0 : w.Hints));
        Assert.Equal("Not enough coins. Required More Coins", w.Message);
        Assert.True(w.Popup);
        // Brackets the popup's life: still up after 1.35 seconds, gone by 1.45.
        w.Seconds(1.35);
        Assert.True(w.Popup);
        w.Seconds(0.1);
        Assert.False(w.Popup);
        // The menu's shop has no marker, so null passes. In a level the refused purchase must
        // leave the marker showing.
        Assert.True(w.Marker?.ActiveSelf ?? true);

        w.Host.Prefs.SetInt("Coins", cost);
        w.Panel.Packs[1].Click();
        Assert.Equal((0, hints), (w.Coins, w.Hints));
        Assert.Equal($"Successfully purchased {hints} hint(s) for {cost} coins.", w.Message);
        Assert.True(w.Popup);
        // The success popup outlasts the refusal: it is still up at 1.45 seconds and gone by 1.55.
        w.Seconds(1.45);
        Assert.True(w.Popup);
        w.Seconds(0.1);
        Assert.False(w.Popup);
        // The menu's labels follow the balance; the level's marker goes.
        if (kind == Shop_kind.Menu) Assert.Equal(("0", "0"), (w.Menu!.Coin_Text!.Value, w.Menu.Coins_text_TMP!.Value));
        else Assert.False(w.Marker!.ActiveSelf);
    }

    [Fact]
    public void Each_pack_button_buys_its_own_pack()
    {
        using var w = new Shop_world(Shop_kind.Menu, h => h.Prefs.SetInt("Coins", 10_000));
        // Running totals carried from pack to pack, so a button wired to the wrong pack fails on
        // its own turn. The balance is never topped up, so 10,000 must cover all the packs
        // together.
        int coins = 10_000, hints = 0;
        for (int i = 0; i < ShopPanelBuilder.Packs.Count; i++)
        {
            w.Panel.Packs[i].Click();
            coins -= Pack(i).Cost;
            hints += Pack(i).Hints;
            Assert.Equal((coins, hints), (w.Coins, w.Hints));
            Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), w.Menu!.Coin_Text!.Value);
        }
        // The shop's own balance line follows too.
        w.Frames(1);
        // The menu's label is compared right after each click, but these two are read only after a
        // frame has passed.
        Assert.Equal((coins.ToString(System.Globalization.CultureInfo.InvariantCulture), hints.ToString(System.Globalization.CultureInfo.InvariantCulture)), (w.Panel.Coins.Value, w.Panel.Hints.Value));
    }

    [Fact]
    public void Pack_02_bought_through_the_store_dialog_grants_coins_hints_and_ad_removal_in_one_step()
    {
        using var w = new Shop_world(Shop_kind.Menu, h => { h.Prefs.SetInt("Coins", 100); h.Prefs.SetInt("Hint", 2); });
        // Waits for a banner to exist, so that ad removal is bought while ads are really running.
        Assert.True(w.Until(() => MEDIATION_ADS_CONTROLLER.instance?.bannerAd is not null));
        var tile = w.Panel.Products.Single(b => b.GetComponent<IAP_button>()!.productId == "pack_02");
        tile.Click();
        var dialog = Purchase_service.Of(w.Host).Dialog;
        Assert.NotNull(dialog);
        dialog!.Confirm();
        // The condition copies all three values on the frame in which RemoveAds turns 1. Reading
        // them after the wait would not show that they came together. From 100 coins and 2 hints,
        // the pack's 7500 and 20 give 7600 and 22.
        int coins = -1, hints = -1, removed = -1;
        Assert.True(w.Until(() =>
        {
            (coins, hints, removed) = (w.Coins, w.Hints, w.Host.Prefs.GetInt("RemoveAds"));
            return removed == 1;
        }));
        // All three in the same frame.
        Assert.Equal((7600, 22, 1), (coins, hints, removed));
        Assert.False(w.Panel.Remove_ads.Interactable);
        Assert.Equal("Purchase Success", w.Message);
        Assert.True(w.Logged("ID: pack_02", LogLevel.Info));
        Assert.Equal("7600", w.Menu!.Coin_Text!.Value);
        Assert.True(w.Popup);
        w.Seconds(1.25);
        Assert.False(w.Popup);
    }

    [Theory]
    [InlineData("Pack_02")]
    [InlineData("REMOVE_ALL_ADS")]
    [InlineData("basic_hint_5 ")]
    public void An_id_that_is_not_exactly_in_the_table_grants_nothing_but_still_says_success(string id)
    {
        using var w = new Shop_world(Shop_kind.Level, h => h.Prefs.SetInt("Coins", 5));
        // Calls the purchase handler directly, past the dialog, since no tile carries such an id.
        // Pack_02 differs from the real pack_02 only in case, and the last id only by a trailing
        // space.
        w.Shop.OnPurchaseComplete(new Product(id, null));
        // Hints at -1 shows the key was not even created, which is stricter than finding a zero.
        Assert.Equal((5, -1, 0), (w.Coins, w.Hints, w.Host.Prefs.GetInt("RemoveAds")));
        Assert.Equal("Purchase Success", w.Message);
        Assert.True(w.Popup);
        Assert.True(w.Logged("ID: " + id, LogLevel.Info));
        Assert.True(w.Logged("Unrecognized product ID: " + id, LogLevel.Warning));
        Assert.True(w.Panel.Remove_ads.Interactable);
    }

    [Fact]
    public void A_cancelled_purchase_logs_the_reason_says_failed_and_changes_nothing()
    {
        using var w = new Shop_world(Shop_kind.Level, h => h.Prefs.SetInt("Coins", 40));
        w.Panel.Products.Single(b => b.GetComponent<IAP_button>()!.productId == "basic_hint_5").Click();
        Purchase_service.Of(w.Host).Dialog!.Cancel();
        // The failure is awaited over frames, not expected at once when the dialog is cancelled.
        Assert.True(w.Until(() => w.Message == "Purchase Failed"));
        Assert.True(w.Logged("Failed to purchase product basic_hint_5: UserCancelled", LogLevel.Info));
        Assert.Equal((40, -1), (w.Coins, w.Hints));
        w.Seconds(1.25);
        Assert.False(w.Popup);
    }

    /// <summary>
    /// Each row holds the button to press, its message, and the coins and hints to add. From 7
    /// coins and 3 hints, the first row must end at 57 and 3, the second at 7 and 4.
    /// </summary>
    public static TheoryData<bool, string, int, int> Rewards => new()
    {
        { true, "You received 50 coins from the rewarded video!", 50, 0 },
        { false, "You received 01 Hint from the rewarded video!", 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_watched_video_pays_exactly_what_its_message_promises(bool coins, string message, int more_coins, int more_hints)
    {
        using var w = new Shop_world(Shop_kind.Menu, h => { h.Prefs.SetInt("Coins", 7); h.Prefs.SetInt("Hint", 3); });
        Assert.True(w.Until(() => MEDIATION_ADS_CONTROLLER.instance?.isRewardedReady() == true));
        (coins ? w.Panel.Reward_coins : w.Panel.Reward_hint).Click();
        Assert.True(w.Until(() => House_ads_mediation.Of(w.Host).Card is not null, 60));
        var card = House_ads_mediation.Of(w.Host).Card!;
        // The card is closed only after the reward is earned, and the balances are read one frame
        // after closing.
        Assert.True(w.Until(() => card.Reward_earned));
        card.Close();
        w.Frames(1);
        Assert.Equal((7 + more_coins, 3 + more_hints), (w.Coins, w.Hints));
        Assert.Equal(message, w.Message);
        Assert.True(w.Popup);
        if (coins) Assert.Equal("57", w.Menu!.Coin_Text!.Value);
        w.Seconds(1.45);
        Assert.False(w.Popup);
    }

    [Fact]
    public void With_no_video_loaded_the_shop_says_so_and_pays_nothing()
    {
        // A load delay of 120 seconds far exceeds the few frames this test steps, so no video can
        // be ready when the button is clicked.
        using var w = new Shop_world(Shop_kind.Level, ads: "{\"load_delay_seconds\": 120}");
        w.Panel.Reward_coins.Click();
        Assert.Equal("Rewarded Video Not available! Try Again Later.", w.Message);
        Assert.True(w.Popup);
        w.Frames(5);
        Assert.Null(House_ads_mediation.Of(w.Host).Card);
        // Nothing seeds coins here, so -1 proves the key was never written.
        Assert.Equal(-1, w.Coins);
    }

    [Fact]
    public void Ads_removed_before_the_shop_opens_leave_the_remove_ads_button_dead_from_the_first_frame()
    {
        using var w = new Shop_world(Shop_kind.Menu, h => h.Prefs.SetInt("RemoveAds", 1));
        Assert.False(w.Panel.Remove_ads.Interactable);
        // Only the remove-ads button goes dead; the other products must stay buyable.
        Assert.True(w.Panel.Products.Where(b => b != w.Panel.Remove_ads).All(b => b.Interactable));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_the_pads_back_button_closes_the_level_shop_without_opening_anything_under_it(bool pad)
    {
        using var w = new Shop_world(Shop_kind.Level);
        // Shop_world made the Game map active before opening the shop, so VOID being enabled shows
        // that the shop took the keys.
        Assert.True(Input_Main.keys_Input.VOID.enabled);
        bool escaped = false;
        void Heard(InputAction.CallbackContext _) => escaped = true;
        // Listens on the level's own Escape, to catch a press that closes the shop and then also
        // reaches the game below.
        Input_Main.keys_Input.Game.Escape.Started += Heard;
        try
        {
            if (pad)
            {
                w.Host.Input.Gamepad.Scripted = true;
                w.Host.Input.Gamepad.Connect("test pad");
                new ScriptedInput(w.Host).TapPad(GamepadButton.East);
            }
            else new ScriptedInput(w.Host).TapKey(Key.Escape);
            Assert.False(w.Panel.Root.ActiveSelf);
            Assert.True(Input_Main.keys_Input.Game.enabled);
            // The Game map is enabled again by now, so two more frames give the same press its
            // chance to leak through before the flag is checked.
            w.Frames(2);
            Assert.False(escaped);
        }
        finally
        {
            // The input maps are process-wide, so a handler left attached would outlive this test
            // and hear presses from later ones.
            Input_Main.keys_Input.Game.Escape.Started -= Heard;
        }
    }

    [Fact]
    public void Escape_over_the_store_dialog_cancels_only_the_dialog()
    {
        using var w = new Shop_world(Shop_kind.Menu);
        w.Panel.Products[0].Click();
        Assert.NotNull(Purchase_service.Of(w.Host).Dialog);
        new ScriptedInput(w.Host).TapKey(Key.Escape);
        // One press takes the top layer only: the dialog goes and the shop under it stays open.
        Assert.Null(Purchase_service.Of(w.Host).Dialog);
        Assert.True(w.Panel.Root.ActiveSelf);
    }

    [Fact]
    public void On_the_ship_the_menu_layer_closes_the_shop_by_button_and_by_escape_and_shows_its_main_panel_again()
    {
        // With managed set, the shop is opened by the menu's Shop_On instead of its own Open, so
        // the menu's panel must hide and return with it.
        using var w = new Shop_world(Shop_kind.Menu, managed: true);
        var main = w.Menu!.MainMenu_Panel!;
        Assert.True(w.Panel.Root.ActiveSelf);
        Assert.False(main.ActiveSelf);
        // The shop takes the keys while it shows, so Escape reaches nothing under it.
        Assert.True(Input_Main.keys_Input.VOID.enabled);
        w.Panel.Close.Click();
        Assert.False(w.Panel.Root.ActiveSelf);
        Assert.True(main.ActiveSelf);

        Assert.True(Input_Main.keys_Input.Main_menu.enabled);
        // Opens the shop a second time through the menu, so Escape is tried from the same state as
        // the close button was.
        w.Menu.Shop_On();
        w.Frames(1);
        new ScriptedInput(w.Host).TapKey(Key.Escape);
        Assert.False(w.Panel.Root.ActiveSelf);
        Assert.True(main.ActiveSelf);
        Assert.True(Input_Main.keys_Input.Main_menu.enabled);
    }
}
