using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The house banner on screen: a strip at the top centre, drawn only while it is loaded and a
/// screen offers it a place (<see cref="Banner_slot"/>) whose ad rules allow it, so it never
/// lies over a level's counter or buttons. <see cref="strip"/> is what the look builds.
/// </summary>
public sealed class House_banner_strip : Behaviour
{
    public Banner_size size = Banner_size.Standard;
    public Banner_position position = Banner_position.Top_center;

    /// <summary>The drawn strip (a child object the look fills); shown and hidden here.</summary>
    public GameObject? strip;

    internal Action<bool>? on_visible_changed;
    internal Action? on_clicked;

    public bool Loaded { get; internal set; }
    public bool Visible { get; private set; }

    /// <summary>Takes the strip away for good (the banner was destroyed).</summary>
    internal void Remove() => Destroy(GameObject);

    /// <summary>The banner was tapped.</summary>
    public void Click() => on_clicked?.Invoke();

    protected override void LateUpdate()
    {
        bool show = Loaded && Banner_slot.Offered(Host);
        if (strip is not null && strip.ActiveSelf != show) strip.SetActive(show);
        if (show == Visible) return;
        Visible = show;
        on_visible_changed?.Invoke(show);
    }
}
