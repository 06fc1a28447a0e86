using Difframa.Engine;

namespace Difframa.Content.Levels;

/// <summary>
/// The level's entry of the colour table: the tint and outline of found items, for stage 1 and
/// stage 2 (the controller's second colour set).
/// </summary>
public sealed record LevelColours(Color FindTint1, Color Outline1, Color FindTint2, Color Outline2);
