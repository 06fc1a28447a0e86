using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Levels;

/// <summary>What the builder made for one stage scene.</summary>
public sealed record LevelScene(
    LevelDescription Description,
    int Stage,
    Dioram_controller Controller,
    IReadOnlyList<LevelPiece> Pieces,
    CameraRig Rig,
    Cursor_Find Cursor,
    Count_Find_Item Counter,
    Button_Up_Down_Diorama PieceButton,
    Canvas Interface);
