/*
 * Assembles the wheel panel in code and wires it to one SpinWheelListener. Build makes the
 * listener first, hands its methods to the buttons as they are created, stores the parts in its
 * fields and then attaches it to the root. Wheel lays out the pieces and returns the PickerWheel
 * the listener keeps as spinWheel; Popup returns the reward card and its text. The countdown, paid
 * badge, highlight, popup and message line start hidden, while the root stays shown.
 */
using System.Numerics;
using Difframa.Content.Audio;
using Difframa.Content.Flow;
using Difframa.Content.Services;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;
using static Difframa.Content.Economy.Reward_widgets;

namespace Difframa.Content.Economy;

/// <summary>
/// The spin-wheel panel: the wheel of eight coin pieces under its pointer on the left; on the
/// right the spin button (its first child the badge that says a spin costs an ad) and the
/// countdown to the next free spin; the reward popup with its double-it button, and the line
/// that says when no ad is ready.
/// </summary>
public static class SpinWheelPanelBuilder
{
    /// <summary>
    /// Half of this size places the title and the close button, which lands at (780 - 70, 450 - 70)
    /// = (710, 380), so both follow a resize; the wheel, spin button, countdown and popup keep
    /// their fixed places.
    /// </summary>
    public static readonly Vector2 Box = new(1560, 900);
    /// <summary>
    /// The rim, face, highlight and pointer follow this value, but the amounts and coins in Wheel
    /// sit at fixed radii of 228 and 146, which have to stay inside the face's radius of 320.
    /// </summary>
    public const float Wheel_diameter = 640;
    public static readonly Vector2 Wheel_centre = new(-340, -70);

    /// <summary>The pieces clockwise from the one under the pointer at rest: the big prizes are the rare ones.</summary>
    public static List<Wheel_piece> Pieces()
    {
        (int Amount, float Chance, Color Colour)[] table =
        {
            (25, 20, new Color(0.2f, 0.33f, 0.55f)),
            (150, 10, new Color(0.86f, 0.55f, 0.14f)),
            (50, 18, new Color(0.2f, 0.5f, 0.48f)),
            (300, 5, new Color(0.72f, 0.27f, 0.27f)),
            (75, 16, new Color(0.38f, 0.28f, 0.56f)),
            (200, 8, new Color(0.3f, 0.54f, 0.27f)),
            (100, 14, new Color(0.15f, 0.42f, 0.68f)),
            (500, 2, new Color(0.78f, 0.6f, 0.12f)),
        };
        // Index is the row's place in the table, so moving a row also moves its piece on the
        // wheel. The rows alternate small and big prizes, which keeps two big ones from being
        // neighbours.
        return table.Select((p, i) => new Wheel_piece { Index = i, Amount = p.Amount, Chance = p.Chance, Colour = p.Colour }).ToList();
    }

    /// <summary>Builds the panel (shown) under <paramref name="parent"/> and returns its root.</summary>
    public static GameObject Build(Transform parent, List<Wheel_piece>? pieces = null)
    {
        var (root, box) = Window(parent, "Spin_wheel_panel", Box, "wheel.title");
        var listener = new SpinWheelListener();
        listener.Close_Btn = Close_button(box, Box, listener.Close_panel);

        // The same list feeds the drawn face and the PickerWheel, so the picture and the prizes
        // agree; null gives a fresh default set.
        var wheel = Wheel(box, pieces ?? Pieces());
        listener.spinWheel = wheel;

        listener.spinButton = Spin_button(box, V(400, 90), listener.Spin);
        var display = UiFactory.CreateImage(box, "Countdown", Icons.RoundedPanel, new Color(0.03f, 0.05f, 0.1f, 0.7f), V(400, -110), V(520, 170));
        display.RaycastTarget = false;
        Label_fit.On(House_ads_look.Label(display.Transform, "Caption", "wheel.next_free", 30, V(0, 40), V(480, 50), FlowStyle.Dim));
        listener.timerText = FlowStyle.Label(display.Transform, "Timer", "", 60, V(0, -28), V(480, 80), FlowStyle.Accent, FontStyle.Bold);
        // The caption and timer are children of this box, so switching the one object shows or
        // hides both.
        display.GameObject.SetActive(false);

        var (popup, text) = Popup(box, listener);
        listener.Reward_Collect_Panel = popup;
        listener.Reward_Collect_Text = text;
        // Hangs from the root and is made after the box, so it is not part of the box and can lie
        // across the popup's lower edge.
        var (message, line) = Message(root.Transform, -400);
        listener.Video_Not_Available_Panel = message;
        listener.Video_Not_Available_text = line;
        // Attached after the fields above are filled, so engine callbacks on the listener find
        // those parts in place.
        root.GameObject.AddComponent(listener);
        root.GameObject.AddComponent(new Panel_escape { on_escape = listener.On_escape });
        return root.GameObject;
    }

    private static Button Spin_button(Transform box, Vector2 at, Action onClick)
    {
        var size = V(440, 130);
        var face = UiFactory.CreateImage(box, "Spin", Icons.Pill, FlowStyle.Primary, at, size);
        var b = face.GameObject.AddComponent<Button>();
        b.TargetGraphic = face;
        b.OnClick.AddListener(onClick);
        // The first child is the badge the listener shows while a spin costs an ad.
        var badge = UiFactory.CreateImage(face.Transform, "Paid_badge", Icons.Pill, House_ads_look.Card_edge, V(150, 66), V(220, 54));
        badge.RaycastTarget = false;
        var mark = UiFactory.CreateImage(badge.Transform, "Play", Icons.Play, House_ads_look.Card_back, V(-78, 0), V(30, 30));
        mark.RaycastTarget = false;
        var badge_text = House_ads_look.Label(badge.Transform, "Text", "rewards.ad_badge", 26, V(18, 0), V(160, 44), House_ads_look.Card_back, FontStyle.Bold);
        Label_fit.On(badge_text);
        badge.GameObject.SetActive(false);
        // Made after the badge on purpose: a child added before it would take the first place,
        // where the listener looks for the badge.
        var label = House_ads_look.Label(face.Transform, "Label", "wheel.spin", 56, Vector2.Zero, size - V(40, 10), FlowStyle.Ink, FontStyle.Bold);
        Label_fit.On(label);
        return Own(b);
    }

    private static PickerWheel Wheel(Transform box, List<Wheel_piece> pieces)
    {
        var group = UiFactory.CreateRect(box, "Wheel", Wheel_centre, V(Wheel_diameter, Wheel_diameter));
        var g = group.Transform;
        var rim = UiFactory.CreateImage(g, "Rim", Wheel_pictures.Rim, Color.White, Vector2.Zero, V(Wheel_diameter + 60, Wheel_diameter + 60));
        rim.RaycastTarget = false;
        var circle = UiFactory.CreateImage(g, "Wheel_circle", Wheel_pictures.Face(pieces), Color.White, Vector2.Zero, V(Wheel_diameter, Wheel_diameter));
        circle.RaycastTarget = false;
        float step = 360f / pieces.Count;
        for (int i = 0; i < pieces.Count; i++)
        {
            // Must match the angles in Wheel_pictures.Face. Piece 0 is at the top and the rest
            // follow counter-clockwise: with eight pieces step is 45, so piece 1 sits at 135
            // degrees, up and to the left, its amount near (-161, 161).
            float deg = 90 + i * step, rad = deg * MathF.PI / 180;
            var dir = V(MathF.Cos(rad), MathF.Sin(rad));
            var label = FlowStyle.Label(circle.Transform, "Amount_" + pieces[i].Amount, pieces[i].Amount.ToString(System.Globalization.CultureInfo.InvariantCulture),
                54, dir * 228, V(190, 66), FlowStyle.Ink, FontStyle.Bold);
            // Turns the text so its top faces the rim: no tilt for piece 0, 45 degrees for piece
            // 1. It reads upright once its piece is under the pointer.
            label.Transform.LocalEulerAngles = new Vector3(0, 0, deg - 90);
            var coin = UiFactory.CreateImage(circle.Transform, "Coin_" + i, Icons.Coin, Color.White, dir * 146, V(58, 58));
            coin.RaycastTarget = false;
            coin.Transform.LocalEulerAngles = new Vector3(0, 0, deg - 90);
        }
        // A child of the circle, so it turns with the face. The picture covers the piece at 90
        // degrees, index 0, so marking piece i takes a local turn of i * step.
        var highlight = UiFactory.CreateImage(circle.Transform, "Highlight", Wheel_pictures.Highlight(pieces.Count), Color.White, Vector2.Zero, V(Wheel_diameter, Wheel_diameter));
        highlight.RaycastTarget = false;
        highlight.GameObject.SetActive(false);
        var hub = UiFactory.CreateImage(g, "Hub", Wheel_pictures.Hub, Color.White, Vector2.Zero, V(130, 130));
        hub.RaycastTarget = false;
        // Belongs to the group, not the circle, so it stays still while the face turns. Its centre
        // is at y 330 and it is 100 high, so the tip reaches about 38 inside the face's edge.
        var pointer = UiFactory.CreateImage(g, "Pointer", Wheel_pictures.Pointer, Color.White, V(0, Wheel_diameter / 2 + 10), V(86, 100));
        pointer.RaycastTarget = false;
        return (PickerWheel)circle.GameObject.AddComponent(new PickerWheel
        {
            wheelPieces = pieces,
            wheelCircle = circle.Transform,
            highlight = highlight,
            tickSound = GameAudio.Wheel_tick,
        });
    }

    // Beside the wheel, not over it, so the piece it landed on is seen glowing; it covers the spin button meanwhile.
    private static (GameObject, Text) Popup(Transform box, SpinWheelListener listener)
    {
        // At x 390 this width spans 60 to 720: clear of the rim, which ends at x 10, and inside
        // the box's half width of 780.
        var size = V(660, 700);
        var card = UiFactory.CreateImage(box, "Reward_popup", Icons.BorderedPanel, new Color(0.09f, 0.12f, 0.2f), V(390, -60), size);
        var bt = card.Transform;
        var picture = UiFactory.CreateImage(bt, "Picture", Icons.Coin, Color.White, V(0, 235), V(150, 150));
        picture.RaycastTarget = false;
        var text = FlowStyle.Label(bt, "Message", "", 36, V(0, 35), V(600, 240), FlowStyle.Ink, FontStyle.Bold);
        Button(bt, "Double", "rewards.double", V(0, -145), V(480, 100), listener.TwoX_Reward, primary: true, ad: true, font: 40);
        Button(bt, "Collect", "rewards.collect", V(0, -265), V(480, 100), listener.Close_Reward_CollectPanel, primary: false, font: 40);
        card.GameObject.SetActive(false);
        return (card.GameObject, text);
    }
}
