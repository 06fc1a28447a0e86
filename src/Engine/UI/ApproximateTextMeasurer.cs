namespace Difframa.Engine.UI;

/// <summary>Widths by character class, close to Noto Sans: what headless layout and tests use.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize, FontStyle style, CjkVariant cjk)
    {
        float w = 0;
        foreach (var r in text.EnumerateRunes()) w += Advance(r.Value);
        return w * fontSize * (style == FontStyle.Bold ? 1.05f : 1f);
    }

    public float LineHeight(float fontSize) => fontSize * 1.36f;

    private static float Advance(int c)
    {
        if (TextLayout.IsWide(c)) return 1f;
        if (c == ' ') return 0.26f;
        if ("iljI.,:;'!|".Contains((char)Math.Min(c, 0xFFFF))) return 0.27f;
        if (c is >= 'A' and <= 'Z' || c is >= 0x410 and <= 0x42F) return 0.66f;
        if (c is 'm' or 'w' or 'M' or 'W') return 0.85f;
        return 0.56f;
    }
}
