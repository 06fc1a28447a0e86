namespace Difframa.Engine.UI;

/// <summary>
/// Measures text for layout. The window backend supplies one from its loaded fonts; headless
/// runs use <see cref="ApproximateTextMeasurer"/>. Sizes are font sizes in any unit; results
/// are in the same unit.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>The advance width of a run of text (no line breaks) at a font size.</summary>
    float MeasureWidth(string text, float fontSize, FontStyle style, CjkVariant cjk);

    /// <summary>The distance between two baselines at a font size.</summary>
    float LineHeight(float fontSize);
}
