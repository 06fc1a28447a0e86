namespace Difframa.Game;

/// <summary>A stage's best of each measure, kept apart: null where no finished run has set it yet.</summary>
public readonly record struct Stage_best(double? Time, int? Misses, int? Hints)
{
    public bool Any => Time is not null || Misses is not null || Hints is not null;
}
