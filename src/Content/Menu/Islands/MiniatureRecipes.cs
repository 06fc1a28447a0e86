using Difframa.Content.Props;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Menu.Islands;

/// <summary>
/// What a level file writes its miniature with (its <see cref="Levels.LevelDescription.Miniature"/>):
/// the props of the level's own kit at about an eighth of their size, the heroes first, since they
/// are what a player remembers of the level (the fir and the snowman, the saloon and the cactus)
/// and what a trophy keeps; and the miniature of a catalogued level by name.
/// </summary>
public static class MiniatureRecipes
{
    // Levels are built on plinths of about 8 to 10 units; the miniature's ground is 1 across.
    public const float Small = 0.165f;

    public static readonly Color Red = new(0.85f, 0.2f, 0.18f);
    public static readonly Color White = new(0.95f, 0.94f, 0.9f);
    public static readonly Color Yellow = new(0.98f, 0.82f, 0.25f);
    public static readonly Color Blue = new(0.25f, 0.45f, 0.85f);
    public static readonly Color Green = new(0.3f, 0.62f, 0.28f);
    public static readonly Color Orange = new(0.95f, 0.55f, 0.15f);
    public static readonly Color Pink = new(0.96f, 0.6f, 0.72f);
    public static readonly Color Purple = new(0.55f, 0.35f, 0.75f);
    public static readonly Color Black = new(0.12f, 0.12f, 0.14f);

    /// <summary>The miniature of a catalogued level, from its level file.</summary>
    public static MiniatureRecipe For(Levels_name level) =>
        Levels.LevelCatalog.Of(level)?.Miniature
        ?? throw new ArgumentOutOfRangeException(nameof(level), level, "No miniature for this level");

    public static bool Has(Levels_name level) => Levels.LevelCatalog.Of(level)?.Miniature is not null;

    /// <summary>A hero piece: one of the few a trophy keeps.</summary>
    public static MiniaturePiece Hero(Prop prop, float x, float z, float yaw = 0f, float scale = 1f, float y = 0f) => new(prop, x, z, yaw, scale, y, Hero: true);

    public static MiniaturePiece Piece(Prop prop, float x, float z, float yaw = 0f, float scale = 1f, float y = 0f) => new(prop, x, z, yaw, scale, y);
}
