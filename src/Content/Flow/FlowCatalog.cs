using Difframa.Content.Levels;
using Difframa.Engine;

namespace Difframa.Content.Flow;

/// <summary>
/// The flow's scenes: the placeholder main menu "MENU_CAPITAN", every built level's stages
/// and photo mode again, each made by the level builders and then given the flow (loader and
/// fade, hint, end presentation, pause menu; the photo mode's interface). Registered after the
/// level catalogue, so these builders are the ones the names load. "Flow_complete_NAME" is stage
/// 1 of a level that finds everything by itself 2.5 s in, to look at the level-complete sequence.
/// </summary>
public static class FlowCatalog
{
    public const string DemoPrefix = "Flow_complete_";

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(MenuCapitanScene.Name, MenuCapitanScene.Build);
        foreach (var level in LevelCatalog.All)
        {
            var l = level;
            host.Scenes.Register(l.SceneName(1), scene => LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, l, 0)));
            host.Scenes.Register(l.SceneName(2), scene => LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, l, 1)));
            host.Scenes.Register(DemoPrefix + l.Level, scene =>
            {
                LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, l, 0));
                scene.CreateObject("Flow_demo_driver").AddComponent<Flow_demo_driver>();
            });
            host.Scenes.Register(l.SceneName(3), scene =>
            {
                PhotoModeBuilder.Build(scene, l);
                PhotoModeFlow.Add(scene, l.Level);
            });
        }
    }
}
