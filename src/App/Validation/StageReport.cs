namespace Difframa.App.Validation;

/// <summary>
/// The verdict on one play stage: its items, the smallest best view any item's difference gets
/// (differing pixels of its half, in the angle that shows it best), the triangles of the
/// heaviest view drawn, and every problem found.
/// </summary>
internal sealed record StageReport(string Level, int Stage, int Items, int SmallestDifference, int Triangles, IReadOnlyList<string> Problems)
{
    public bool Pass => Problems.Count == 0;
}
