/*
 * Builds the objects of a stage's rewarded-hint timer under one canvas and gives them to a single
 * AdTimer component, which drives them during play; nothing here counts time or grants hints. Add
 * makes the ring itself and gets the other panels from Offer, Message and Loading. The timer is
 * created after them because it needs their objects, and the buttons are connected last because
 * they need the timer. Ring, offer and message panel are hidden before the caller gets the parts
 * back.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Services;
using Difframa.Content.Texts;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>
/// The rewarded-hint timer of a stage: the countdown ring above the hint button, the offer
/// (watch a video for a hint, or close), its message popup and the loading cover of the
/// next-level button. Call it while the stage scene is built.
/// </summary>
public static class AdTimerBuilder
{
    // A minute of play, then ten seconds of ring, before the offer opens.
    public const float Ad_delay = 60f;
    /// <summary>
    /// Economy_preview sets the timer to Ad_delay - 5 = 55 for a ring with five seconds left, and
    /// to the full 60 for the offer; by that reckoning these ten seconds are the last part of
    /// Ad_delay, not time added after it.
    /// </summary>
    public const float Countdown_time = 10f;
    // Over the level interface, the tutorial and the end menu; under the pause menu and the shop.
    public const int Sort_order = 35;

    /// <summary>
    /// Half of this goes into the ring's height above the hint button, so a new size keeps the gap
    /// of 40 between them.
    /// </summary>
    private const float Ring_size = 132f;

    private static Vector2 V(float x, float y) => new(x, y);

    public static AdTimer_parts Add(Scene scene)
    {
        var canvas = UiFactory.CreateCanvas(scene, "Ad_timer", Sort_order);
        var root = canvas.Transform;

        // The ring stands just above the hint button (bottom left).
        var ringAt = V(HintButtonBuilder.Margin + HintButtonBuilder.Size / 2, HintButtonBuilder.Margin + HintButtonBuilder.Size + 40 + Ring_size / 2);
        var ring = UiFactory.CreateImage(root, "Ad_Timer_Image", UiFactory.Round, FlowStyle.Panel, ringAt, V(Ring_size, Ring_size), V(0, 0));
        ring.RaycastTarget = false;
        var filler = UiFactory.CreateImage(ring.Transform, "Filler", Icons.Ring, FlowStyle.Accent, Vector2.Zero, V(Ring_size - 8, Ring_size - 8));
        filler.Type = ImageType.Filled;
        filler.FillMethod = FillMethod.Radial360;
        filler.FillOrigin = 2;
        filler.FillAmount = 1;
        filler.RaycastTarget = false;
        var seconds = FlowStyle.Label(ring.Transform, "Seconds", "", 52, V(0, 4), V(100, 70), FlowStyle.Ink, FontStyle.Bold);
        seconds.Wrap = false;
        var bulb = UiFactory.CreateImage(ring.Transform, "Bulb", Icons.HintBulb, Color.White, V(0, -40), V(34, 34));
        bulb.RaycastTarget = false;

        // The watch and close buttons come back with empty click handlers, since the timer they
        // are to call does not exist yet.
        var (offer, hints, watch, close) = Offer(root);
        var (noVideo, noVideoText) = Message(root);
        var loading = Loading(root);

        // The references are set before AddComponent attaches the timer, so its start-up code can
        // rely on them. It sits on the canvas object, not on a panel, so switching the ring or the
        // offer off does not stop it.
        var timer = (AdTimer)canvas.GameObject.AddComponent(new AdTimer
        {
            adDelay = Ad_delay,
            countdownTime = Countdown_time,
            Ad_Timer_Image = ring.GameObject,
            fillerImage = filler,
            timerText = seconds,
            Hint_Text = hints,
            Rewarded_Panel = offer,
            No_Video_Panel = noVideo,
            No_Video_Text = noVideoText,
            LoadingPanel = loading,
        });
        watch.OnClick.AddListener(timer.RewardedHint);
        close.OnClick.AddListener(timer.Panel_Close);
        // Escape calls the same method as the close button, so both ways out of the offer have the
        // same effect.
        offer.AddComponent(new Panel_escape { on_escape = timer.Panel_Close });
        ring.GameObject.SetActive(false);
        offer.SetActive(false);
        noVideo.SetActive(false);
        return new AdTimer_parts(timer, ring.GameObject, offer, watch, close, noVideo, loading);
    }

    private static (GameObject Offer, Text Hints, Button Watch, Button Close) Offer(Transform root)
    {
        var offer = FlowStyle.Stretched(root, "Rewarded_Panel");
        FlowStyle.Cover(offer.Transform, "Backdrop", FlowStyle.Backdrop);
        var box = FlowStyle.PanelBox(offer.Transform, "Box", Vector2.Zero, V(960, 560)).Transform;
        var badge = UiFactory.CreateImage(box, "Badge", UiFactory.Round, FlowStyle.Secondary, V(0, 170), V(150, 150));
        badge.RaycastTarget = false;
        var bulb = UiFactory.CreateImage(badge.Transform, "Bulb", Icons.HintBulb, Color.White, Vector2.Zero, V(104, 104));
        bulb.RaycastTarget = false;
        var play = UiFactory.CreateImage(badge.Transform, "Play", UiFactory.Round, FlowStyle.Primary, V(52, -52), V(56, 56));
        play.RaycastTarget = false;
        var playIcon = UiFactory.CreateImage(play.Transform, "Icon", Icons.Play, FlowStyle.Ink, V(3, 0), V(30, 30));
        playIcon.RaycastTarget = false;

        var title = FlowStyle.Label(box, "Title", "adtimer.title", 52, V(0, 52), V(880, 70), FlowStyle.Accent, FontStyle.Bold).Keyed();
        Label_fit.On(title);
        FlowStyle.Label(box, "Text", "adtimer.text", 32, V(0, -30), V(860, 84), FlowStyle.Dim).Keyed();

        // The balance the offer adds to.
        var pill = UiFactory.CreateImage(box, "Balance", Icons.Pill, new Color(0.11f, 0.15f, 0.25f, 0.95f), V(0, -124), V(170, 54));
        pill.RaycastTarget = false;
        var small = UiFactory.CreateImage(pill.Transform, "Bulb", Icons.HintBulb, Color.White, V(-40, 0), V(40, 40));
        small.RaycastTarget = false;
        // Not keyed like the labels around it, because it holds a number and not a phrase; the
        // timer receives it as Hint_Text.
        var hints = FlowStyle.Label(pill.Transform, "Hint_Text", "0", 34, V(26, 0), V(90, 50), FlowStyle.Ink, FontStyle.Bold);
        hints.Alignment = TextAnchor.MiddleLeft;
        hints.Wrap = false;

        // Watch spans x -360 to 40 and Close 60 to 340, a gap of 20. The button's own text is
        // empty because icon and label are placed by hand: the icon ends at -120, just where the
        // label's area begins, so widening either makes them overlap.
        var watch = FlowStyle.Button(box, "Watch", "", V(-160, -210), V(400, 92), () => { }, primary: true);
        var watchIcon = UiFactory.CreateImage(watch.Transform, "Play", Icons.Play, FlowStyle.Ink, V(-140, 0), V(40, 40));
        watchIcon.RaycastTarget = false;
        var watchLabel = FlowStyle.Label(watch.Transform, "Label", "adtimer.watch", 36, V(30, 0), V(300, 80), FlowStyle.Ink, FontStyle.Bold).Keyed();
        Label_fit.On(watchLabel);
        var close = FlowStyle.Button(box, "Close", "", V(200, -210), V(280, 92), () => { });
        Label_fit.On(FlowStyle.Label(close.Transform, "Label", "common.close", 36, Vector2.Zero, V(240, 80)).Keyed());
        // Both play the click themselves.
        watch.GameObject.AddComponent<Own_click_sound>();
        close.GameObject.AddComponent<Own_click_sound>();
        return (offer.GameObject, hints, watch, close);
    }

    private static (GameObject Panel, Text Text) Message(Transform root)
    {
        // Centred at -330 and 140 high, the panel reaches from -400 to -260, just under the
        // offer's buttons, whose lower edge is at -256.
        var panel = UiFactory.CreateImage(root, "No_Video_Panel", Icons.RoundedPanel, new Color(0.04f, 0.06f, 0.11f, 0.97f), V(0, -330), V(1240, 140));
        panel.RaycastTarget = false;
        var edge = UiFactory.CreateImage(panel.Transform, "Edge", Icons.Frame, FlowStyle.Accent, Vector2.Zero, V(1240, 140));
        edge.RaycastTarget = false;
        var text = FlowStyle.Label(panel.Transform, "No_Video_Text", "", 34, Vector2.Zero, V(1180, 120), FlowStyle.Ink, FontStyle.Bold);
        return (panel.GameObject, text);
    }

    private static GameObject Loading(Transform root)
    {
        // The label is a child of the cover, so the one object returned is enough to show or hide
        // both.
        var cover = FlowStyle.Cover(root, "LoadingPanel", new Color(0.02f, 0.03f, 0.06f, 0.85f));
        FlowStyle.Label(cover.Transform, "Label", "adtimer.loading", 56, V(0, 0), V(800, 90), FlowStyle.Ink, FontStyle.Bold).Keyed();
        return cover.GameObject;
    }
}
