using Difframa.Engine.UI;

namespace Difframa.Engine.Raylib.Text;

/// <summary>
/// Measures text from the faces' own advance widths, picking for every character the face
/// that draws it (the same choice the renderer makes), so layout and drawing agree.
/// </summary>
public sealed class FontMeasurer : ITextMeasurer
{
    private readonly FontCatalog catalog;
    private readonly ApproximateTextMeasurer fallback = new();

    public FontMeasurer(FontCatalog catalog) => this.catalog = catalog;

    public float MeasureWidth(string text, float fontSize, FontStyle style, CjkVariant cjk)
    {
        if (catalog[FontRole.Latin] is null) return fallback.MeasureWidth(text, fontSize, style, cjk);
        float em = 0;
        foreach (var r in text.EnumerateRunes())
        {
            var face = FaceFor(catalog, r.Value, style, cjk);
            em += face?.Tables.AdvanceEm(r.Value) ?? 0.5f;
        }
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => (catalog[FontRole.Latin]?.Tables.LineHeightEm ?? 1.36f) * fontSize;

    /// <summary>The face that draws a codepoint: the Latin face of the style, then the CJK face of the variant, then the other CJK face.</summary>
    public static FontFace? FaceFor(FontCatalog catalog, int codepoint, FontStyle style, CjkVariant cjk)
    {
        var first = style == FontStyle.Bold ? catalog[FontRole.LatinBold] ?? catalog[FontRole.Latin] : catalog[FontRole.Latin];
        // Wide characters take the CJK face even when the Latin face has a form of them.
        bool wide = TextLayout.IsWide(codepoint);
        var cjkFirst = cjk == CjkVariant.Japanese ? catalog[FontRole.Japanese] : catalog[FontRole.SimplifiedChinese];
        var cjkSecond = cjk == CjkVariant.Japanese ? catalog[FontRole.SimplifiedChinese] : catalog[FontRole.Japanese];
        foreach (var f in wide ? new[] { cjkFirst, cjkSecond, first } : new[] { first, cjkFirst, cjkSecond })
            if (f is not null && f.Tables.Has(codepoint)) return f;
        return null;
    }
}
