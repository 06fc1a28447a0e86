using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>What the builder made for one piece: its components, the moving root and its items in slot order.</summary>
public sealed record LevelPiece(
    PieceDescription Description,
    Dioram_piece_manager Manager,
    Dioram_piece_on_off Mover,
    Transform Root,
    GameObject Content,
    Transform CameraPoint,
    IReadOnlyList<Item_Find> Items,
    IReadOnlyList<Difference> Differences);
