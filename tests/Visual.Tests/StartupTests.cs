using System.Text.RegularExpressions;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests;

// Start-up registers every scene by name: a scene catalogue that builds a level while it
// registers (a test scene reaching for a description, say) puts that level's cost before the
// first frame of every start.
public class StartupTests
{
    [Fact]
    public void A_start_registers_every_scene_without_building_a_level()
    {
        var r = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--bench-startup");
        Assert.True(r.ExitCode == 0, r.Errors + r.Output);
        var m = Regex.Match(r.Output, @"bench-startup-levels: built_at_registration=(\d+) of=(\d+)");
        Assert.True(m.Success, r.Output);
        Assert.Equal(0, int.Parse(m.Groups[1].Value));
        Assert.Equal(20, int.Parse(m.Groups[2].Value));
        Assert.Matches(@"bench-startup: main_ms=\d+ .*registered_ms=\d+ scene_built_ms=\d+ first_frame_ms=\d+", r.Output);
    }
}
