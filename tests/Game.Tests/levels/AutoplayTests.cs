/*
 * Runs AutoplayBot over real stages and checks both its report and the progress record that play
 * leaves behind. Most tests load a scene into a Level_host and call Play directly; the
 * command-line test goes through GameRunner instead and reads the result from the printed JSON and
 * the save on disk. Progress, input and the diorama controller are static, so the tests share one
 * collection and run one after another.
 */
using System.Text.Json;
using Difframa.App;
using Difframa.App.Autoplay;
using Difframa.Content.Levels;

namespace Difframa.Game.Tests.levels;

[Collection(InputMainCollection.Name)]
public class AutoplayTests
{
    public static TheoryData<string> PlayStages() => new(LevelCatalog.PlayStages);

    [Theory]
    [MemberData(nameof(PlayStages))]
    public void The_bot_completes_the_stage_through_the_input_alone(string stage)
    {
        using var h = new Level_host();
        h.Host.Scenes.LoadImmediate(stage);
        var report = new AutoplayBot(h.Host).Play(stage);
        Assert.True(report.Complete, report.ToJson());
        Assert.Equal(report.Total, report.Found);
        // The scene name's ending picks the stage entry: New_year_1_1 reads index 0, Knights_4_2
        // reads index 1. PlayStages has no third scenes, so two cases are enough.
        Assert.Equal(h.Level(stage).Stages[stage.EndsWith("_1", StringComparison.Ordinal) ? 0 : 1].ItemCount, report.Total);
        Assert.Equal(0, report.Misses);
        // Each find is one click; a click that missed would have shown above.
        Assert.Equal(report.Total, report.Taps);
        // Fair content: every difference is in view from its piece's first view, no turning needed.
        Assert.True(report.Orbits == 0 && report.Zooms == 0, $"an item was out of view from its piece's camera point: {report.ToJson()}");
        // Level_play holds the level and stage indices being played, so the finish mark is looked
        // up in exactly that cell.
        var (L, S) = SL_Data.d_Game.Level_play;
        Assert.True(SL_Data.d_Game.Level_finish[L, S]);
    }

    [Fact]
    public void The_bot_gives_up_on_an_item_no_view_can_reach_and_says_which()
    {
        using var h = new Level_host();
        h.Host.Scenes.LoadImmediate("New_year_1_1");
        h.Test.Frames(1);
        // Bury one difference inside the plinth: still in the level, seen from nowhere.
        var buried = Dioram_controller.st!.diorams_piece_manager[0].item_find[3];
        // A difference has a left and a right copy and either one can offer a point to tap, so
        // both are moved.
        foreach (var copy in new[] { buried.Left_item!, buried.Right_item! })
            copy.Transform.LocalPosition = new System.Numerics.Vector3(0, -0.8f, 0);
        var controller = h.All<Camera_Controller_Find>().Single();
        float startYaw = controller.central_point_Y_rotate!.LocalEulerAngles.Y;
        var report = new AutoplayBot(h.Host).Play("New_year_1_1");
        Assert.False(report.Complete);
        // It looked for it the way a player would: zoomed out to the far end and turned the diorama.
        Assert.True(report.Zooms > 0 && report.Orbits > 0);
        Assert.Equal(100f, controller.camera_zoom_0_1);
        // The last argument rounds both angles to one decimal, so a tiny drift in yaw does not
        // count as turning.
        Assert.NotEqual(startYaw, controller.central_point_Y_rotate.LocalEulerAngles.Y, 1);
        Assert.Equal(report.Total - 1, report.Found);
        Assert.Contains(buried.GameObject.Name, report.Failure);
        Assert.False(SL_Data.d_Game.Level_finish[0, 0]);
    }

    [Fact]
    public void From_the_command_line_it_prints_one_json_line_and_the_saved_progress_moves_on()
    {
        // No Level_host wraps this run, so the test clears the static registrations itself, before
        // the run and again in the finally block.
        Level_host.Clear_registrations();
        // A fresh directory for each run keeps earlier saves out of the progress checked below.
        var data = Path.Combine(Path.GetTempPath(), "difframa-autoplay-" + Guid.NewGuid().ToString("N"));
        var output = new StringWriter();
        var console = Console.Out;
        int code;
        try
        {
            // Console.Out belongs to the whole process, so the finally block puts it back even
            // when Run throws.
            Console.SetOut(output);
            code = GameRunner.Run(CommandLine.Parse(new[] { "--scene", "Knights_4_2", "--headless", "--autoplay", "--data-dir", data }));
        }
        finally
        {
            Console.SetOut(console);
            Input_Main.keys_Input.asset.Disable();
            Level_host.Clear_registrations();
        }
        try
        {
            Assert.Equal(0, code);
            var last = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
            using var json = JsonDocument.Parse(last);
            var root = json.RootElement;
            Assert.Equal("Knights_4_2", root.GetProperty("stage").GetString());
            Assert.True(root.GetProperty("complete").GetBoolean());
            Assert.Equal(20, root.GetProperty("found").GetInt32());
            Assert.Equal(20, root.GetProperty("total").GetInt32());
            Assert.Equal(0, root.GetProperty("misses").GetInt32());
            Assert.True(root.GetProperty("game_seconds").GetDouble() > 0);
            Assert.True(root.GetProperty("frames").GetInt32() > 0);
            // A new Storage on the same directory has to read the file, which shows that the
            // progress was written and not only held in memory.
            var saved = (D_Game)new Storage(data, _ => { }).Load(SL_Data.Game_file, null)!;
            // Knights_4_2 is row 13, column 1. Finishing it must also open the next level's first
            // stage, [14, 0], and the third column of its own row, [13, 2].
            Assert.True(saved.Level_finish[13, 1]);
            Assert.True(saved.Level_open[14, 0]);
            Assert.True(saved.Level_open[13, 2]);
        }
        finally
        {
            // An IOException during clean-up is ignored, so a file still in use does not fail the
            // test.
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_scene_without_a_level_is_reported_incomplete()
    {
        using var h = new Level_host();
        h.Host.Scenes.LoadImmediate("Boot");
        var report = new AutoplayBot(h.Host).Play("Boot");
        Assert.False(report.Complete);
        Assert.Equal("the scene has no diorama level", report.Failure);
        using var json = JsonDocument.Parse(report.ToJson());
        Assert.False(json.RootElement.GetProperty("complete").GetBoolean());
    }
}
