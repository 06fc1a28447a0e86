using Difframa.Visual.Tests.Support;
using Difframa.Visual.Tests.Widgets;

namespace Difframa.Visual.Tests.Settings;

/// <summary>The real window switches between a plain window, exclusive full screen (also by F11) and a maximised window.</summary>
public sealed class DisplayModeWindowTests
{
    [WindowFact]
    public void The_window_really_changes_mode_and_F11_returns_to_the_window_it_left()
    {
        var run = GameProcess.Run(GameSlots.Limit(30), "--scene", "Test_Display_modes", "--windowed", "1280x720", "--hidden", "--frames", "30");
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        var steps = run.Output.Split('\n')
            .Select(l => l.Trim())
            .Where(l => l.Contains("display-mode: step=", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("step=", StringComparison.Ordinal) + 5)..].Split(' '))
            .ToDictionary(p => p[0], p => (Applied: p[1], Mode: p[2], Size: p[3]));
        Assert.True(steps.Count == 5, run.Output);
        Assert.Equal(("applied=True", "mode=Windowed", "size=1024x576"), steps["windowed"]);
        Assert.Equal("mode=ExclusiveFullScreen", steps["fullscreen"].Mode);
        Assert.Equal("mode=Windowed", steps["f11_back"].Mode);
        Assert.Equal("size=1024x576", steps["f11_back"].Size);
        Assert.Equal("mode=ExclusiveFullScreen", steps["f11_full"].Mode);
        Assert.Equal("mode=MaximizedWindow", steps["maximized"].Mode);
        Assert.Contains("display-mode: stored=2", run.Output);
        var sizes = run.Output.Split('\n').Single(l => l.Contains("display-mode: sizes=", StringComparison.Ordinal));
        Assert.Contains("1280 x 720", sizes);
    }
}
