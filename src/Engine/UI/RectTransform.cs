using System.Numerics;

namespace Difframa.Engine.UI;

public enum RectAxis { Horizontal, Vertical }

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle: anchors (fractions of
/// the parent rectangle), a pivot (fraction of its own), a size delta and an anchored position
/// (the pivot's offset from the anchor point). Scale and rotation come from the object's
/// <see cref="Transform"/> (local scale x/y, rotation about z), so spinning and scaling effects
/// work on plain transforms. Units are canvas units, y up.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f), sizeDelta = new(100, 100), anchoredPosition;

    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        LayoutChanged();
    }

    private protected override void Attached()
    {
        Transform.UiRect = this;
        LayoutChanged();
    }

    /// <summary>
    /// This element's rectangle or place changed: every graphic at or below it draws anew in the
    /// next frame (their rectangles and matrices follow this one).
    /// </summary>
    internal void LayoutChanged() => MarkDrawingsDirty(Transform);

    internal static void MarkDrawingsDirty(Transform t)
    {
        foreach (var c in t.GameObject.Components)
            if (c is Graphic g) g.MarkDirty();
        foreach (var child in t.Children) MarkDrawingsDirty(child);
    }

    /// <summary>The element's rectangle of an object, added when missing.</summary>
    public static RectTransform Of(GameObject go) => go.GetComponent<RectTransform>() ?? go.AddComponent<RectTransform>();

    /// <summary>The rectangle of the parent element, or null for a canvas root or a loose element.</summary>
    public RectTransform? ParentRect => GameObject.GetComponent<Canvas>() is { IsRoot: true } ? null : Transform.Parent?.GameObject.GetComponent<RectTransform>();

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Sets both anchors.</summary>
    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    /// <summary>Anchors to all four edges of the parent with the given insets (left, bottom, right, top).</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = new Vector2(-(left + right), -(bottom + top));
        AnchoredPosition = new Vector2(left * (1 - Pivot.X) - right * Pivot.X, bottom * (1 - Pivot.Y) - top * Pivot.Y);
    }

    private Vector2 ParentSize => ParentRect?.Size ?? RootSize();

    private Vector2 RootSize()
    {
        var c = GameObject.GetComponent<Canvas>();
        return c is not null ? c.Size : Vector2.Zero;
    }

    /// <summary>The element's size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            if (GameObject.GetComponent<Canvas>() is { IsRoot: true } c) return c.Size;
            return ParentSize * (AnchorMax - AnchorMin) + SizeDelta;
        }
    }

    /// <summary>The rectangle in the element's own space, the pivot at the origin.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            var p = IsCanvasRoot ? Vector2.Zero : Pivot;
            return new Rect(-p.X * s.X, -p.Y * s.Y, s.X, s.Y);
        }
    }

    private bool IsCanvasRoot => GameObject.GetComponent<Canvas>() is { IsRoot: true };

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parent = ParentSize;
        var d = SizeDelta;
        if (axis == RectAxis.Horizontal) d.X = size - parent.X * (AnchorMax.X - AnchorMin.X);
        else d.Y = size - parent.Y * (AnchorMax.Y - AnchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>The pivot's position in the parent's own space (the parent's pivot at the origin).</summary>
    public Vector2 LocalPosition
    {
        get
        {
            var parent = ParentRect;
            if (parent is null) return IsCanvasRoot ? Vector2.Zero : AnchoredPosition;
            var pr = parent.Rect;
            var anchor = Vector2.Lerp(AnchorMin, AnchorMax, Pivot);
            return new Vector2(pr.X, pr.Y) + new Vector2(pr.Width, pr.Height) * anchor + AnchoredPosition;
        }
        set => AnchoredPosition += value - LocalPosition;
    }

    /// <summary>Rotation about z in degrees (counter-clockwise on screen), from the transform.</summary>
    public float RotationDegrees
    {
        get
        {
            var x = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
            return MathF.Atan2(x.Y, x.X) * 180f / MathF.PI;
        }
    }

    /// <summary>Element space to parent space.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var s = Transform.LocalScale;
            return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(RotationDegrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(LocalPosition);
        }
    }

    /// <summary>Element space to canvas space (canvas units from the window's bottom left).</summary>
    public Matrix3x2 CanvasMatrix
    {
        get
        {
            var parent = ParentRect;
            return parent is null ? LocalMatrix : LocalMatrix * parent.CanvasMatrix;
        }
    }

    /// <summary>Element space to screen pixels (origin at the bottom left).</summary>
    public Matrix3x2 ScreenMatrix
    {
        get
        {
            float s = Canvas?.ScaleFactor ?? 1;
            return CanvasMatrix * Matrix3x2.CreateScale(s);
        }
    }

    /// <summary>The four corners in screen pixels: bottom left, top left, top right, bottom right.</summary>
    public Vector2[] ScreenCorners()
    {
        var r = Rect;
        var m = ScreenMatrix;
        return new[]
        {
            Vector2.Transform(new Vector2(r.X, r.Y), m), Vector2.Transform(new Vector2(r.X, r.YMax), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m), Vector2.Transform(new Vector2(r.XMax, r.Y), m),
        };
    }

    /// <summary>The centre of the rectangle in screen pixels.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            var r = Rect;
            return Vector2.Transform(new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), ScreenMatrix);
        }
    }

    /// <summary>A screen point in element space, or null when the element is scaled to nothing.</summary>
    public Vector2? ScreenToLocal(Vector2 screen)
    {
        if (!Matrix3x2.Invert(ScreenMatrix, out var inv)) return null;
        return Vector2.Transform(screen, inv);
    }

    public bool ContainsScreenPoint(Vector2 screen)
    {
        var p = ScreenToLocal(screen);
        if (p is null) return false;
        var r = Rect;
        return p.Value.X >= r.X && p.Value.X <= r.XMax && p.Value.Y >= r.Y && p.Value.Y <= r.YMax;
    }
}
