using Difframa.Content.Flow;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>
/// "Test_Level_shop_LANGUAGE", "Test_Level_shop_message_LANGUAGE", "Test_Ad_ring_LANGUAGE",
/// "Test_Ad_offer_LANGUAGE": the second stage of the first level with the level shop open (with
/// its not-enough-coins message), the countdown ring at five seconds, or the rewarded-hint offer
/// just opened; "Test_Menu_shop_LANGUAGE": the menu's shop over the ship's title view; for
/// people and pictures.
/// </summary>
public static class EconomyTestScenes
{
    public const string Shop_prefix = "Test_Level_shop_";
    public const string Ring_prefix = "Test_Ad_ring_";
    public const string Offer_prefix = "Test_Ad_offer_";
    public const string Message_prefix = "Test_Level_shop_message_";
    public const string Menu_prefix = "Test_Menu_shop_";
    // Over the ship's own interface, as the menu's panel layer would hold it.
    private const int Menu_shop_order = 60;

    public static readonly string[] Languages = { "english", "russian", "japanese", "schinese", "czech", "norwegian", "dutch", "polish", "irish", "french" };

    public static void Register(EngineHost host)
    {
        // Registered by name; the level is built with the scene.
        if (LevelCatalog.Row(Levels_name.New_year_1) < 0) return;
        foreach (var language in Languages)
        {
            string lang = language;
            foreach (var (prefix, show) in new[] { (Shop_prefix, Economy_preview.Show.Shop), (Ring_prefix, Economy_preview.Show.Ring), (Offer_prefix, Economy_preview.Show.Offer), (Message_prefix, Economy_preview.Show.Shop_message) })
                host.Scenes.Register(prefix + lang, scene =>
                {
                    LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, LevelCatalog.Of(Levels_name.New_year_1)!, 1), tutorial: false);
                    scene.CreateObject("Economy_preview").AddComponent(new Economy_preview { show = show, language = lang });
                });
            host.Scenes.Register(Menu_prefix + lang, scene =>
            {
                Menu.MenuCapitanScene.Build(scene);
                var canvas = Engine.UI.UiFactory.CreateCanvas(scene, "Menu_shop", Menu_shop_order);
                var panel = ShopPanelBuilder.Build(canvas.Transform, Shop_kind.Menu);
                scene.CreateObject("Economy_preview").AddComponent(new Economy_preview { show = Economy_preview.Show.Menu_shop, language = lang, panel = panel.Root });
            });
        }
    }
}
