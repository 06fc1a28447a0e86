/*
 * Checks the rows and exit codes gathered by one ContentValidationRun, which xUnit builds once and
 * hands to both tests. The first test asks whether the report is complete and agrees with itself,
 * the second whether the stages pass. A missing row therefore shows in the first, and a content
 * error in the second.
 */
using Difframa.Content.Levels;
using Xunit.Abstractions;

namespace Difframa.Visual.Tests.Validation;

public sealed class ContentValidationTests : IClassFixture<ContentValidationRun>
{
    private readonly ContentValidationRun run;
    private readonly ITestOutputHelper output;

    public ContentValidationTests(ContentValidationRun run, ITestOutputHelper output)
    {
        this.run = run;
        this.output = output;
    }

    private string Everything => string.Join("\n", run.Parts.Select(p => $"[{string.Join(',', p.Levels)}] exit {p.ExitCode}\n{p.Output}\n{p.Errors}"));

    [Fact]
    public void Every_play_stage_is_measured_once_and_each_exit_code_agrees_with_its_rows()
    {
        // Each level gives two entries, for stages 1 and 2. Both sides are sorted because the
        // levels are dealt out to several processes, so rows do not arrive in catalogue order; a
        // duplicate or missing row still breaks the equality.
        var expected = LevelCatalog.All.SelectMany(l => new[] { (l.Level.ToString(), 1, l.Stages[0].ItemCount), (l.Level.ToString(), 2, l.Stages[1].ItemCount) }).Order().ToArray();
        Assert.Equal(expected, run.Rows.Select(r => (r.Level, r.Stage, r.Items)).Order().ToArray());
        foreach (var part in run.Parts)
        {
            // A process answers only for its own levels: one failing stage makes its code 1 while
            // the others still end with 0.
            bool anyFail = run.Rows.Any(r => part.Levels.Contains(r.Level) && !r.Pass);
            Assert.True(part.ExitCode == (anyFail ? 1 : 0), Everything);
        }
        // A row that passes has nothing to say; a row that fails says why.
        Assert.All(run.Rows, r => Assert.Equal(r.Pass, r.Problems.Count == 0));
        // The views drew the diorama.
        Assert.All(run.Rows, r => Assert.True(r.Triangles > 1000, $"{r.Level} {r.Stage}: {r.Triangles} triangles"));
        output.WriteLine($"{run.Rows.Count} stages measured in {run.Seconds:0} s by {run.Parts.Count} processes");
    }

    [Fact]
    public void Every_play_stage_passes_the_content_validation()
    {
        var failed = run.Rows.Where(r => !r.Pass).Select(r => $"{r.Level} stage {r.Stage}:\n  " + string.Join("\n  ", r.Problems)).ToArray();
        Assert.True(failed.Length == 0, $"{failed.Length} stages fail:\n" + string.Join("\n", failed));
    }
}
