using Difframa.Engine;

namespace Difframa.Game;

/// <summary>One piece of the picker wheel: the coins it pays, its chance and its colour.</summary>
public sealed class Wheel_piece
{
    public int Index;
    public int Amount;

    /// <summary>A relative weight: a piece with twice the chance is landed on twice as often; 0 never.</summary>
    public float Chance = 1;

    public Color Colour = Color.White;
}
