using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// A text label: its string in a font size (canvas units), colour with alpha, alignment in its
/// rectangle and wrapping. With <see cref="AutoSizeWidth"/> the rectangle's width follows the
/// text (plus <see cref="AutoSizePadding"/>), measured by the interface's text measurer.
/// Text that mixes scripts draws every glyph from whichever loaded font has it.
/// </summary>
public sealed class Text : Graphic
{
    private string value = "";
    private float fontSize = 36, autoSizePadding, lineSpacing = 1;
    private FontStyle style = FontStyle.Normal;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool wrap = true, autoSizeWidth;
    private CjkVariant cjk = CjkVariant.Auto;

    /// <summary>The label's text; null reads back as empty.</summary>
    public string Value
    {
        get => value;
        set => Set(ref this.value, value ?? "");
    }

    public float FontSize { get => fontSize; set => Set(ref fontSize, value); }

    public FontStyle Style { get => style; set => Set(ref style, value); }

    public TextAnchor Alignment { get => alignment; set => Set(ref alignment, value); }

    /// <summary>Breaks lines that are wider than the rectangle.</summary>
    public bool Wrap { get => wrap; set => Set(ref wrap, value); }

    /// <summary>Sets the rectangle's width from the text's width on every layout pass.</summary>
    public bool AutoSizeWidth { get => autoSizeWidth; set => Set(ref autoSizeWidth, value); }

    public float AutoSizePadding { get => autoSizePadding; set => Set(ref autoSizePadding, value); }

    public float LineSpacing { get => lineSpacing; set => Set(ref lineSpacing, value); }

    public CjkVariant Cjk { get => cjk; set => Set(ref cjk, value); }

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The width the text needs on one line, in canvas units, at the authored <see cref="FontSize"/>.</summary>
    public float PreferredWidth(ITextMeasurer m) => PreferredWidth(m, FontSize);

    private float PreferredWidth(ITextMeasurer m, float size)
    {
        float w = 0;
        foreach (var line in Value.Replace("\r\n", "\n").Split('\n')) w = MathF.Max(w, m.MeasureWidth(line, size, Style, Cjk));
        return w;
    }

    private float Scale => GameObject.Host.GetService<UiSystem>()?.TextScale ?? 1;

    internal void ApplyAutoSize(ITextMeasurer m)
    {
        if (!AutoSizeWidth) return;
        RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, PreferredWidth(m, FontSize * AutoSizeScale(m)) + AutoSizePadding * 2);
    }

    // A label whose width follows its text grows by the whole scale as long as its lines fit its height.
    private float AutoSizeScale(ITextMeasurer m)
    {
        float scale = Scale;
        if (scale <= 1) return 1;
        int lines = Math.Max(1, Value.Replace("\r\n", "\n").Split('\n').Length);
        float room = RectTransform.Rect.Height;
        for (float s = scale; s > 1; s -= Scale_step)
            if (lines * m.LineHeight(FontSize * s) * LineSpacing <= room + Height_slack * FontSize * s) return s;
        return 1;
    }

    // The interface's text size grows a label as far as its rectangle holds the text, in these steps.
    private const float Scale_step = 0.05f;
    // The line gap under the last line may hang out of the box by this share of the font size (glyphs end above it).
    private const float Height_slack = 0.35f;

    private readonly record struct LayoutKey(string Value, float Size, FontStyle Style, TextAnchor Alignment, bool Wrap, float Spacing, CjkVariant Cjk, Rect Rect, ITextMeasurer Measurer, float Scale);

    private LayoutKey? layoutKey;
    private List<(string Text, float X, float Top)> layout = new();
    private float effectiveSize;

    /// <summary>
    /// The size the text is drawn at: <see cref="FontSize"/> times the interface's text scale
    /// (<see cref="UiSystem.TextScale"/>), or the largest step of it down to 1 at which the text
    /// still fits its rectangle (no line wider, no more lines than the height holds), so a
    /// larger text size never pushes text out of its box.
    /// </summary>
    public float EffectiveFontSize(ITextMeasurer m)
    {
        Layout(m);
        return effectiveSize;
    }

    /// <summary>The laid-out lines with their left x and top y in element units (kept until the text or its rectangle changes).</summary>
    public List<(string Text, float X, float Top)> Layout(ITextMeasurer m)
    {
        var r = RectTransform.Rect;
        float scale = Scale;
        var key = new LayoutKey(Value, FontSize, Style, Alignment, Wrap && !AutoSizeWidth, LineSpacing, Cjk, r, m, scale);
        if (layoutKey == key) return layout;
        effectiveSize = FontSize * (AutoSizeWidth ? AutoSizeScale(m) : Fitting_scale(m, r, scale));
        layout = LayOut(m, r, effectiveSize);
        layoutKey = key;
        return layout;
    }

    private float Fitting_scale(ITextMeasurer m, Rect r, float scale)
    {
        if (scale <= 1 || Value.Length == 0) return 1;
        bool wrap = Wrap && !AutoSizeWidth;
        for (float s = scale; s > 1; s -= Scale_step)
        {
            float size = FontSize * s;
            var lines = TextLayout.Lines(Value, size, r.Width, wrap, Style, Cjk, m);
            float lh = m.LineHeight(size) * LineSpacing;
            if (lines.Count * lh > r.Height + Height_slack * size) continue;
            if (lines.Any(l => l.Width > r.Width + 0.5f)) continue;
            // Wrapping must not split a word that fits on a line at the authored size.
            if (wrap && Value.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries)
                    .Any(w => !w.EnumerateRunes().Any(c => TextLayout.IsWide(c.Value)) && m.MeasureWidth(w, size, Style, Cjk) > r.Width + 0.5f)) continue;
            return s;
        }
        return 1;
    }

    private List<(string Text, float X, float Top)> LayOut(ITextMeasurer m, Rect r, float size)
    {
        var lines = TextLayout.Lines(Value, size, r.Width, Wrap && !AutoSizeWidth, Style, Cjk, m);
        float lh = m.LineHeight(size) * LineSpacing;
        float total = lh * lines.Count;
        int col = (int)Alignment % 3, row = (int)Alignment / 3;
        float top = row switch { 0 => r.YMax, 1 => r.Y + r.Height / 2 + total / 2, _ => r.Y + total };
        var result = new List<(string, float, float)>(lines.Count);
        for (int i = 0; i < lines.Count; i++)
        {
            var (t, w) = lines[i];
            float x = col switch { 0 => r.X, 1 => r.X + (r.Width - w) / 2, _ => r.XMax - w };
            result.Add((t, x, top - i * lh));
        }
        return result;
    }

    internal override void Draw(UiDrawList list, UiSystem ui)
    {
        var color = DrawColor;
        if (color.A <= 0 || Value.Length == 0) return;
        var m = RectTransform.ScreenMatrix;
        float ppu = UiTessellator.PixelsPerUnit(m);
        float rot = RectTransform.RotationDegrees + (RectTransform.ParentRect is { } p ? AccumulatedRotation(p) : 0);
        var cjk = Cjk == CjkVariant.Auto ? (TextLayout.HasKana(Value) ? CjkVariant.Japanese : CjkVariant.SimplifiedChinese) : Cjk;
        var lines = Layout(ui.Measurer);
        foreach (var (t, x, top) in lines)
        {
            if (t.Length == 0) continue;
            list.AddText(new UiTextLine(t, Vector2.Transform(new Vector2(x, top), m), rot, effectiveSize * ppu, color, Style, cjk));
        }
    }

    private static float AccumulatedRotation(RectTransform r)
    {
        float a = 0;
        for (var p = r; p is not null; p = p.ParentRect) a += p.RotationDegrees;
        return a;
    }
}
