namespace Difframa.Game;

/// <summary>
/// One run of a stage so far: its play time in seconds (game time while the stage's play map is
/// live, so the pause menu, the settings, the shop and ads do not count), the taps that hit no
/// difference, and the hints spent.
/// </summary>
public readonly record struct Stage_run_result(double Time, int Misses, int Hints);
