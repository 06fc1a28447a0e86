using System.Diagnostics;
using System.Text.RegularExpressions;
using Difframa.Content.Levels;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Validation;

/// <summary>
/// One "--validate-content" over every level, split across a few game processes so the run
/// stays short; the tests read its rows.
/// </summary>
public sealed partial class ContentValidationRun
{
    private const int Processes = 4;
    private static readonly TimeSpan timeout = TimeSpan.FromMinutes(4);

    public sealed record Row(string Level, int Stage, int Items, int SmallestDifference, int Triangles, bool Pass, IReadOnlyList<string> Problems);

    public sealed record Part(string[] Levels, int ExitCode, string Output, string Errors);

    public ContentValidationRun()
    {
        // Levels of four pieces take longest: deal them out first so each process gets a share.
        var levels = LevelCatalog.All.OrderByDescending(l => l.Pieces.Count).Select(l => l.Level.ToString()).ToArray();
        var groups = Enumerable.Range(0, Processes).Select(g => levels.Where((_, i) => i % Processes == g).ToArray()).Where(g => g.Length > 0).ToArray();
        var clock = Stopwatch.StartNew();
        Parts = groups.AsParallel().WithDegreeOfParallelism(groups.Length).Select(Run).ToArray();
        Seconds = clock.Elapsed.TotalSeconds;
        Rows = Parts.SelectMany(p => Parse(p.Output)).ToArray();
    }

    public IReadOnlyList<Part> Parts { get; }
    public IReadOnlyList<Row> Rows { get; }
    public double Seconds { get; }

    private static Part Run(string[] levels)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { GameProcess.GameDll, "--validate-content", "--hidden", "--levels", string.Join(',', levels) }) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = VirtualDisplay.Name;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"--validate-content did not finish within {timeout.TotalSeconds} s for {string.Join(',', levels)}");
        }
        return new Part(levels, p.ExitCode, stdout.Result, stderr.Result);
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
