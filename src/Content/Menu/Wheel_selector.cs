using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// The arrows of the level wheel. Before a turn starts it works out which level the turn brings
/// to the front and makes that the chosen level, so the stage panel, which redraws itself for the
/// chosen level when the turn ends, shows the level in front of the player.
/// </summary>
public sealed class Wheel_selector : Behaviour
{
    public Rotate_main? wheel;
    public Text? level_name;

    /// <summary>Turns the wheel one level on (<paramref name="next"/>) or back.</summary>
    public void Turn(bool next)
    {
        if (wheel is null || wheel.rotate_gear_flag || wheel.gear_transform is null || wheel.point_distance_test is null) return;
        int row = Front_after(next ? wheel.animationCurve_rotate.Evaluate(1f) : -wheel.animationCurve_rotate.Evaluate(1f));
        if (row >= 0) SL_Data.d_Game.Level_play = (row, 0);
        wheel.Rotate_Gears(next);
    }

    private int shown_row = -1;

    protected override void Update()
    {
        if (level_name is null) return;
        var series = SL_Data.st?.level_Series;
        int row = SL_Data.d_Game.Level_play.Item1;
        if (row == shown_row) return;
        shown_row = row;
        if (series is not null && row >= 0 && row < series.Length && series[row] is not null)
        {
            var level = series[row].level_name;
            Localization_string.Bind(level_name, "map.level_title", () => new object?[] { row + 1, MenuCapitanScene.Display_name(level) });
        }
    }

    // The marker nearest the test point once the wheel has turned by the given angle about its axis.
    private int Front_after(float degrees)
    {
        var gear = wheel!.gear_transform!;
        var axis = gear.Position;
        var turn = Quat.Euler(0, degrees, 0);
        var test = wheel.point_distance_test!.Position;
        int best = -1;
        float nearest = float.MaxValue;
        foreach (var marker in wheel.diorama_Indices)
        {
            var p = axis + Vector3.Transform(marker.Transform.Position - axis, turn);
            float d = Vector3.Distance(p, test);
            if (d < nearest) { nearest = d; best = marker.index_level; }
        }
        return best;
    }
}
