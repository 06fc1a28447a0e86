using System.Text.Json;
using Difframa.App.Autoplay;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.flow;

[Collection(InputMainCollection.Name)]
public class AutoplayChainTests
{
    [Fact]
    public void The_chain_goes_on_through_the_real_next_level_button_and_says_where_it_had_to_stop()
    {
        using var h = new Level_host();
        h.Host.Scenes.LoadImmediate("New_year_1_1");
        var lines = new List<string>();
        int code = new AutoplayChain(h.Host).Run("New_year_1_1", 3, lines.Add);

        Assert.Equal(1, code);
        Assert.Equal(3, lines.Count);
        var first = JsonDocument.Parse(lines[0]).RootElement;
        var second = JsonDocument.Parse(lines[1]).RootElement;
        Assert.Equal(("New_year_1_1", true), (first.GetProperty("stage").GetString(), first.GetProperty("complete").GetBoolean()));
        Assert.Equal(("New_year_1_2", true), (second.GetProperty("stage").GetString(), second.GetProperty("complete").GetBoolean()));
        // Both stages finished and saved; the button then asked for the next level, which this build lacks.
        Assert.True(SL_Data.d_Game.Level_finish[0, 0] && SL_Data.d_Game.Level_finish[0, 1]);
        Assert.Equal((1, 0), SL_Data.d_Game.Level_play);
        var stop = JsonDocument.Parse(lines[2]).RootElement;
        Assert.Equal("stopped", stop.GetProperty("chain").GetString());
        Assert.Contains("MENU_CAPITAN", stop.GetProperty("failure").GetString());
        Assert.Equal("MENU_CAPITAN", h.Host.Scenes.ActiveScene.Name);
    }
}
