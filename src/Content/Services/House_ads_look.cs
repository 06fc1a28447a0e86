using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>
/// How the game's house ads and its store dialog look: full-screen cards in the game's own
/// colours, a banner strip that says it is the game's own, and the store's confirmation. Every
/// text comes from the string tables ("ads.*", "store.*").
/// </summary>
public sealed class House_ads_look : IHouse_ad_look
{
    public static readonly Color Card_back = new(0.05f, 0.08f, 0.15f);
    public static readonly Color Card_edge = new(1f, 0.8f, 0.35f);
    // Over the screens' own interface (order 10), under every window that opens over it (the
    // tutorial's 16, the log's 45, the settings' 50, the menu's panels' 60) and the covers' 90.
    public const int Banner_order = 15;

    /// <summary>Registers the look with a host (once).</summary>
    public static void Install(EngineHost host)
    {
        if (host.GetService<IHouse_ad_look>() is not null) return;
        host.SetService<IHouse_ad_look>(new House_ads_look());
        // The looks build widgets from the services' answers, which run inside the frame's
        // system pass: the interface system must be there before, not join during it.
        UiSystem.Of(host);
        Service_queue.Of(host);
    }

    public void Build_card(House_ad_card card)
    {
        var canvas = Canvas_under(card.GameObject, "Card_canvas", House_ad_card.Sort_order);
        if (card.kind == Ad_format.Rewarded) House_ad_rewarded_card.Build(card, canvas);
        else House_ad_interstitial_card.Build(card, canvas);
    }

    public void Build_banner(House_banner_strip strip)
    {
        var canvas = Canvas_under(strip.GameObject, "Banner_canvas", Banner_order);
        // The strip lies over the screen's own buttons, which come first for the keyboard.
        canvas.FocusLast = true;
        House_ad_banner.Build(strip, canvas);
    }

    public void Build_store_dialog(Store_dialog dialog) => Store_dialog_look.Build(dialog, Canvas_under(dialog.GameObject, "Store_canvas", Store_dialog.Sort_order));

    internal static Canvas Canvas_under(GameObject owner, string name, int order)
    {
        var go = owner.Scene.CreateObject(name, owner.Transform);
        RectTransform.Of(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortOrder = order;
        return canvas;
    }

    /// <summary>A label whose text follows the language.</summary>
    internal static Text Label(Transform parent, string name, string key, float size, Vector2 at, Vector2 box, Color? colour = null, FontStyle style = FontStyle.Normal)
    {
        var t = FlowStyle.Label(parent, name, "", size, at, box, colour, style);
        Localization_string.Bind(t, key);
        return t;
    }

    /// <summary>A pill button with a label; the label follows the language when a key is given.</summary>
    internal static (Button Button, Text Label) Button(Transform parent, string name, string? key, Vector2 at, Vector2 size, Action onClick, bool primary = false, Vector2? anchor = null, float font = 34)
    {
        var b = FlowStyle.Button(parent, name, "", at, size, onClick, primary, anchor);
        var label = FlowStyle.Label(b.Transform, "Label", "", font, Vector2.Zero, size - new Vector2(24, 8), FlowStyle.Ink, primary ? FontStyle.Bold : FontStyle.Normal);
        if (key is not null) Localization_string.Bind(label, key);
        Label_fit.On(label);
        return (b, label);
    }

    /// <summary>The small mark every house ad carries: it is the game's own, not someone else's.</summary>
    internal static void Tag(Transform parent, Vector2 at, Vector2 anchor)
    {
        var tag = UiFactory.CreateImage(parent, "House_ad_tag", Icons.Pill, Card_edge, at, new Vector2(330, 44), anchor);
        tag.RaycastTarget = false;
        var t = Label(tag.Transform, "Text", "ads.tag", 24, Vector2.Zero, new Vector2(306, 40), Card_back, FontStyle.Bold);
        Label_fit.On(t);
    }
}
