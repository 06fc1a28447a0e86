/*
 * Lays out the rewarded ad's full-screen card on the canvas that House_ads_look.Build_card made
 * for it, then hands the changing parts to a House_ad_card_view. Nothing moves here: the ring
 * starts empty, the countdown and status start blank and the earned mark starts hidden. The view
 * added at the end takes the references to them, so it comes after all the widgets.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>
/// The rewarded card: the game's own advertisement under a ring that fills as the seconds
/// count down; once full the reward is earned. Closing before that earns nothing, and the
/// button says so.
/// </summary>
internal static class House_ad_rewarded_card
{
    public static void Build(House_ad_card card, Canvas canvas)
    {
        var root = canvas.Transform;
        FlowStyle.Cover(root, "Backdrop", House_ads_look.Card_back);
        House_ads_look.Tag(root, new Vector2(200, -60), new Vector2(0, 1));
        Label_fit.On(House_ads_look.Label(root, "Title", "ads.rewarded.title", 52, new Vector2(0, 380), new Vector2(1500, 80), House_ads_look.Card_edge, FontStyle.Bold));

        // The ring is three round images on one centre, and their order matters: a faint track,
        // the filling image over it, then a smaller disc in the backdrop's own colour that covers
        // the middle. What stays visible is a band (380 - 300) / 2 = 40 wide.
        var track = UiFactory.CreateImage(root, "Ring_track", UiFactory.Round, new Color(1, 1, 1, 0.12f), new Vector2(0, 60), new Vector2(380, 380));
        track.RaycastTarget = false;
        var ring = UiFactory.CreateImage(root, "Ring", UiFactory.Round, House_ads_look.Card_edge, new Vector2(0, 60), new Vector2(380, 380));
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.FillAmount = 0;
        ring.RaycastTarget = false;
        var hole = UiFactory.CreateImage(root, "Ring_hole", UiFactory.Round, House_ads_look.Card_back, new Vector2(0, 60), new Vector2(300, 300));
        hole.RaycastTarget = false;
        var check = UiFactory.CreateImage(root, "Earned", Icons.Check, House_ads_look.Card_edge, new Vector2(0, 60), new Vector2(190, 190));
        check.RaycastTarget = false;
        check.GameObject.SetActive(false);
        var count = FlowStyle.Label(root, "Countdown", "", 150, new Vector2(0, 60), new Vector2(300, 200), FlowStyle.Ink, FontStyle.Bold);
        var status = FlowStyle.Label(root, "Status", "", 40, new Vector2(0, -190), new Vector2(1400, 60), FlowStyle.Ink);

        House_ads_look.Label(root, "Logo", "ads.logo", 72, new Vector2(0, -300), new Vector2(800, 100), House_ads_look.Card_edge, FontStyle.Bold);
        var body = House_ads_look.Label(root, "Body", "ads.rewarded.body", 34, new Vector2(0, -380), new Vector2(1500, 60), FlowStyle.Dim);
        Label_fit.On(body);

        // With a null key the label starts empty and is not bound to the string tables; closeText
        // goes to the view instead. House_ads_look.Button has already put a Label_fit on it, which
        // measures again whenever the text changes.
        var (close, closeText) = House_ads_look.Button(root, "Close", null, new Vector2(-250, -60), new Vector2(440, 84), () => card.Close(), anchor: new Vector2(1, 1), font: 30);
        card.GameObject.AddComponent(new House_ad_card_view
        {
            card = card,
            close_label = closeText,
            close_button = close,
            countdown = count,
            ring = ring,
            status = status,
            earned_mark = check.GameObject,
        });
    }
}
