/*
 * Lets the autoplay chain play from the first stage to the end of the game, two stages for each
 * playable level, then checks its exit code, its one JSON line per stage and the saved progress.
 */
using System.Text.Json;
using Difframa.App.Autoplay;
using Difframa.Content.Levels;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.flow;

[Collection(InputMainCollection.Name)]
public class AutoplayChainTests
{
    [Fact]
    public void The_chain_plays_the_whole_game_through_the_real_next_level_button()
    {
        // Every level is built, so forty stages in a row end the game.
        Assert.Equal(Level_Index.Playable, LevelCatalog.All.Select(l => l.Level));
        using var h = new Level_host();
        h.Host.Scenes.LoadImmediate("New_year_1_1");
        var lines = new List<string>();
        int stages = Level_Index.Playable.Count * 2;
        int code = new AutoplayChain(h.Host).Run("New_year_1_1", stages, lines.Add);

        Assert.Equal(0, code);
        Assert.Equal(stages, lines.Count);
        for (int i = 0; i < stages; i++)
        {
            var line = JsonDocument.Parse(lines[i]).RootElement;
            // The names count from one and the saved flags from zero: line i = 5 is level name 3,
            // stage 2, and is stored at [2, 1].
            Assert.Equal(($"{(Levels_name)(i / 2 + 1)}_{i % 2 + 1}", true), (line.GetProperty("stage").GetString(), line.GetProperty("complete").GetBoolean()));
            Assert.True(SL_Data.d_Game.Level_finish[i / 2, i % 2]);
        }
        Assert.True(SL_Data.d_Game.finish_game);
    }
}
