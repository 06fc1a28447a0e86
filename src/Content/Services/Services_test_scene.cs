/*
 * Registers one hand-operated screen and its self-clicking variants with the host's scenes, and
 * builds that screen when a scene is loaded. Each demo runs the same Build and then adds a
 * Services_demo_driver, which finds the buttons by their object names. The ad buttons go through
 * AD_Wrapper, and one Store_test_listener on the canvas hears how purchases and rewarded ads end
 * and writes to the two labels at the bottom.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>
/// "Test_Ads_Store": the house ads and the store on one screen, to try them by hand: an
/// interstitial, a rewarded ad worth 50 coins, the banner at the top, and a button for each of
/// the store's fifteen products.
/// </summary>
public static class Services_test_scene
{
    public const string Name = "Test_Ads_Store";

    /// <summary>The same screen with a driver that clicks on its own, for screenshots: "Demo_ads_interstitial", "Demo_ads_rewarded", "Demo_store_confirm", "Demo_store_cancel", and "Demo_ads_interstitial_LANGUAGE", "Demo_ads_rewarded_LANGUAGE", "Demo_store_LANGUAGE" (the dialog of "pack_02").</summary>
    public const string Demo_prefix = "Demo_";

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Name, Build);
        Demo(host, "ads_interstitial", Services_demo_driver.Mode.Interstitial);
        Demo(host, "ads_rewarded", Services_demo_driver.Mode.Rewarded);
        Demo(host, "store_confirm", Services_demo_driver.Mode.Store_confirm);
        Demo(host, "store_cancel", Services_demo_driver.Mode.Store_cancel);
        // In each language, to see every table's texts on the cards and the dialog.
        foreach (var language in Texts.Text_tables.Keys)
        {
            Demo(host, "ads_interstitial_" + language, Services_demo_driver.Mode.Interstitial, language);
            Demo(host, "ads_rewarded_" + language, Services_demo_driver.Mode.Rewarded, language);
            // The driver looks for a button called "Buy_pack_02", so the catalogue must hold a
            // product with that id; without it the driver only logs a warning and no dialog opens.
            Demo(host, "store_" + language, Services_demo_driver.Mode.Store_confirm, language, "pack_02");
        }
    }

    /// <summary>
    /// The arguments are captured by the lambda, so each load of the scene gets a fresh driver with
    /// the same settings. A null language leaves the current one alone.
    /// </summary>
    private static void Demo(EngineHost host, string name, Services_demo_driver.Mode mode, string? language = null, string product = Store_catalog.Remove_ads) =>
        host.Scenes.Register(Demo_prefix + name, scene =>
        {
            Build(scene);
            scene.CreateObject("Demo_driver").AddComponent(new Services_demo_driver { mode = mode, language = language, product = product });
        });

    public static void Build(Scene scene)
    {
        PersistentServices.AddIfMissing(scene);
        var view = scene.CreateObject("Camera");
        view.Transform.Position = new Vector3(0, 1, -5);
        view.AddComponent(new Camera { BackgroundColor = new Color(0.16f, 0.22f, 0.33f) });
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, 30, 0);
        sun.AddComponent(new Light { Type = LightType.Directional, Intensity = 1.1f });

        var canvas = UiFactory.CreateCanvas(scene, "Test_UI", 10);
        var root = canvas.Transform;
        // The listener is made before the buttons, because they need it as a target; its labels
        // are filled in last, and it checks them for null until then.
        var listener = (Store_test_listener)canvas.GameObject.AddComponent(new Store_test_listener());
        canvas.GameObject.AddComponent<Banner_slot>();

        House_ads_look.Label(root, "Ads_heading", "ads.test.heading", 44, new Vector2(-620, 300), new Vector2(560, 60), FlowStyle.Accent, FontStyle.Bold);
        // The names "Interstitial", "Rewarded" and "Buy_" plus the id are what the driver searches
        // for, so renaming a button here breaks the demos. The wrapper is looked up at the click,
        // and without one the click does nothing.
        Button(root, "Interstitial", "ads.test.interstitial", new Vector2(-620, 190), () => AD_Wrapper.instance?.ShowInterstitial(), true);
        Button(root, "Rewarded", "ads.test.rewarded", new Vector2(-620, 80), listener.Rewarded, true);

        House_ads_look.Label(root, "Store_heading", "store.test.heading", 44, new Vector2(260, 300), new Vector2(900, 60), FlowStyle.Accent, FontStyle.Bold);
        var products = Store_catalog.All;
        for (int i = 0; i < products.Count; i++)
        {
            var p = products[i];
            // Three to a row, filled left to right: i = 4 is column 1, row 1, at (270, 104), and
            // the fifteenth product, i = 14, is column 2, row 4, at (580, -184), still above the
            // result line at -360.
            var at = new Vector2(-40 + (i % 3) * 310, 200 - (i / 3) * 96);
            // The null click becomes an empty action in the helper below; the product id and the
            // listener go to the IAP_button on the same object.
            var b = Button(root, "Buy_" + p.Id, p.Name_key, at, null, false, new Vector2(290, 80), 26);
            b.GameObject.AddComponent(new IAP_button { productId = p.Id, listener = listener });
        }
        listener.result = FlowStyle.Label(root, "Result", "", 36, new Vector2(0, -360), new Vector2(1700, 60), FlowStyle.Ink, FontStyle.Bold);
        listener.balance = FlowStyle.Label(root, "Balance", "", 30, new Vector2(0, -430), new Vector2(1700, 50), FlowStyle.Dim);
    }

    private static Button Button(Transform root, string name, string key, Vector2 at, Action? onClick, bool primary, Vector2? size = null, float font = 30)
    {
        return House_ads_look.Button(root, name, key, at, size ?? new Vector2(600, 90), onClick ?? (() => { }), primary, font: font).Button;
    }
}
