/*
 * Runs the built game as a child process and judges its display modes from outside, by the lines
 * it prints and the picture it saves. One test parses the step lines of a single run. The other
 * makes two runs over one data folder, so what the first run stores decides how the second one
 * opens, and their order matters.
 */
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
        // A line ending in "step=windowed applied=True mode=Windowed size=1024x576" becomes the
        // key "windowed" with the three remaining words, prefixes included. A step name printed
        // twice makes ToDictionary throw.
        var steps = run.Output.Split('\n')
            .Select(l => l.Trim())
            .Where(l => l.Contains("display-mode: step=", StringComparison.Ordinal))
            .Select(l => l[(l.IndexOf("step=", StringComparison.Ordinal) + 5)..].Split(' '))
            .ToDictionary(p => p[0], p => (Applied: p[1], Mode: p[2], Size: p[3]));
        Assert.True(steps.Count == 6, run.Output);
        Assert.Equal(("applied=True", "mode=Windowed", "size=1024x576"), steps["windowed"]);
        Assert.Equal("mode=ExclusiveFullScreen", steps["fullscreen"].Mode);
        Assert.Equal("mode=Windowed", steps["f11_back"].Mode);
        // The run started at 1280x720, so 1024x576 here shows that F11 restores the size last
        // applied, not the one from the command line.
        Assert.Equal("size=1024x576", steps["f11_back"].Size);
        Assert.Equal("mode=ExclusiveFullScreen", steps["f11_full"].Mode);
        Assert.Equal("mode=MaximizedWindow", steps["maximized"].Mode);
        Assert.Contains("display-mode: stored=2", run.Output);
        var sizes = run.Output.Split('\n').Single(l => l.Contains("display-mode: sizes=", StringComparison.Ordinal));
        Assert.Contains("1280 x 720", sizes);
    }

    [WindowFact]
    public void The_next_start_opens_the_window_in_the_stored_mode_and_size()
    {
        var data = Directory.CreateTempSubdirectory("difframa-display-").FullName;
        var shot = Path.Combine(data, "start.png");
        try
        {
            // GameProcess.Run puts a --data-dir of its own in front of these arguments and deletes
            // that folder afterwards. The test relies on this later one taking effect, because the
            // stored mode has to outlive the first run.
            var first = GameProcess.Run(GameSlots.Limit(40), "--data-dir", data, "--scene", "Test_Display_modes", "--windowed", "1280x720", "--hidden", "--frames", "40");
            Assert.True(first.ExitCode == 0, first.Output + first.Errors);
            // A plain start: no size on the command line.
            var second = GameProcess.Run(GameSlots.Limit(30), "--data-dir", data, "--scene", "Boot", "--hidden", "--frames", "30", "--screenshot", shot);
            Assert.True(second.ExitCode == 0, second.Output + second.Errors);
            var image = PngImage.Load(shot);
            Assert.Equal((1024, 576), (image.Width, image.Height));
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
