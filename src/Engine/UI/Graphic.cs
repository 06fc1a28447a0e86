namespace Difframa.Engine.UI;

/// <summary>
/// Something an interface element draws: a colour with alpha and whether the pointer can hit it.
/// A raycast target catches the pointer even when fully transparent, so a clear image blocks
/// clicks. Selectables tint their target graphic through <see cref="TintColor"/>, which
/// multiplies <see cref="Color"/> without changing it, so fades and tints do not fight.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? rect;
    private Color color = Color.White, tint = Color.White;

    public Color Color { get => color; set => Set(ref color, value); }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Set by a button, toggle, slider or drop-down whose target this is.</summary>
    public Color TintColor { get => tint; set => Set(ref tint, value); }

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="TintColor"/>.</summary>
    public Color DrawColor => Color * TintColor;

    public RectTransform RectTransform => rect ??= RectTransform.Of(GameObject);

    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>();

    /// <summary>Replaces the alpha and keeps the colour.</summary>
    public void SetAlpha(float alpha) => Color = Color.WithAlpha(alpha);

    /// <summary>Whether a screen point hits this graphic for the pointer.</summary>
    public virtual bool Hits(System.Numerics.Vector2 screen) => RectTransform.ContainsScreenPoint(screen);

    /// <summary>Adds this graphic's drawing to the frame's list.</summary>
    internal abstract void Draw(UiDrawList list, UiSystem ui);

    /// <summary>What this graphic drew last (kept while <see cref="IsDirty"/> is false).</summary>
    internal UiDrawList Drawn { get; } = new();

    /// <summary>True until the interface has drawn this graphic since its last change.</summary>
    internal bool IsDirty { get; private set; } = true;

    /// <summary>Something this graphic draws from changed: it is drawn anew in the next frame.</summary>
    internal void MarkDirty() => IsDirty = true;

    internal void Redraw(UiSystem ui)
    {
        IsDirty = false;
        Drawn.Clear();
        Draw(Drawn, ui);
    }

    private protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        IsDirty = true;
    }

    protected internal override void OnEnable()
    {
        IsDirty = true;
        Host.Lifecycle.StructureChanged();
    }

    protected internal override void OnDisable() => Host.Lifecycle.StructureChanged();
}
