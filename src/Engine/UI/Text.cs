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

    /// <summary>The label's text; null reads back as empty.</summary>
    public string Value
    {
        get => value;
        set => this.value = value ?? "";
    }

    public float FontSize { get; set; } = 36;

    public FontStyle Style { get; set; } = FontStyle.Normal;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Breaks lines that are wider than the rectangle.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Sets the rectangle's width from the text's width on every layout pass.</summary>
    public bool AutoSizeWidth { get; set; }

    public float AutoSizePadding { get; set; }

    public float LineSpacing { get; set; } = 1;

    public CjkVariant Cjk { get; set; } = CjkVariant.Auto;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The width the text needs on one line, in canvas units.</summary>
    public float PreferredWidth(ITextMeasurer m)
    {
        float w = 0;
        foreach (var line in Value.Replace("\r\n", "\n").Split('\n')) w = MathF.Max(w, m.MeasureWidth(line, FontSize, Style, Cjk));
        return w;
    }

    internal void ApplyAutoSize(ITextMeasurer m)
    {
        if (!AutoSizeWidth) return;
        RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, PreferredWidth(m) + AutoSizePadding * 2);
    }

    private readonly record struct LayoutKey(string Value, float Size, FontStyle Style, TextAnchor Alignment, bool Wrap, float Spacing, CjkVariant Cjk, Rect Rect, ITextMeasurer Measurer);

    private LayoutKey? layoutKey;
    private List<(string Text, float X, float Top)> layout = new();

    /// <summary>The laid-out lines with their left x and top y in element units (kept until the text or its rectangle changes).</summary>
    public List<(string Text, float X, float Top)> Layout(ITextMeasurer m)
    {
        var r = RectTransform.Rect;
        var key = new LayoutKey(Value, FontSize, Style, Alignment, Wrap && !AutoSizeWidth, LineSpacing, Cjk, r, m);
        if (layoutKey == key) return layout;
        layout = LayOut(m, r);
        layoutKey = key;
        return layout;
    }

    private List<(string Text, float X, float Top)> LayOut(ITextMeasurer m, Rect r)
    {
        var lines = TextLayout.Lines(Value, FontSize, r.Width, Wrap && !AutoSizeWidth, Style, Cjk, m);
        float lh = m.LineHeight(FontSize) * LineSpacing;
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
        foreach (var (t, x, top) in Layout(ui.Measurer))
        {
            if (t.Length == 0) continue;
            list.AddText(new UiTextLine(t, Vector2.Transform(new Vector2(x, top), m), rot, FontSize * ppu, color, Style, cjk));
        }
    }

    private static float AccumulatedRotation(RectTransform r)
    {
        float a = 0;
        for (var p = r; p is not null; p = p.ParentRect) a += p.RotationDegrees;
        return a;
    }
}
