using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Services;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>
/// Each reward panel alone on a plain screen with a coin balance at the top left:
/// "Test_Daily_Rewards" and "Test_Spin_Wheel" (closing a panel leaves a button that opens it
/// again). The demo scenes click by themselves for screenshots: "Demo_daily_claim" (claims day 1
/// at 1 s), "Demo_daily_wait" (claims, collects and opens the panel again to show the wait) and
/// "Demo_spin_wheel" (spins at 1 s, the reward shows about 7.2 s in and is collected at 8.5 s).
/// </summary>
public static class Rewards_test_scenes
{
    public const string Daily = "Test_Daily_Rewards";
    public const string Wheel = "Test_Spin_Wheel";
    public const string Daily_claim = "Demo_daily_claim";
    public const string Daily_wait = "Demo_daily_wait";
    public const string Wheel_spin = "Demo_spin_wheel";

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Daily, scene => Screen(scene, daily: true));
        host.Scenes.Register(Wheel, scene => Screen(scene, daily: false));
        host.Scenes.Register(Daily_claim, scene => Screen(scene, true, (1f, "Claim")));
        host.Scenes.Register(Daily_wait, scene => Screen(scene, true, (0.8f, "Claim"), (1.6f, "Collect"), (2.2f, "Open")));
        host.Scenes.Register(Wheel_spin, scene => Screen(scene, false, (1f, "Spin"), (8.5f, "Collect")));
    }

    private static void Screen(Scene scene, bool daily, params (float, string)[] clicks)
    {
        PersistentServices.AddIfMissing(scene);
        var view = scene.CreateObject("Camera");
        view.AddComponent(new Camera { BackgroundColor = new Color(0.16f, 0.22f, 0.33f) });
        SoundHub.Add(scene);

        var canvas = UiFactory.CreateCanvas(scene, "Rewards_test_UI", 10);
        var root = canvas.Transform;
        var coin = UiFactory.CreateImage(root, "Coin", Icons.Coin, Color.White, new Vector2(70, -60), new Vector2(72, 72), new Vector2(0, 1));
        coin.RaycastTarget = false;
        var balance = FlowStyle.Label(root, "Coins", Coin_wallet_text(scene.Host), 44, new Vector2(250, -60), new Vector2(260, 70), FlowStyle.Ink, FontStyle.Bold);
        balance.RectTransform.AnchorMin = balance.RectTransform.AnchorMax = new Vector2(0, 1);
        balance.Alignment = TextAnchor.MiddleLeft;
        balance.GameObject.AddComponent(new Coin_label_follow { label = balance });

        GameObject panel = null!;
        var open = Reward_widgets.Button(root, "Open", daily ? "rewards.test.open_daily" : "rewards.test.open_wheel", Vector2.Zero, new Vector2(620, 110), () => panel.SetActive(true), primary: true);
        var layer = FlowStyle.Stretched(root, "Panels");
        panel = daily ? DailyRewardsPanelBuilder.Build(layer.Transform) : SpinWheelPanelBuilder.Build(layer.Transform);
        canvas.GameObject.AddComponent(new Open_button_follow { button = open.GameObject, panel = panel });
        if (clicks.Length > 0) scene.CreateObject("Demo_driver").AddComponent(new Rewards_demo_driver { clicks = clicks });
    }

    private static string Coin_wallet_text(EngineHost host) => Balances.Coins(host).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
