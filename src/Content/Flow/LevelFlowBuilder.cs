using Difframa.Content.Economy;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>
/// Adds what leads into, around and out of a built stage scene: the scene loader with the
/// persistent fade, the hint button with its sphere and the level shop, the rewarded-hint timer, the level-complete
/// presentation (fog layers, divider, flash, end menu, fanfare) and the pause menu.
/// Call it while the scene is being built, after the level's own objects exist.
/// </summary>
public static class LevelFlowBuilder
{
    /// <summary>Adds the flow to a stage scene made by <see cref="LevelBuilder"/> (with the tutorial where a new player starts, unless <paramref name="tutorial"/> is false).</summary>
    public static LevelFlow Add(Scene scene, LevelScene level, bool tutorial = true)
    {
        var fog = scene.RootObjects.SelectMany(o => o.GetComponentsInChildren<Fog_controller>(true)).FirstOrDefault()
            ?? throw new InvalidOperationException($"{level.Description.Level}: the stage scene has no fog controller");
        int row = Level_stage_entry.Level_position(level.Description.Level);
        var flow = Add(scene, new LevelFlowParts(row, level.Stage, level.Controller, fog, level.Interface));
        LevelPlayAids.Add(scene, level, row, flow, tutorial);
        return flow;
    }

    public static LevelFlow Add(Scene scene, LevelFlowParts parts)
    {
        var loader = TransitionOverlay.AddLoader(scene);
        SoundHub.Add(scene, GameAudio_track.Level);

        parts.Controller.Help_Sphere_Template = HelpSphere.Template();
        var (hint, hintButton, shop) = HintButtonBuilder.Build(scene, parts.Interface);
        var adTimer = AdTimerBuilder.Add(scene);

        // The fog controller keeps the colour table the level builder gave it, from the level file.
        var fog = parts.Fog;
        fog.SO_level_complite = LevelCompleteSound.Template();
        FogLayers.Add(scene, fog);

        // Times and counts the run for the records, which the end menu shows.
        scene.CreateObject("Stage_run").AddComponent(new Stage_run { controller = parts.Controller });
        var line = EndMenuBuilder.Line(scene);
        var (end, next, main, all) = EndMenuBuilder.Menu(scene, parts.Row, parts.Stage);
        if (end.GetComponent<Level_records_panel>() is { } records) records.flash = line.front_complite?.GameObject;
        var (pause, pauseButtons, pauseButton) = PauseMenuBuilder.Build(scene, parts.Interface, restart: true);

        // Ring-and-tick marks over the finds for players who do not tell the display's colours apart.
        var marks = Engine.UI.UiFactory.CreateCanvas(scene, "Find_marks", Find_marks.Sort_order);
        marks.GameObject.AddComponent(new Find_marks { canvas = marks });

        SoundHub.Click_on_every_button(scene);
        return new LevelFlow(loader, hint, hintButton, shop.Root, shop, adTimer, line, end, next, main, all, pause, pauseButtons, pauseButton);
    }
}
