using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Services;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>
/// The shop panel, the same for the main menu and a level: hint packs for coins, coins or a hint
/// for a rewarded video, the store's products, the message popup and a close button. Built
/// hidden; Escape or the close button hide it again.
/// </summary>
public static class ShopPanelBuilder
{
    /// <summary>The coin-priced packs: hints and their price. Cheapest first, the bigger packs cheaper per hint.</summary>
    public static readonly IReadOnlyList<(int Hints, int Cost)> Packs = [(5, 250), (12, 500), (30, 1000)];

    private static readonly string[] Hint_products = ["starter_hint_3", "basic_hint_5", "advanced_hint_10", "premium_hint_25", "elite_hint_1000"];
    private static readonly string[] Coin_products = ["starter_pack_500", "basic_bundle_1500", "advanced_pack_3500", "premium_bundle_8000", "elite_pack_18000", "ultimate_bundle_50000"];
    private static readonly string[] Bundle_products = [Store_catalog.Remove_ads, "pack_01", "pack_02", "pack_03"];

    private static readonly Vector2 Box_size = new(1720, 990);
    // Darker than the pause menu's: the shop's many small labels read better over a quiet level.
    private static readonly Color Backdrop = new(0.02f, 0.03f, 0.06f, 0.72f);
    private static readonly Color Tile = new(0.11f, 0.15f, 0.25f, 0.95f);
    private static readonly Color Popup_back = new(0.04f, 0.06f, 0.11f, 1f);

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Builds the panel under <paramref name="parent"/> (stretched over it) and returns its parts; the root starts hidden.</summary>
    public static Shop_panel Build(Transform parent, Shop_kind kind)
    {
        var root = FlowStyle.Stretched(parent, kind == Shop_kind.Menu ? "Shop_panel" : "ShopPanel");
        var go = root.GameObject;
        Shop_base shop = kind == Shop_kind.Menu ? new Shop_Script() : new Gamemanager();
        go.AddComponent(shop);
        var own_clicks = new List<Button>();

        FlowStyle.Cover(root.Transform, "Backdrop", Backdrop);
        var box = FlowStyle.PanelBox(root.Transform, "Box", Vector2.Zero, Box_size).Transform;

        Title_row(box, out var coins, out var hints);
        var close = FlowStyle.IconButton(box, "Close", Icons.Close, V(-60, -60), 84, V(1, 1), () => { });
        // In the menu the panel layer closes its panels (and shows its main panel again) with its own click;
        // Escape closes the shop the same way, the layer leaving it to the shop.
        bool Menu_owns() => kind == Shop_kind.Menu && MainMenuScript.instance is { } m && m.Shop_Panel == go;
        void Close()
        {
            if (Menu_owns()) MainMenuScript.instance!.Shop_Close();
            else
            {
                shop.Sound();
                go.SetActive(false);
            }
        }
        close.OnClick.AddListener(Close);
        own_clicks.Add(close);

        // Hints for coins, left; rewarded videos, right.
        Heading(box, "Packs_heading", "shop.packs_heading", V(-390, 345), 900);
        var packs = new Button[Packs.Count];
        for (int i = 0; i < Packs.Count; i++)
            packs[i] = Pack_card(box, i, V(-700 + i * 310, 185));
        shop.hintButtons = packs;
        shop.Hint_costs = Packs.Select(p => p.Cost).ToArray();
        shop.hintAmounts = Packs.Select(p => p.Hints).ToArray();
        // The menu's pack buttons click through the shop itself; the level's through the level's own pass.
        if (kind == Shop_kind.Menu) own_clicks.AddRange(packs);

        Heading(box, "Videos_heading", "shop.videos_heading", V(560, 345), 560);
        var rewardCoins = Video_button(box, "Reward_coins", "shop.watch_coins", Icons.Coin, V(560, 250), shop.RewardedCoin);
        var rewardHint = Video_button(box, "Reward_hint", "shop.watch_hint", Icons.HintBulb, V(560, 130), shop.RewardedHint);
        own_clicks.Add(rewardCoins);
        own_clicks.Add(rewardHint);

        Heading(box, "Store_heading", "shop.store_heading", V(0, 30), 1600);
        var products = new List<Button>();
        products.AddRange(Product_row(box, Hint_products, -70, 300, shop));
        products.AddRange(Product_row(box, Coin_products, -205, 250, shop));
        products.AddRange(Product_row(box, Bundle_products, -345, 370, shop));
        own_clicks.AddRange(products);
        var removeAds = products[Hint_products.Length + Coin_products.Length];
        shop.Remove_ads_btn = removeAds.GameObject;

        var (popup, message) = Popup(root.Transform);
        shop.Pop_Panel = popup;
        shop.IAP_Purchaing_Text = message;

        foreach (var b in own_clicks) b.GameObject.AddComponent<Own_click_sound>();
        go.AddComponent(new Shop_balance_view { coins = coins, hints = hints });
        go.AddComponent(new Panel_escape { on_escape = Close });
        go.SetActive(false);
        return new Shop_panel(go, shop, close, packs, rewardCoins, rewardHint, products.ToArray(), removeAds, popup, message, coins, hints);
    }

    private static void Title_row(Transform box, out Text coins, out Text hints)
    {
        var title = FlowStyle.Label(box, "Title", "shop.title", 64, V(80, 430), V(600, 90), FlowStyle.Accent, FontStyle.Bold).Keyed();
        title.Alignment = TextAnchor.MiddleLeft;
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = V(0, 0.5f);
        title.RectTransform.Pivot = V(0, 0.5f);
        Label_fit.On(title);
        // The balances, at the top next to the close button.
        var pill = UiFactory.CreateImage(box, "Balance", Icons.Pill, Tile, V(-370, -60), V(440, 80), V(1, 1));
        pill.RaycastTarget = false;
        Icon(pill.Transform, "Coin_icon", Icons.Coin, V(-180, 0), 54);
        coins = Number(pill.Transform, "Coins", V(-85, 0), 130);
        Icon(pill.Transform, "Hint_icon", Icons.HintBulb, V(30, 0), 54);
        hints = Number(pill.Transform, "Hints", V(125, 0), 130);
    }

    private static Text Number(Transform parent, string name, Vector2 at, float width)
    {
        var t = FlowStyle.Label(parent, name, "0", 36, at, V(width, 60), FlowStyle.Ink, FontStyle.Bold);
        t.Alignment = TextAnchor.MiddleLeft;
        Label_fit.On(t);
        return t;
    }

    private static void Icon(Transform parent, string name, Sprite sprite, Vector2 at, float size)
    {
        var img = UiFactory.CreateImage(parent, name, sprite, Color.White, at, V(size, size));
        img.RaycastTarget = false;
    }

    private static void Heading(Transform box, string name, string key, Vector2 at, float width)
    {
        var t = FlowStyle.Label(box, name, key, 38, at, V(width, 56), FlowStyle.Dim, FontStyle.Bold).Keyed();
        Label_fit.On(t);
    }

    // A card with the pack's size above a price button.
    private static Button Pack_card(Transform box, int index, Vector2 at)
    {
        var (hints, cost) = Packs[index];
        var card = UiFactory.CreateImage(box, "Pack_" + index, Icons.RoundedPanel, Tile, at, V(290, 230));
        card.RaycastTarget = false;
        Icon(card.Transform, "Bulb", Icons.HintBulb, V(-60, 48), 84);
        var amount = FlowStyle.Label(card.Transform, "Amount", "shop.pack_amount", 44, V(45, 48), V(140, 70), FlowStyle.Ink, FontStyle.Bold)
            .Keyed(() => [hints]);
        amount.Wrap = false;
        var price = FlowStyle.Button(card.Transform, "Buy", "", V(0, -58), V(240, 80), () => { }, primary: true);
        Icon(price.Transform, "Coin", Icons.Coin, V(-64, 0), 46);
        var label = FlowStyle.Label(price.Transform, "Price", cost.ToString(System.Globalization.CultureInfo.InvariantCulture), 38, V(38, 0), V(130, 64), FlowStyle.Ink, FontStyle.Bold);
        label.Alignment = TextAnchor.MiddleLeft;
        return price;
    }

    private static Button Video_button(Transform box, string name, string key, Sprite reward, Vector2 at, Action onClick)
    {
        var b = FlowStyle.Button(box, name, "", at, V(520, 100), onClick);
        Icon(b.Transform, "Play", Icons.Play, V(-205, 0), 44);
        Icon(b.Transform, "Reward", reward, V(-140, 0), 54);
        var t = FlowStyle.Label(b.Transform, "Label", key, 38, V(60, 0), V(330, 80), FlowStyle.Ink, FontStyle.Bold).Keyed();
        t.Alignment = TextAnchor.MiddleLeft;
        Label_fit.On(t);
        return b;
    }

    private static IEnumerable<Button> Product_row(Transform box, string[] ids, float y, float width, Shop_base shop)
    {
        const float gap = 18;
        float total = ids.Length * width + (ids.Length - 1) * gap;
        for (int i = 0; i < ids.Length; i++)
        {
            var product = Store_catalog.Find(ids[i]) ?? throw new InvalidOperationException($"the store sells no {ids[i]}");
            float x = -total / 2 + width / 2 + i * (width + gap);
            var b = FlowStyle.Button(box, "Product_" + product.Id, "", V(x, y), V(width, 120), shop.Sound);
            b.GetComponent<Image>()!.Sprite = Icons.RoundedPanel;
            b.GetComponent<Image>()!.Color = product.Removes_ads ? FlowStyle.Secondary : Tile;
            // Names may take two lines; the price keeps one.
            FlowStyle.Label(b.Transform, "Name", product.Name_key, 24, V(0, 18), V(width - 8, 70), FlowStyle.Ink).Keyed();
            var price = FlowStyle.Label(b.Transform, "Price", product.Price_key, 30, V(0, -36), V(width - 24, 40), FlowStyle.Accent, FontStyle.Bold).Keyed();
            Label_fit.On(price);
            b.GameObject.AddComponent(new IAP_button { productId = product.Id, listener = shop });
            yield return b;
        }
    }

    // Pop_Panel > Frame > Row > message: the rewarded-coins popup is found three levels above its label.
    private static (GameObject Popup, Text Message) Popup(Transform root)
    {
        var popup = FlowStyle.Stretched(root, "Pop_Panel");
        var frame = UiFactory.CreateImage(popup.Transform, "Frame", Icons.RoundedPanel, Popup_back, V(0, -40), V(1180, 170));
        frame.RaycastTarget = false;
        var edge = UiFactory.CreateImage(frame.Transform, "Edge", Icons.Frame, FlowStyle.Accent, Vector2.Zero, V(1180, 170));
        edge.RaycastTarget = false;
        var row = UiFactory.CreateRect(frame.Transform, "Row", Vector2.Zero, V(1120, 150));
        var message = FlowStyle.Label(row.Transform, "IAP_Purchaing_Text", "", 38, Vector2.Zero, V(1120, 150), FlowStyle.Ink, FontStyle.Bold);
        popup.GameObject.SetActive(false);
        return (popup.GameObject, message);
    }
}
