namespace Difframa.Engine.Rendering;

/// <summary>
/// A full-screen colour drawn over the views and the interface (fades). Overlays draw in
/// ascending <see cref="SortingOrder"/>; an alpha of 0 draws nothing.
/// </summary>
public sealed class ScreenOverlay : Behaviour
{
    public Color Color { get; set; } = Color.Black;
    public int SortingOrder { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Mathf.Clamp01(value));
    }

    protected internal override void OnEnable() => RenderWorld.Of(Host).Add(this);
    protected internal override void OnDisable() => RenderWorld.Of(Host).Remove(this);
}
