using System.Text.Json;
using Difframa.App.Autoplay;
using Difframa.Content.Levels;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.flow;

[Collection(InputMainCollection.Name)]
public class AutoplayChainTests
{
    [Fact]
    public void The_chain_goes_on_through_the_real_next_level_button_and_says_where_it_had_to_stop()
    {
        // The chain runs through the built levels in play order up to the first one this build lacks.
        var built = LevelCatalog.All.Select(l => l.Level).ToHashSet();
        int run = 0;
        while (built.Contains((Levels_name)(run + 1))) run++;
        using var h = new Level_host();
        h.Host.Scenes.LoadImmediate("New_year_1_1");
        var lines = new List<string>();
        int code = new AutoplayChain(h.Host).Run("New_year_1_1", run * 2 + 1, lines.Add);

        Assert.Equal(1, code);
        Assert.Equal(run * 2 + 1, lines.Count);
        for (int i = 0; i < run * 2; i++)
        {
            var line = JsonDocument.Parse(lines[i]).RootElement;
            Assert.Equal(($"{(Levels_name)(i / 2 + 1)}_{i % 2 + 1}", true), (line.GetProperty("stage").GetString(), line.GetProperty("complete").GetBoolean()));
            Assert.True(SL_Data.d_Game.Level_finish[i / 2, i % 2]);
        }
        // The button then asked for the next level, which this build lacks.
        Assert.Equal((run, 0), SL_Data.d_Game.Level_play);
        var stop = JsonDocument.Parse(lines[^1]).RootElement;
        Assert.Equal("stopped", stop.GetProperty("chain").GetString());
        Assert.Contains("MENU_CAPITAN", stop.GetProperty("failure").GetString());
        Assert.Equal("MENU_CAPITAN", h.Host.Scenes.ActiveScene.Name);
    }
}
