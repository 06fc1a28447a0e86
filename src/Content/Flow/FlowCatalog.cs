using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>
/// The flow's scenes: the main menu "MENU_CAPITAN", the level wheel, and every level of the
/// catalogue's stages and photo mode, each made by the level builders and then given the flow
/// (loader and fade, hint, end presentation, pause menu; the photo mode's interface). This is the
/// one place stage scenes are registered. "Flow_complete_NAME" is stage 1 of a level that finds
/// everything by itself 2.5 s in, to look at the level-complete sequence.
/// </summary>
public static class FlowCatalog
{
    public const string DemoPrefix = "Flow_complete_";

    /// <summary>"Demo_marks_N": the first level's second stage in display mode N with three differences found 1.5 s in, to look at the find marks.</summary>
    public const string Marks_prefix = "Demo_marks_";

    /// <summary>"L_3_1" is stage index 1 (the second stage) of series row 3.</summary>
    public static string Gear_wheel_name(string prefix, int row, int stage) =>
        prefix + row.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + stage.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private const int Setting_Difference_modes = Game.Setting_Difference.Display_count;

    public static void Register(EngineHost host) =>
        Register(host, LevelCatalog.Levels, level => LevelCatalog.Of(level) ?? throw new ArgumentOutOfRangeException(nameof(level), level, "not in the catalogue"));

    /// <summary>
    /// Registers the scenes of <paramref name="levels"/> by name alone: <paramref name="describe"/>
    /// is called only when one of a level's scenes is built.
    /// </summary>
    public static void Register(EngineHost host, IReadOnlyList<Levels_name> levels, Func<Levels_name, LevelDescription> describe)
    {
        host.Scenes.Register(Menu.MenuCapitanScene.Name, Menu.MenuCapitanScene.Build);
        host.Scenes.Register(Menu.LevelWheelScene.Name, Menu.LevelWheelScene.Build);
        host.Scenes.Register(Menu.MenuCapitanScene.Map_test_name, Menu.MenuCapitanScene.Build_on_map);
        Menu.MenuPanelScenes.Register(host);
        for (int mode = 0; mode < Setting_Difference_modes; mode++)
        {
            int m = mode;
            host.Scenes.Register(Marks_prefix + m.ToString(System.Globalization.CultureInfo.InvariantCulture), scene =>
            {
                LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, describe(levels[0]), 1), tutorial: false);
                scene.CreateObject("Flow_demo_driver").AddComponent(new Flow_demo_driver { find_all_at = 1.5f, find_count = 3, display = m });
            });
        }
        Menu.Captains_log_demo.Register(host);
        var series = Level_series_table.Create(levels);
        const string prefix = Game.D_Game.Default_level_scene_prefix;
        foreach (var level in levels)
        {
            var l = level;
            Action<Scene> stage1 = scene => LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, describe(l), 0));
            Action<Scene> stage2 = scene => LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, describe(l), 1));
            host.Scenes.Register(LevelDescription.SceneNameOf(l, 1), stage1);
            host.Scenes.Register(LevelDescription.SceneNameOf(l, 2), stage2);
            host.Scenes.Register(DemoPrefix + l, scene =>
            {
                // The demo finds everything by itself; a tutorial would only cover it.
                LevelFlowBuilder.Add(scene, LevelBuilder.Build(scene, describe(l), 0), tutorial: false);
                scene.CreateObject("Flow_demo_driver").AddComponent<Flow_demo_driver>();
            });
            Action<Scene> photo = scene =>
            {
                PhotoModeBuilder.Build(scene, describe(l));
                PhotoModeFlow.Add(scene, l);
            };
            host.Scenes.Register(LevelDescription.SceneNameOf(l, 3), photo);
            // The gear-wheel menu names stages by series row and stage index.
            int row = Array.FindIndex(series, e => e.level_name == l);
            if (row < 0) continue;
            host.Scenes.Register(Gear_wheel_name(prefix, row, 0), stage1);
            host.Scenes.Register(Gear_wheel_name(prefix, row, 1), stage2);
            host.Scenes.Register(Gear_wheel_name(prefix, row, 2), photo);
        }
    }
}
