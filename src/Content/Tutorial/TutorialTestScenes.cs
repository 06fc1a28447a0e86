using System.Globalization;
using Difframa.Content.Flow;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Tutorial;

/// <summary>
/// "Test_Tutorial_N_LANGUAGE": the first stage on a fresh save with the tutorial moved straight
/// on to window N (0-5) in that language, its text typed out at once, for people and pictures.
/// </summary>
public static class TutorialTestScenes
{
    public const string Prefix = "Test_Tutorial_";

    public static string Name(int window, string language) => Prefix + window.ToString(CultureInfo.InvariantCulture) + "_" + language;

    public static readonly string[] Languages = { "english", "russian", "japanese", "schinese", "czech", "norwegian", "dutch", "polish", "irish", "french" };

    public static void Register(EngineHost host)
    {
        if (LevelCatalog.Row(Levels_name.New_year_1) < 0) return;
        for (int w = 0; w < Tutorial_main.Window_count; w++)
            foreach (var language in Languages)
            {
                int window = w;
                string lang = language;
                host.Scenes.Register(Name(window, lang), scene =>
                {
                    LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, LevelCatalog.Of(Levels_name.New_year_1)!, 0));
                    scene.CreateObject("Tutorial_preview").AddComponent(new Tutorial_preview { window = window, language = lang });
                });
            }
    }
}
