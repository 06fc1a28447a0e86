using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// A screen's offer of the top-centre strip to the banner (the menus carry one, play screens
/// none). It asks the ads facade for the banner when the screen starts, and the strip is
/// drawn only while the facade's banner rules hold.
/// </summary>
public sealed class Banner_slot : Behaviour
{
    /// <summary>When the screen has room for the strip (say, not while a panel fills the top); always when null.</summary>
    public Func<bool>? offered_when;

    private sealed class Live : List<Banner_slot> { }

    protected override void OnEnable() => Host.Service(static _ => new Live()).Add(this);

    protected override void OnDisable() => Host.Service(static _ => new Live()).Remove(this);

    protected override void Start() => AD_Wrapper.instance?.ShowBanner();

    /// <summary>Whether a live screen offers the banner a place now.</summary>
    public static bool Offered(EngineHost host)
    {
        var slots = host.GetService<Live>();
        if (slots is not { Count: > 0 }) return false;
        var ads = AD_Wrapper.instance;
        if (ads is null || !ads.IsAlive || !ads.Banner_allowed()) return false;
        // Asked every frame: a plain loop, no allocation.
        foreach (var s in slots)
            if (s.offered_when?.Invoke() ?? true) return true;
        return false;
    }
}
