/*
 * Draws the purchase dialog for the product the Store_dialog already holds, so that product must
 * be set before Build runs. The texts are bound to string keys taken from the product, and the two
 * buttons call straight back into the dialog, which alone acts on the choice.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>The store's confirmation: the product, what it holds, its price label, the plain word that nothing is charged, and Buy or Cancel.</summary>
internal static class Store_dialog_look
{
    public static void Build(Store_dialog dialog, Canvas canvas)
    {
        var root = canvas.Transform;
        FlowStyle.Cover(root, "Backdrop", new Color(0.02f, 0.03f, 0.06f, 0.72f));
        var box = UiFactory.CreateImage(root, "Dialog", Icons.BorderedPanel, new Color(0.08f, 0.11f, 0.2f, 0.98f), Vector2.Zero, new Vector2(960, 640));
        var t = box.Transform;
        House_ads_look.Label(t, "Store", "store.title", 30, new Vector2(0, 268), new Vector2(880, 44), FlowStyle.Dim);
        var p = dialog.product;
        // The first match wins: only a product that removes ads and holds no coins gets the eye.
        // One that removes ads and also gives 100 coins fails the first test and gets the coin;
        // one with neither gets the bulb.
        var icon = UiFactory.CreateImage(t, "Icon", p.Removes_ads && p.Coins == 0 ? Icons.Eye : p.Coins > 0 ? Icons.Coin : Icons.HintBulb, House_ads_look.Card_edge, new Vector2(0, 180), new Vector2(96, 96));
        icon.RaycastTarget = false;
        Label_fit.On(House_ads_look.Label(t, "Name", p.Name_key, 52, new Vector2(0, 90), new Vector2(880, 70), House_ads_look.Card_edge, FontStyle.Bold));
        Label_fit.On(House_ads_look.Label(t, "Contents", p.Contents_key, 34, new Vector2(0, 20), new Vector2(880, 56)));
        var price = FlowStyle.Label(t, "Price", "", 38, new Vector2(0, -50), new Vector2(880, 56), FlowStyle.Ink, FontStyle.Bold);
        // The price text is looked up inside the lambda, so it is read when the binding asks for
        // it and not fixed while building.
        Localization_string.Bind(price, "store.price_label", () => new object?[] { String_tables.Text(p.Price_key) });
        Label_fit.On(price);
        var note = House_ads_look.Label(t, "No_charge", "store.no_charge", 27, new Vector2(0, -122), new Vector2(900, 80), FlowStyle.Accent);
        // This note may run over several lines, so it gets no Label_fit, which would switch
        // wrapping off.
        note.Wrap = true;
        House_ads_look.Button(t, "Cancel", "store.cancel", new Vector2(-200, -235), new Vector2(320, 90), dialog.Cancel);
        House_ads_look.Button(t, "Confirm", "store.confirm", new Vector2(200, -235), new Vector2(320, 90), dialog.Confirm, primary: true);
    }
}
