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
    private Sprite? sprite;
    private ImageType type = ImageType.Simple;
    private FillMethod fillMethod = FillMethod.Radial360;
    private int fillOrigin;
    private bool fillClockwise = true, preserveAspect;

    public Sprite? Sprite { get => sprite; set => Set(ref sprite, value); }

    public ImageType Type { get => type; set => Set(ref type, value); }

    public FillMethod FillMethod { get => fillMethod; set => Set(ref fillMethod, value); }

    public int FillOrigin { get => fillOrigin; set => Set(ref fillOrigin, value); }

    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, Math.Clamp(value, 0, 1));
    }

    /// <summary>Radial fills sweep clockwise when set, counter-clockwise otherwise.</summary>
    public bool FillClockwise { get => fillClockwise; set => Set(ref fillClockwise, value); }

    /// <summary>Fits the picture into the rectangle at its own aspect ratio instead of stretching it.</summary>
    public bool PreserveAspect { get => preserveAspect; set => Set(ref preserveAspect, value); }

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

    internal override void Draw(UiDrawList list, UiSystem ui)
    {
        var color = DrawColor;
        if (color.A <= 0) return;
        if (Type == ImageType.Filled && FillAmount <= 0) return;
        Tessellate(list, RectTransform.ScreenMatrix, PictureRect(), color);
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
