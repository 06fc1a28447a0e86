using Difframa.Content.Flow;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>
/// "Test_Level_shop_LANGUAGE", "Test_Level_shop_message_LANGUAGE", "Test_Ad_ring_LANGUAGE",
/// "Test_Ad_offer_LANGUAGE": the second stage of the first level with the level shop open (with
/// its not-enough-coins message), the countdown ring at five seconds, or the rewarded-hint offer
/// just opened, for people and pictures. The menu's shop is "Test_Menu_panel_Shop".
/// </summary>
public static class EconomyTestScenes
{
    public const string Shop_prefix = "Test_Level_shop_";
    public const string Ring_prefix = "Test_Ad_ring_";
    public const string Offer_prefix = "Test_Ad_offer_";
    public const string Message_prefix = "Test_Level_shop_message_";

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
        }
    }
}
