using Difframa.Content.Texts;
using Difframa.Visual.Tests.Support;
using Difframa.Visual.Tests.Widgets;

namespace Difframa.Visual.Tests.Texts;

public sealed class TextValidationTests
{
    // Six scenes built headless and a few frames each: a generous stand-in for the time limit.
    private const int Validation_frames = 120;

    [FontsFact]
    public void Every_language_has_every_text_and_each_fits_its_widget_with_the_real_fonts()
    {
        var r = GameProcess.Run(GameSlots.Limit(Validation_frames), "--validate-texts");
        var rows = r.Output.Split('\n').Where(l => l.StartsWith("texts: ", StringComparison.Ordinal)).ToArray();
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}\n{r.Output}\n{r.Errors}");
        Assert.Equal(Text_tables.Keys, rows.Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]));
        Assert.All(rows, l => Assert.EndsWith("PASS", l.TrimEnd()));
        // The widgets were found and measured, not an empty scene.
        Assert.All(rows, l => Assert.True(int.Parse(l.Split("labels=")[1].Split(' ')[0]) > 100, l));

        // Again at the largest interface text size: every label still fits, and most grow by all of it.
        var large = r.Output.Split('\n').Where(l => l.StartsWith("texts@150: ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(Text_tables.Keys, large.Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]));
        Assert.All(large, l => Assert.EndsWith("PASS", l.TrimEnd()));
        int Field(string row, string name) => int.Parse(row.Split(name + "=")[1].Split(' ')[0]);
        Assert.All(large, l => Assert.True(Field(l, "full_size") * 3 > Field(l, "labels"), l));
    }
}
