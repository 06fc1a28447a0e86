/*
 * Assembles the daily-rewards panel around two objects that do the work: a Daily_rewards_core
 * holding the calendar, reused if the scene has one, and a DailyRewardsInterface for the panel
 * itself. Build gets the core first, because its reward count decides how many tiles are laid out.
 * It then creates the interface object, whose methods the buttons call and whose fields collect
 * the widgets as Build and Popup make them. That object is attached to the panel's root near the
 * end, when those fields are filled.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Services;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;
using static Difframa.Content.Economy.Reward_widgets;

namespace Difframa.Content.Economy;

/// <summary>
/// The daily-rewards panel: seven day tiles, the claim button (or the skip-the-wait button while
/// the next day is not due), the time line, the reward popup with its double-it button, and the
/// message line. The calendar's core goes on an object of its own tagged "Daily_Rewards", so it
/// keeps time while the panel is hidden. Under --dev the debug buttons are added.
/// </summary>
public static class DailyRewardsPanelBuilder
{
    public static readonly Vector2 Box = new(1560, 860);
    /// <summary>
    /// This is 19 more than a tile's width of 186, which leaves that much space between neighbours.
    /// </summary>
    public const float Tile_step = 205;
    public static readonly Vector2 Tile_size = new(186, 250);

    /// <summary>The days of one cycle: their amounts are what the panel pays for them.</summary>
    public static List<Daily_reward> Calendar() =>
        DailyRewardsInterface.Coins_per_day.Select((coins, i) => new Daily_reward { reward = coins, unit = "daily.unit", sprite = Reward_pictures.For_day(i + 1) }).ToList();

    /// <summary>Builds the panel (shown) under <paramref name="parent"/> and returns its root; the two labels, if given, show the balance after a claim.</summary>
    public static GameObject Build(Transform parent, Text? coin_label = null, Text? coin_label_2 = null)
    {
        var scene = parent.GameObject.Scene;
        var core = Core(scene);
        bool dev = Developer_mode.Of(scene.Host).On;

        var (root, box) = Window(parent, "Daily_rewards_panel", Box, "daily.title");
        // Not yet a component: the buttons below bind to methods of this very instance, so the
        // same object has to be the one attached to the root.
        var ui = new DailyRewardsInterface { isDebug = dev, top_bar_text = coin_label, top_bar_TMP = coin_label_2 };
        Close_button(box, Box, ui.CloseReward_Panel);

        int days = core.rewards.Count;
        var tiles = new GameObject[days];
        // Centres the row on x = 0. Seven days run from -(6 × 205) / 2 = -615 to 615, so the outer
        // tile edges lie at 708, within the box's half-width of 780; an eighth day would push them
        // to about 810, outside the box.
        float first = -(days - 1) * Tile_step / 2;
        for (int i = 0; i < days; i++) tiles[i] = Tile(box, i, V(first + i * Tile_step, 120));
        ui.dailyRewardGo = tiles;

        // Claim and Skip_timer share one centre, so they would cover each other if shown together;
        // ui gets both and has to choose.
        ui.buttonClaim = Button(box, "Claim", "daily.claim", V(0, -165), V(440, 104), ui.Claim_Button, primary: true, font: 44);
        ui.skipTimerButton = Button(box, "Skip_timer", "daily.skip", V(0, -165), V(520, 96), ui.Reward_Skip_Timer, primary: false, ad: true);
        var due = FlowStyle.Label(box, "Time_due", "", 36, V(0, -280), V(1400, 60), FlowStyle.Ink);
        Label_fit.On(due);
        ui.textTimeDue = due;

        // Outside developer mode panelDebug is not assigned here, so code that uses it must allow
        // for that.
        if (dev)
        {
            var debug = UiFactory.CreateRect(box, "Debug_panel", V(0, -370), V(900, 70));
            Button(debug.Transform, "Advance_day", "daily.debug.day", V(-290, 0), V(260, 64), ui.Advanced_One_Day, primary: false, font: 28);
            Button(debug.Transform, "Advance_hour", "daily.debug.hour", V(0, 0), V(260, 64), ui.advance_one_hour, primary: false, font: 28);
            Button(debug.Transform, "Reset", "daily.debug.reset", V(290, 0), V(260, 64), ui.Reset_All_Values, primary: false, font: 28);
            ui.panelDebug = debug.GameObject;
        }

        // The popup and the message line hang from the root, not the box, and are made after the
        // window so that they lie over it.
        Popup(root.Transform, ui);
        var (message, text) = Message(root.Transform, -400);
        ui.Reward_Not_Available = message;
        ui.Reward_Text = text;
        root.GameObject.AddComponent(ui);
        root.GameObject.AddComponent(new Panel_escape { on_escape = ui.On_escape });
        return root.GameObject;
    }

    // One calendar for the scene, wherever the panel is.
    private static Daily_rewards_core Core(Scene scene)
    {
        // Looks through root objects for both tag and component, so a core moved under a parent
        // would be missed and a second calendar created. A core that is found keeps its own
        // rewards; Calendar() is not called for it.
        foreach (var o in scene.RootObjects)
            if (o.CompareTag(Daily_rewards_core.Tag_name) && o.GetComponent<Daily_rewards_core>() is { } existing) return existing;
        var go = scene.CreateObject(Daily_rewards_core.Tag_name);
        go.Tag = Daily_rewards_core.Tag_name;
        return (Daily_rewards_core)go.AddComponent(new Daily_rewards_core { rewards = Calendar() });
    }

    private static GameObject Tile(Transform box, int index, Vector2 at)
    {
        // A sibling of the tile, not a child, and made first so that it lies behind; hiding the
        // tile does not hide it, hence the separate dueGlow reference. At 186 + 22 = 208 wide it
        // exceeds the step of 205, so two neighbouring frames lit together would overlap by 3.
        var glow = UiFactory.CreateImage(box, "Tile_glow_" + (index + 1), Icons.Frame, House_ads_look.Card_edge, at, Tile_size + V(22, 22));
        glow.RaycastTarget = false;
        var back = UiFactory.CreateImage(box, "Tile_" + (index + 1), Icons.BorderedPanel, Daily_reward_tile.Waiting_face, at, Tile_size);
        back.RaycastTarget = false;
        var t = back.Transform;
        var day = FlowStyle.Label(t, "Day", "", 32, V(0, 92), V(170, 46), FlowStyle.Ink, FontStyle.Bold);
        Label_fit.On(day);
        var picture = UiFactory.CreateImage(t, "Picture", Reward_pictures.For_day(index + 1), Color.White, V(0, 6), V(112, 112));
        picture.RaycastTarget = false;
        var amount = FlowStyle.Label(t, "Amount", "", 42, V(0, -84), V(170, 56), FlowStyle.Ink, FontStyle.Bold);
        var mark = UiFactory.CreateImage(t, "Claimed", UiFactory.Round, new Color(0.3f, 0.68f, 0.36f), V(0, 6), V(84, 84));
        mark.RaycastTarget = false;
        var tick = UiFactory.CreateImage(mark.Transform, "Check", Icons.Check, FlowStyle.Ink, Vector2.Zero, V(58, 58));
        tick.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        glow.GameObject.SetActive(false);
        back.GameObject.AddComponent(new Daily_reward_tile
        {
            background = back, imageReward = picture, textDay = day, textReward = amount, claimedMark = mark.GameObject, dueGlow = glow.GameObject,
        });
        return back.GameObject;
    }

    // The reward popup over the whole panel: the pile, the message, double it or collect.
    private static void Popup(Transform root, DailyRewardsInterface ui)
    {
        var layer = FlowStyle.Stretched(root, "Reward_popup");
        FlowStyle.Cover(layer.Transform, "Backdrop", FlowStyle.Backdrop);
        var size = V(1100, 620);
        var box = UiFactory.CreateImage(layer.Transform, "Box", Icons.BorderedPanel, FlowStyle.Panel.WithAlpha(0.98f), Vector2.Zero, size);
        box.Color = new Color(0.09f, 0.12f, 0.2f);
        var bt = box.Transform;
        Label_fit.On(House_ads_look.Label(bt, "Title", "daily.reward_title", 54, V(0, 230), V(1000, 76), FlowStyle.Accent, FontStyle.Bold));
        // Day 1's picture is just a starting image; ui keeps the widget as imageReward so it can
        // be changed.
        var picture = UiFactory.CreateImage(bt, "Picture", Reward_pictures.For_day(1), Color.White, V(0, 80), V(170, 170));
        picture.RaycastTarget = false;
        ui.imageReward = picture;
        ui.textReward = FlowStyle.Label(bt, "Message", "", 40, V(0, -70), V(1000, 120), FlowStyle.Ink, FontStyle.Bold);
        ui.Reward_2X_Button = Button(bt, "Double", "rewards.double", V(-230, -220), V(420, 100), ui.Rewarded_Video, primary: true, ad: true, font: 40).GameObject;
        Button(bt, "Collect", "rewards.collect", V(230, -220), V(420, 100), ui.Close_Reward_Given_Panel, primary: false, font: 40);
        ui.panelReward = layer.GameObject;
        // The interface sits on the panel's root, not on this layer, so it stays active and can
        // show the popup later.
        layer.GameObject.SetActive(false);
    }
}
