using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>The best lines of the stage panels: under each stage picture of the island map's panel and of the level wheel's.</summary>
internal static class RecordsWidgets
{
    // Under the reset buttons and counters of the map panel, above its bottom edge.
    private const float Map_time_y = -196f, Map_counts_y = -234f, Map_first_y = -170f;

    public static Menu_stage_records Add_to_stage_panel(Scene scene, MenuWidgets.Stage_panel stage, Button_level_select panel, LEVEL_MAIN map)
    {
        var t = stage.Frame.Transform;
        var times = new Text?[2];
        var counts = new Text?[2];
        for (int s = 0; s < 2; s++)
        {
            float x = s == 0 ? -125f : 125f;
            times[s] = FlowStyle.Label(t, $"Best_{s + 1}", "", 28, new Vector2(x, Map_time_y), new Vector2(240, 38), FlowStyle.Accent, FontStyle.Bold);
            counts[s] = FlowStyle.Label(t, $"Best_counts_{s + 1}", "", 22, new Vector2(x, Map_counts_y), new Vector2(244, 32), FlowStyle.Dim);
            Services.Label_fit.On(times[s]!);
            Services.Label_fit.On(counts[s]!);
        }
        var first = FlowStyle.Label(t, "Best_first", "", 28, new Vector2(0, Map_first_y), new Vector2(460, 40), FlowStyle.Accent, FontStyle.Bold);
        Services.Label_fit.On(first);
        return (Menu_stage_records)scene.CreateObject("Stage_panel_records").AddComponent(new Menu_stage_records
        {
            first_time = first,
            first_picture = stage.First_play_image,
            first_is_stage_2 = () => panel.level_progress_first_button == 2,
            row = () => map.level_selected ? panel.level_number_select : -1,
            times = times,
            counts = counts,
            pictures = new Graphic?[] { stage.Level_1_image, stage.Level_2_image },
        });
    }

    /// <summary>One line under each stage's caption of the wheel's panel, beside the pictures (not in them, so the pictures' fades leave them to this component).</summary>
    public static Menu_stage_records Add_to_wheel(Scene scene, Image stage1, Image stage2)
    {
        var times = new Text?[2];
        var images = new[] { stage1, stage2 };
        for (int s = 0; s < 2; s++)
        {
            var at = RectTransform.Of(images[s].GameObject).AnchoredPosition + new Vector2(0, -121);
            times[s] = FlowStyle.Label(images[s].Transform.Parent!, $"Best_{s + 1}", "", 22, at, new Vector2(230, 28), FlowStyle.Accent, FontStyle.Bold);
        }
        return (Menu_stage_records)scene.CreateObject("Wheel_records").AddComponent(new Menu_stage_records
        {
            row = () => SL_Data.d_Game.Level_play.Item1,
            times = times,
            pictures = images,
        });
    }
}
