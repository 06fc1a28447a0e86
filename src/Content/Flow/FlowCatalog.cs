using Difframa.Engine;

namespace Difframa.Content.Flow;

/// <summary>The flow's scenes: the placeholder main menu "MENU_CAPITAN".</summary>
public static class FlowCatalog
{
    public static void Register(EngineHost host)
    {
        host.Scenes.Register(MenuCapitanScene.Name, MenuCapitanScene.Build);
    }
}
