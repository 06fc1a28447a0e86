namespace Difframa.Engine;

/// <summary>A rectangle; for views, fractions of the screen with the origin at the bottom left.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static readonly Rect Full = new(0, 0, 1, 1);
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X < XMax && p.Y >= Y && p.Y < YMax;
}
