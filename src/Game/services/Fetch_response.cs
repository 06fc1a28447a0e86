namespace Difframa.Game;

/// <summary>What a completed remote-configuration fetch says: where the values came from.</summary>
public sealed record Fetch_response(string Origin);
