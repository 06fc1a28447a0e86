using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Settings;

/// <summary>The graphics preset holder, kept for the whole run (a later copy removes itself).</summary>
public static class SettingsServices
{
    public static void Add(Scene scene)
    {
        scene.CreateObject("GraphicsSettings_main").AddComponent(new GraphicsSettings_main
        {
            graphicsSetting_prefabs = SettingsContent.Presets(),
            excluded_sizes = SettingsContent.Excluded_sizes,
        });
    }
}
