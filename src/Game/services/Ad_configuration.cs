namespace Difframa.Game;

/// <summary>What the mediation service reports on a successful start (nobody reads it).</summary>
public sealed record Ad_configuration(string App_key, string User_id, IReadOnlyList<Ad_format> Formats);
