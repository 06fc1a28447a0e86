namespace Difframa.Game;

/// <summary>Which colour of its element a <see cref="UIColor"/> drives.</summary>
public enum ColorComponentType
{
    Image = 0,
    Text = 1,
    SpriteRenderer = 2,
}
