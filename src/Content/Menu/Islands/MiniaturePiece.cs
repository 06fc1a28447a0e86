using Difframa.Content.Props;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// One kit prop of a level's miniature, in miniature units (the ground disc is 1 across).
/// <paramref name="Scale"/> multiplies the recipe's scale; hero pieces are the few that make the
/// level recognisable and are all a trophy keeps.
/// </summary>
public sealed record MiniaturePiece(Prop Prop, float X, float Z, float Yaw = 0f, float Scale = 1f, float Y = 0f, bool Hero = false);
