using Difframa.Engine.UI;

namespace Difframa.App.TextValidation;

/// <summary>Whether a label's text, laid out as the widget lays it out, stays inside its rectangle.</summary>
internal static class LabelFit
{
    // Glyphs sit inside the line's ascent and descent; the line gap below the last line may
    // hang out of the box by this share of the font size without anything being cut.
    private const float HeightSlack = 0.35f;
    // Rounding of advance widths.
    private const float WidthSlack = 0.5f;
    private static readonly string Line_openers_forbidden = "、。，．！？）」』】ー・：；";

    /// <summary>Null when it fits; else what is wrong. <paramref name="fill"/> is the share of the width or height the text uses.</summary>
    /// <remarks>The label is measured at the size it is drawn at (its font size grown by the interface's text size as far as it fits).</remarks>
    public static string? Check(Text label, ITextMeasurer m, out float fill)
    {
        float size = label.EffectiveFontSize(m);
        var rect = label.RectTransform.Rect;
        bool wrap = label.Wrap && !label.AutoSizeWidth;
        var lines = TextLayout.Lines(label.Value, size, rect.Width, wrap, label.Style, label.Cjk, m);
        float lh = m.LineHeight(size) * label.LineSpacing;
        float widest = lines.Count == 0 ? 0 : lines.Max(l => l.Width);
        int allowed = Math.Max(1, (int)MathF.Floor((rect.Height + HeightSlack * size) / MathF.Max(lh, 1e-3f)));
        float room = rect.Height + HeightSlack * size;
        fill = MathF.Max(label.AutoSizeWidth ? 0 : widest / MathF.Max(rect.Width, 1e-3f), lines.Count * lh / MathF.Max(room, 1e-3f));
        if (!label.AutoSizeWidth && widest > rect.Width + WidthSlack)
            return wrap ? $"a word is {widest:0} wide in a box {rect.Width:0} wide" : $"{widest:0} wide in a box {rect.Width:0} wide (no wrapping)";
        if (lines.Count > allowed)
            return $"{lines.Count} lines in a box {rect.Height:0} high (room for {allowed})";
        if (wrap && Broken_word(label, m, rect.Width, size) is { } word) return $"\"{word}\" does not fit on a line and is split";
        foreach (var (text, _) in lines.Skip(1))
            if (text.Length > 0 && Line_openers_forbidden.Contains(text[0])) return $"a line starts with \"{text[0]}\"";
        return null;
    }

    // Wrapping breaks a word that is wider than the line between its letters: wrong in every language but the CJK ones.
    private static string? Broken_word(Text label, ITextMeasurer m, float width, float size)
    {
        foreach (var word in label.Value.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word.EnumerateRunes().Any(r => TextLayout.IsWide(r.Value))) continue;
            if (m.MeasureWidth(word, size, label.Style, label.Cjk) > width + WidthSlack) return word;
        }
        return null;
    }
}
