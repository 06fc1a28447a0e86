namespace Difframa.Engine.UI;

/// <summary>
/// Breaks a label's text into lines: at explicit line breaks, and when wrapping at spaces, or
/// between any two wide (CJK) characters, or inside a word longer than the line.
/// </summary>
public static class TextLayout
{
    public static List<(string Text, float Width)> Lines(string text, float fontSize, float maxWidth, bool wrap, FontStyle style, CjkVariant cjk, ITextMeasurer m)
    {
        var result = new List<(string, float)>();
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wrap || maxWidth <= 0)
            {
                result.Add((raw, m.MeasureWidth(raw, fontSize, style, cjk)));
                continue;
            }
            var line = "";
            foreach (var token in Tokens(raw))
            {
                var candidate = line + token;
                if (line.Length == 0 || m.MeasureWidth(candidate.TrimEnd(), fontSize, style, cjk) <= maxWidth)
                {
                    line = candidate;
                    continue;
                }
                result.Add(Finish(line, fontSize, style, cjk, m));
                line = token.TrimStart();
                // A word wider than the line is broken between its characters.
                while (line.Length > 1 && m.MeasureWidth(line.TrimEnd(), fontSize, style, cjk) > maxWidth)
                {
                    int cut = line.Length - 1;
                    while (cut > 1 && m.MeasureWidth(line[..cut], fontSize, style, cjk) > maxWidth) cut--;
                    if (char.IsHighSurrogate(line[cut - 1])) cut--;
                    if (cut <= 0) break;
                    result.Add(Finish(line[..cut], fontSize, style, cjk, m));
                    line = line[cut..];
                }
            }
            result.Add(Finish(line, fontSize, style, cjk, m));
        }
        return result;
    }

    private static (string, float) Finish(string line, float size, FontStyle style, CjkVariant cjk, ITextMeasurer m)
    {
        var t = line.TrimEnd();
        return (t, m.MeasureWidth(t, size, style, cjk));
    }

    // Characters a CJK line may not start with (closing marks, small kana, the long-vowel mark)
    // and ones it may not end with (opening brackets): they stay with their neighbour.
    private const string No_line_start = "、。，．！？）」』】〕〉》・：；ー々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    private const string No_line_end = "（「『【〔〈《";

    // Words with their trailing spaces; every wide character is a token of its own, except that
    // a closing mark joins the token before it and an opening one the token after it.
    private static IEnumerable<string> Tokens(string s)
    {
        var tokens = new List<string>();
        foreach (var t in Raw_tokens(s))
        {
            if (tokens.Count > 0 && (No_line_start.Contains(t[0]) || No_line_end.Contains(tokens[^1][^1])))
                tokens[^1] += t;
            else
                tokens.Add(t);
        }
        return tokens;
    }

    private static IEnumerable<string> Raw_tokens(string s)
    {
        var cur = new System.Text.StringBuilder();
        foreach (var r in s.EnumerateRunes())
        {
            bool wide = IsWide(r.Value);
            if (wide)
            {
                if (cur.Length > 0) { yield return cur.ToString(); cur.Clear(); }
                yield return r.ToString();
                continue;
            }
            if (r.Value != ' ' && cur.Length > 0 && cur[^1] == ' ') { yield return cur.ToString(); cur.Clear(); }
            cur.Append(r.ToString());
        }
        if (cur.Length > 0) yield return cur.ToString();
    }

    /// <summary>CJK ideographs, kana, full-width forms and CJK punctuation: one em wide, breakable anywhere.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x3FFFD;

    /// <summary>Hiragana or katakana: the text is Japanese.</summary>
    public static bool HasKana(string s)
    {
        foreach (var r in s.EnumerateRunes())
            if (r.Value is >= 0x3040 and <= 0x30FF or >= 0x31F0 and <= 0x31FF) return true;
        return false;
    }
}
