using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// One line of a label to draw: its text, where the top left of the line box lies (screen
/// pixels, origin at the bottom left), the line's direction as a rotation in degrees
/// (counter-clockwise), the font's size in pixels, and how it is drawn.
/// </summary>
public readonly record struct UiTextLine(string Text, Vector2 TopLeft, float RotationDegrees, float PixelSize, Color Color, FontStyle Style, CjkVariant Cjk);
