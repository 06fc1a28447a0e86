/*
 * Turns stage reports into text lines, using the invariant culture so numbers look the same under
 * any system language.
 */
using System.Globalization;

namespace Difframa.App.Validation;

/// <summary>The printed table: one row per stage, each problem on its own indented line under it.</summary>
internal static class ValidationTable
{
    /// <summary>
    /// Column widths match the format in Lines (19, 5, 5, 11 and 9), so change both together.
    /// </summary>
    public const string Header = "level               stage  items  min_diff_px  view_tris  result";

    public static IEnumerable<string> Lines(StageReport r)
    {
        yield return string.Create(CultureInfo.InvariantCulture,
            $"{r.Level,-19} {r.Stage,5}  {r.Items,5}  {r.SmallestDifference,11}  {r.Triangles,9}  {(r.Pass ? "PASS" : "FAIL")}");
        foreach (var p in r.Problems) yield return "    " + p;
    }

    /// <summary>
    /// Seconds are rounded to one decimal: 4.26 prints as 4.3.
    /// </summary>
    public static string Summary(IReadOnlyList<StageReport> all, double seconds) => string.Create(CultureInfo.InvariantCulture,
        $"validate-content: {all.Count} stages, {all.Count(r => r.Pass)} passed, {all.Count(r => !r.Pass)} failed, {seconds:0.0} s");
}
