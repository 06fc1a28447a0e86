using Difframa.Content.Flow;
using Difframa.Content.Levels;
using Difframa.Engine;

namespace Difframa.Content.Settings;

/// <summary>
/// The settings window opened by itself, for looking at it and for the visual tests:
/// "Test_Settings_PAGE" over the ship's title view and "Test_Settings_level_PAGE" over the first
/// level, where PAGE is a tab number (0-5), "display" or "effect" (a selector) or "reload"
/// (the notice), "bindings" (the keys and buttons of the controls page); "_LANGUAGE" at the end switches the language once the window is open.
/// </summary>
public static class SettingsTestScenes
{
    public const string Prefix = "Test_Settings_";
    public static readonly string[] Pages = { "0", "1", "2", "3", "4", "5", "display", "effect", "reload", "camera", "bindings" };

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Display_modes_test_driver.Scene_name, scene =>
        {
            PersistentServices.AddIfMissing(scene);
            scene.CreateObject("Display_modes").AddComponent<Display_modes_test_driver>();
        });
        foreach (var page in Pages)
            foreach (var language in Texts.Text_tables.Keys.Prepend(""))
            {
                string suffix = page + (language.Length > 0 ? "_" + language : "");
                if (page is not ("reload" or "camera"))
                    host.Scenes.Register(Prefix + suffix, scene => Menu(scene, page, language));
                host.Scenes.Register(Prefix + "level_" + suffix, scene => Level(scene, page, language));
            }
    }

    private static void Menu(Scene scene, string page, string language)
    {
        Content.Menu.MenuCapitanScene.Build(scene);
        scene.CreateObject("Settings_test_driver").AddComponent(new Settings_test_driver { page = page, language = language, in_level = false });
    }

    private static void Level(Scene scene, string page, string language)
    {
        var first = LevelCatalog.All.First();
        LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, first, 0));
        scene.CreateObject("Settings_test_driver").AddComponent(new Settings_test_driver { page = page, language = language, in_level = true });
    }
}
