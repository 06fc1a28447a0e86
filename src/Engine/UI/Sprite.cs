using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// A picture for an <see cref="Image"/>: vector pieces built for the element's size, so it is
/// crisp at every size. An icon is drawn in a unit box stretched over the element; a panel is
/// a round-cornered box whose corner radius and border stay the same size in canvas units
/// however large the element is (like a nine-sliced frame).
/// </summary>
public sealed class Sprite
{
    private readonly Action<ShapeBuilder>? draw;
    private readonly PanelStyle? panel;

    private Sprite(string name, Vector2 nativeSize, Action<ShapeBuilder>? draw, PanelStyle? panel)
    {
        Name = name;
        NativeSize = nativeSize;
        this.draw = draw;
        this.panel = panel;
    }

    public string Name { get; }

    /// <summary>The picture's natural size in canvas units (its aspect ratio is what preserve-aspect keeps).</summary>
    public Vector2 NativeSize { get; }

    public bool IsPanel => panel is not null;

    /// <summary>A panel's corner radius in canvas units; null for an icon.</summary>
    public float? CornerRadius => panel?.Radius;

    /// <summary>An icon drawn in the unit box.</summary>
    public static Sprite Icon(string name, Action<ShapeBuilder> draw, float width = 100, float height = 100) => new(name, new Vector2(width, height), draw, null);

    /// <summary>
    /// An icon drawn without the one-pixel fringe: for pieces that meet edge to edge (a fringe
    /// would show their seams) and fade so softly that a hard edge cannot be seen.
    /// </summary>
    public static Sprite SeamlessIcon(string name, Action<ShapeBuilder> draw, float width = 100, float height = 100) =>
        new(name, new Vector2(width, height), draw, null) { Antialias = false };

    /// <summary>False when the pieces are drawn without their anti-aliasing fringe.</summary>
    public bool Antialias { get; private init; } = true;

    /// <summary>A round-cornered panel: corner radius and border width in canvas units; a border of 0 draws only the fill, a clear fill only the border.</summary>
    public static Sprite Panel(string name, float radius, float border = 0, Color? fill = null, Color? borderColor = null) =>
        new(name, new Vector2(radius * 2 + 2, radius * 2 + 2), null, new PanelStyle(radius, border, fill ?? Color.White, borderColor ?? Color.White));

    /// <summary>The pieces for a rectangle of element units (x, y, w, h), at a number of screen pixels per element unit.</summary>
    public IReadOnlyList<VectorPath> Build(Rect rect, float pixelsPerUnit)
    {
        if (panel is { } p)
        {
            var b = new ShapeBuilder(new Vector2(rect.X, rect.Y), Vector2.One, pixelsPerUnit);
            float r = MathF.Min(p.Radius, MathF.Min(rect.Width, rect.Height) / 2);
            // Unit box = one element unit, so the radius is in element (canvas) units.
            if (p.Fill.A > 0) b.RoundRect(p.Border * 0.5f, p.Border * 0.5f, rect.Width - p.Border, rect.Height - p.Border, MathF.Max(0, r - p.Border * 0.5f), p.Fill);
            if (p.Border > 0) b.Frame(0, 0, rect.Width, rect.Height, r, p.Border, p.BorderColor);
            return b.Paths;
        }
        var sb = new ShapeBuilder(new Vector2(rect.X, rect.Y), new Vector2(rect.Width, rect.Height), pixelsPerUnit);
        draw!(sb);
        return sb.Paths;
    }

    public override string ToString() => Name;

    private sealed record PanelStyle(float Radius, float Border, Color Fill, Color BorderColor);
}
