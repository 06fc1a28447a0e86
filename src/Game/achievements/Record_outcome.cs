namespace Difframa.Game;

/// <summary>A finished run offered to the records: the run, the bests before it, and which measures it beat.</summary>
public sealed record Record_outcome(Stage_run_result Run, Stage_best Previous, Stage_best Best, bool New_time, bool New_misses, bool New_hints)
{
    public bool Any_new => New_time || New_misses || New_hints;
}
