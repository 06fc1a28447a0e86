/*
 * Runs the game with an unknown language and expects a result of 2 with no save folder made.
 */
using Difframa.App;

namespace Difframa.Game.Tests.settings;

public class LanguageCommandLineTests
{
    [Fact]
    public void An_unknown_language_is_refused_before_anything_starts()
    {
        var data = Path.Combine(Path.GetTempPath(), "difframa-lang-cl-" + Guid.NewGuid().ToString("N"));
        var cl = CommandLine.Parse(["--language", "klingon", "--headless", "--frames", "1", "--data-dir", data]);
        // Parsing keeps the bad name; Run refuses it.
        Assert.Equal("klingon", cl.Language);
        Assert.Equal(2, GameRunner.Run(cl));
        Assert.False(Directory.Exists(Path.Combine(data, "Data_SL")));
    }
}
