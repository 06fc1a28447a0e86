using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content;

/// <summary>The objects that live for the whole run, placed in the first scene of a start.</summary>
public static class PersistentServices
{
    /// <summary>Adds the save manager, statistics, achievements and the ads and store services to a scene (duplicates remove themselves).</summary>
    public static void Add(Scene scene)
    {
        var save = scene.CreateObject("SL_Data").AddComponent<SL_Data>();
        save.level_Series = Levels.LevelCatalog.Series();
        var stats = scene.CreateObject("SM_manager");
        stats.AddComponent<SM_manager>();
        scene.Host.Scenes.DontDestroyOnLoad(stats);
        var achievements = scene.CreateObject("Achievement_manager").AddComponent<Achievement_manager>();
        Achievement_table.Create(save.level_Series.Select(e => e.level_name)).Configure(achievements);
        Settings.SettingsServices.Add(scene);
        Add_language(scene);
        Services.Ads_services.Add(scene);
    }

    /// <summary>The language controller with the ten languages in the settings panel's order.</summary>
    public static Language_controller Add_language(Scene scene)
    {
        var controller = scene.CreateObject("Language_controller").AddComponent<Language_controller>();
        controller.Language_variant = Texts.Text_tables.Keys
            .Select((key, i) => new Language_controller.Language_main { Language_steam_name = key, language_Enum = (St_main.Language_enum)i })
            .ToArray();
        return controller;
    }

    /// <summary>For scenes that can be opened directly: adds the services only when none lives yet.</summary>
    public static void AddIfMissing(Scene scene)
    {
        if (!SL_Data.st.Exists()) Add(scene);
        else if (!Language_controller.st.Exists()) Add_language(scene);
    }
}
