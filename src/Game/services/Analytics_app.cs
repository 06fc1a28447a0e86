namespace Difframa.Game;

/// <summary>The analytics service's default application: which session its events belong to.</summary>
public sealed record Analytics_app(string Name, string Session_id);
