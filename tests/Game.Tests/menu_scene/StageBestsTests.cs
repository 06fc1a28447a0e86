/*
 * Checks that the best times shown on the level wheel's panel come from the stage records and
 * follow the chosen level. Progress and records are set up after Boot and before the wheel scene
 * opens; the choice is then changed in SL_Data while the scene runs.
 */
using Difframa.Content.Menu;
using Difframa.Engine;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.menu_scene;

// The bests under the stage pictures of the level wheel's panel.
[Collection(InputMainCollection.Name)]
public class StageBestsTests
{
    [Fact]
    public void The_wheel_shows_the_best_time_of_each_stage_that_has_one_and_follows_the_chosen_level()
    {
        using var h = new Level_host();
        Input_Main.Attach(h.Host);
        h.Open("Boot");
        var g = SL_Data.d_Game;
        g.Level_open[0, 0] = g.Level_open[0, 1] = g.Level_finish[0, 0] = true;
        g.Level_open[1, 0] = true;
        g.Level_play = (0, 0);
        SL_Data.st!.Save_Game();
        // The second argument is the stage, from zero. 7.45 seconds must show as 0:07.4, so the
        // tenths are cut, not rounded up; 65 seconds show as 1:05.0.
        Stage_records.Of(h.Host).Offer(Levels_name.New_year_1, 0, new Stage_run_result(7.45, 1, 0));
        Stage_records.Of(h.Host).Offer(Levels_name.Neko_cafe_1, 1, new Stage_run_result(65, 0, 0));
        h.Open(LevelWheelScene.Name, frames: 90);

        var bests = h.All<Menu_stage_records>().Single();
        Assert.True(bests.times[0]!.Enabled);
        Assert.Equal(String_tables.Format("records.best_time", "0:07.4"), bests.times[0]!.Value);
        Assert.False(bests.times[1]!.Enabled);

        // The next level of the wheel: only its second stage has a record.
        SL_Data.d_Game.Level_play = (1, 0);
        // Two frames must be enough for the panel to follow the new choice, without reloading the
        // scene.
        h.Test.Frames(2);
        Assert.False(bests.times[0]!.Enabled);
        Assert.Equal(String_tables.Format("records.best_time", "1:05.0"), bests.times[1]!.Value);
    }
}
