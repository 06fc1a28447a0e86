/*
 * Fills the host's scene list, giving each scene a name and the method that builds it. Single
 * scenes are registered here directly, while groups of scenes add themselves through their own
 * Register method, which takes the same host.
 */
using Difframa.Content.Levels;
using Difframa.Engine;

namespace Difframa.Content;

/// <summary>Every scene of the game by name.</summary>
public static class SceneCatalog
{
    /// <summary>The scene a plain start opens.</summary>
    public const string FirstScene = Menu.SplashScene.Name;

    public static void RegisterAll(EngineHost host)
    {
        // The text tables are loaded before the first registration, so they are in place before a
        // scene registered below can be opened by name.
        Texts.Text_tables.Load_all();
        host.Scenes.Register("Boot", BootScene.Build);
        host.Scenes.Register(Menu.SplashScene.Name, Menu.SplashScene.Build);
        host.Scenes.Register(TestScenes.SplitScreenTestScene.Name, TestScenes.SplitScreenTestScene.Build);
        // One class supplies two scenes here, each with its own name and its own build method.
        host.Scenes.Register(TestScenes.SplitScreenTestScene.MergedName, TestScenes.SplitScreenTestScene.BuildMerged);
        host.Scenes.Register(TestScenes.MaterialsTestScene.Name, TestScenes.MaterialsTestScene.Build);
        host.Scenes.Register(TestScenes.EffectsTestScene.Name, TestScenes.EffectsTestScene.Build);
        host.Scenes.Register(TestScenes.SkyTestScene.Name, TestScenes.SkyTestScene.Build);
        TestScenes.WidgetGallery.Register(host);
        Menu.Ship.ShipTestScene.Register(host);
        Menu.Islands.MenuIslandsTestScenes.Register(host);
        Flow.FlowCatalog.Register(host);
        Tutorial.TutorialTestScenes.Register(host);
        Settings.SettingsTestScenes.Register(host);
        Levels.PadCursorTestScene.Register(host);
        Services.Services_test_scene.Register(host);
        Economy.EconomyTestScenes.Register(host);
        Economy.Rewards_test_scenes.Register(host);
    }
}
