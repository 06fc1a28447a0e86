namespace Difframa.Game;

/// <summary>Which colour of its element a <see cref="ColorAnimator"/> drives.</summary>
public enum GraphicType
{
    Image = 0,
    Text = 1,
    SpriteRenderer = 2,
}
