using System.Numerics;

namespace Difframa.Engine.UI;

/// <summary>
/// The root of an interface tree. It covers the window and is scaled from a reference
/// resolution (1920×1080): the scale factor blends the width and height ratios in log space by
/// <see cref="MatchWidthOrHeight"/>, so a layout authored at 1920×1080 keeps its look at any
/// window size. Canvas units have their origin at the bottom left, y up. Canvases draw in
/// ascending <see cref="SortOrder"/>; the pointer reaches the highest first.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1920, 1080);

    private Vector2 referenceResolution = DefaultReferenceResolution;
    private float match = 0.5f;
    private int sortOrder;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { if (referenceResolution != value) { referenceResolution = value; RectTransform.MarkDrawingsDirty(Transform); } }
    }

    /// <summary>0 follows the width, 1 the height; 0.5 weighs both.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set { if (match != value) { match = value; RectTransform.MarkDrawingsDirty(Transform); } }
    }

    public int SortOrder
    {
        get => sortOrder;
        set { if (sortOrder != value) { sortOrder = value; Host.Lifecycle.StructureChanged(); } }
    }

    /// <summary>
    /// Keyboard focus reaches this canvas's widgets after every other canvas's, however high it
    /// draws (a strip laid over every screen, which should not take the focus first).
    /// </summary>
    public bool FocusLast { get; set; }

    /// <summary>
    /// Keyboard focus reaches this canvas's widgets before every other canvas's, and moves to
    /// them when they appear (a window shown over a screen without covering it, such as an end menu).
    /// </summary>
    public bool FocusFirst { get; set; }

    public RectTransform RectTransform => RectTransform.Of(GameObject);

    /// <summary>Screen pixels per canvas unit for the current window.</summary>
    public float ScaleFactor => ComputeScale(Host.Screen.Width, Host.Screen.Height, ReferenceResolution, MatchWidthOrHeight);

    /// <summary>The canvas's size in canvas units (the window divided by the scale factor).</summary>
    public Vector2 Size
    {
        get
        {
            float s = ScaleFactor;
            return new Vector2(Host.Screen.Width / s, Host.Screen.Height / s);
        }
    }

    public static float ComputeScale(int screenWidth, int screenHeight, Vector2 reference, float match)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1;
        float lw = MathF.Log2(screenWidth / reference.X), lh = MathF.Log2(screenHeight / reference.Y);
        return MathF.Pow(2, lw + (lh - lw) * Math.Clamp(match, 0, 1));
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;
    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * ScaleFactor;

    /// <summary>True for a canvas with no canvas above it: it lays out from the window.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    // A canvas coming or going changes the scale and the parent rectangle of what lies below it.
    protected internal override void OnEnable()
    {
        UiSystem.Of(Host).Register(this);
        Host.Lifecycle.StructureChanged();
        RectTransform.MarkDrawingsDirty(Transform);
    }

    protected internal override void OnDisable()
    {
        UiSystem.Of(Host).Unregister(this);
        Host.Lifecycle.StructureChanged();
        RectTransform.MarkDrawingsDirty(Transform);
    }
}
