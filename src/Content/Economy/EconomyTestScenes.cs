using Difframa.Content.Flow;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Economy;

/// <summary>
/// "Test_Level_shop_LANGUAGE", "Test_Ad_ring_LANGUAGE", "Test_Ad_offer_LANGUAGE": the second stage
/// of the first level with the level shop open, the countdown ring at five seconds, or the
/// rewarded-hint offer just opened, for people and pictures.
/// </summary>
public static class EconomyTestScenes
{
    public const string Shop_prefix = "Test_Level_shop_";
    public const string Ring_prefix = "Test_Ad_ring_";
    public const string Offer_prefix = "Test_Ad_offer_";

    public static readonly string[] Languages = { "english", "russian", "japanese", "schinese", "czech", "norwegian", "dutch", "polish", "irish", "french" };

    public static void Register(EngineHost host)
    {
        var level = LevelCatalog.All.FirstOrDefault(l => l.Level == Levels_name.New_year_1);
        if (level is null) return;
        foreach (var language in Languages)
        {
            string lang = language;
            foreach (var (prefix, show) in new[] { (Shop_prefix, Economy_preview.Show.Shop), (Ring_prefix, Economy_preview.Show.Ring), (Offer_prefix, Economy_preview.Show.Offer) })
                host.Scenes.Register(prefix + lang, scene =>
                {
                    LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, level, 1), tutorial: false);
                    scene.CreateObject("Economy_preview").AddComponent(new Economy_preview { show = show, language = lang });
                });
        }
    }
}
