using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Settings;

/// <summary>The graphics preset holder, kept for the whole run (a later copy removes itself).</summary>
public static class SettingsServices
{
    public static void Add(Scene scene)
    {
        // Asked while the scene is built, before the save manager wakes and writes a fresh file.
        var file = Path.Combine(scene.Host.Application.PersistentDataPath, "Data_SL", SL_Data.Settings_file);
        scene.CreateObject("GraphicsSettings_main").AddComponent(new GraphicsSettings_main
        {
            graphicsSetting_prefabs = SettingsContent.Presets(),
            default_preset = SettingsContent.Default_preset,
            fresh_install = !File.Exists(file),
            excluded_sizes = SettingsContent.Excluded_sizes,
        });
    }
}
