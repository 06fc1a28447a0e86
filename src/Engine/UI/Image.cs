using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// A picture (<see cref="Sprite"/>; none draws a plain rectangle) in a colour. A filled image
/// shows only <see cref="FillAmount"/> of itself by <see cref="FillMethod"/> and
/// <see cref="FillOrigin"/> (see <see cref="UI.FillMethod"/> for the origins).
/// </summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>Radial fills sweep clockwise when set, counter-clockwise otherwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Fits the picture into the rectangle at its own aspect ratio instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The rectangle the picture covers, in element units.</summary>
    public Rect PictureRect()
    {
        var r = RectTransform.Rect;
        if (!PreserveAspect || Sprite is null || Sprite.NativeSize.X <= 0 || Sprite.NativeSize.Y <= 0) return r;
        float aspect = Sprite.NativeSize.X / Sprite.NativeSize.Y;
        float w = r.Width, h = r.Height;
        if (w / MathF.Max(h, 1e-6f) > aspect) w = h * aspect; else h = w / aspect;
        return new Rect(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }

    private readonly record struct DrawKey(Sprite? Sprite, Matrix3x2 Matrix, Rect Picture, Color Color, ImageType Type, FillMethod Method, int Origin, float Amount, bool Clockwise);

    // Most of an interface stands still: its triangles are kept until something that shapes them changes.
    private DrawKey? cachedKey;
    private readonly UiDrawList cache = new();

    internal override void Draw(UiDrawList list, UiSystem ui)
    {
        var color = DrawColor;
        if (color.A <= 0) return;
        if (Type == ImageType.Filled && FillAmount <= 0) return;
        var m = RectTransform.ScreenMatrix;
        var pic = PictureRect();
        var key = new DrawKey(Sprite, m, pic, color, Type, FillMethod, FillOrigin, FillAmount, FillClockwise);
        if (cachedKey != key)
        {
            cache.Clear();
            Tessellate(cache, m, pic, color);
            cachedKey = key;
        }
        list.AddTriangles(cache.Vertices);
    }

    private void Tessellate(UiDrawList list, Matrix3x2 m, Rect pic, Color color)
    {
        float ppu = UiTessellator.PixelsPerUnit(m);
        IReadOnlyList<VectorPath> paths = Sprite is null
            ? new[] { new VectorPath(VectorPathKind.Fan, new[] { new Vector2(pic.X, pic.Y), new Vector2(pic.XMax, pic.Y), new Vector2(pic.XMax, pic.YMax), new Vector2(pic.X, pic.YMax) }, Array.Empty<Vector2>(), new Vector2(pic.X + pic.Width / 2, pic.Y + pic.Height / 2), true, Color.White) }
            : Sprite.Build(pic, ppu);
        var clip = Type == ImageType.Filled && FillAmount < 1 ? FillRegion.For(pic, FillMethod, FillOrigin, FillAmount, FillClockwise) : null;
        UiTessellator.AddPaths(list, paths, m, color, clip, antialias: Sprite is { Antialias: true });
    }
}
