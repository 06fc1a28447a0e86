using Difframa.Content.Levels;
using Difframa.Engine;

namespace Difframa.Content.Flow;

/// <summary>
/// The flow's scenes: the placeholder main menu "MENU_CAPITAN", and every built level's stages
/// and photo mode again, each made by the level builders and then given the flow (loader and
/// fade, hint, end presentation, pause menu; the photo mode's interface). Registered after the
/// level catalogue, so these builders are the ones the names load.
/// </summary>
public static class FlowCatalog
{
    public static void Register(EngineHost host)
    {
        host.Scenes.Register(MenuCapitanScene.Name, MenuCapitanScene.Build);
        foreach (var level in LevelCatalog.All)
        {
            var l = level;
            host.Scenes.Register(l.SceneName(1), scene => LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, l, 0)));
            host.Scenes.Register(l.SceneName(2), scene => LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, l, 1)));
            host.Scenes.Register(l.SceneName(3), scene =>
            {
                PhotoModeBuilder.Build(scene, l);
                PhotoModeFlow.Add(scene, l.Level);
            });
        }
    }
}
