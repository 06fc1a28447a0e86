using System.Diagnostics;
using System.Text.RegularExpressions;
using Difframa.Content.Levels;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Validation;

/// <summary>
/// One "--validate-content" over every level, split across as many game processes as may run
/// at once; the tests read its rows.
/// </summary>
public sealed partial class ContentValidationRun
{
    // Frames a stage's measurement may take at most: three yaws per piece of up to four pieces,
    // each drawn and read back, with room to spare; it only sets the limit of a hung run.
    private const int FramesPerStage = 120;

    public sealed record Row(string Level, int Stage, int Items, int SmallestDifference, int Triangles, bool Pass, IReadOnlyList<string> Problems);

    public sealed record Part(string[] Levels, int ExitCode, string Output, string Errors);

    public ContentValidationRun()
    {
        // Levels of four pieces take longest: deal them out first so each process gets a share.
        var levels = LevelCatalog.All.OrderByDescending(l => l.Pieces.Count).Select(l => l.Level.ToString()).ToArray();
        int processes = GameSlots.Count;
        var groups = Enumerable.Range(0, processes).Select(g => levels.Where((_, i) => i % processes == g).ToArray()).Where(g => g.Length > 0).ToArray();
        var clock = Stopwatch.StartNew();
        Parts = groups.AsParallel().WithDegreeOfParallelism(groups.Length).Select(Run).ToArray();
        Seconds = clock.Elapsed.TotalSeconds;
        Rows = Parts.SelectMany(p => Parse(p.Output)).ToArray();
    }

    public IReadOnlyList<Part> Parts { get; }
    public IReadOnlyList<Row> Rows { get; }

    /// <summary>How long the whole validation took, for the test's output.</summary>
    public double Seconds { get; }

    private static Part Run(string[] levels)
    {
        var r = GameProcess.Run(GameSlots.Limit(levels.Length * 2 * FramesPerStage), "--validate-content", "--hidden", "--levels", string.Join(',', levels));
        return new Part(levels, r.ExitCode, r.Output, r.Errors);
    }

    [GeneratedRegex(@"^(\S+)\s+(\d+)\s+(\d+)\s+(\d+)\s+(\d+)\s+(PASS|FAIL)$")]
    private static partial Regex RowPattern();

    private static IEnumerable<Row> Parse(string output)
    {
        Row? row = null;
        var problems = new List<string>();
        foreach (var line in output.Split('\n').Select(l => l.TrimEnd('\r')))
        {
            var m = RowPattern().Match(line);
            if (m.Success)
            {
                if (row is not null) yield return row with { Problems = problems.ToArray() };
                problems.Clear();
                row = new Row(m.Groups[1].Value, int.Parse(m.Groups[2].Value), int.Parse(m.Groups[3].Value), int.Parse(m.Groups[4].Value),
                    int.Parse(m.Groups[5].Value), m.Groups[6].Value == "PASS", Array.Empty<string>());
            }
            else if (row is not null && line.StartsWith("    ", StringComparison.Ordinal)) problems.Add(line.Trim());
        }
        if (row is not null) yield return row with { Problems = problems.ToArray() };
    }
}
