using Difframa.Content.Levels;
using Difframa.Content.Tutorial;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>
/// What helps a player in a built stage: the camera's look arrows, and the tutorial with its
/// holder of gameplay buttons in the first stage of the first level.
/// </summary>
internal static class LevelPlayAids
{
    // The tutorial runs where a new player starts: the first stage of the first level of the series.
    public const int Tutorial_row = 0, Tutorial_stage = 0;

    public static TutorialParts? Add(Scene scene, LevelScene level, int row, LevelFlow flow, bool tutorial)
    {
        var camera = level.Rig.Controller;
        var (pad, _, _, _, right) = LookArrowsBuilder.Build(level.Interface, camera);
        // Held back while the tutorial runs: 0 comes back after zooming, 3 after the arrow; 1 and 2 are free.
        var gameplay = new GameObject?[] { flow.PauseButton.GameObject, null, null, pad };
        var holder = (Tutorial_Complete)scene.CreateObject("Tutorial_Complete").AddComponent(new Tutorial_Complete { Buttons_Gameplay = gameplay });
        if (!tutorial || row != Tutorial_row || level.Stage != Tutorial_stage) return null;
        var parts = TutorialBuilder.Add(scene, camera, flow.Hint, flow.HintButton, gameplay, right);
        holder.tutorial = parts.Main;
        return parts;
    }
}
