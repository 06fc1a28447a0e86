using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// A full-screen house ad while it is on screen. An interstitial can be closed once it has
/// stood <see cref="close_after_seconds"/>; a rewarded card counts down
/// <see cref="countdown_seconds"/> and then grants its reward, and closing it before earns
/// nothing. Times are real time: the game under the card stands still.
/// </summary>
public sealed class House_ad_card : Behaviour
{
    public const int Sort_order = 500;

    public Ad_format kind = Ad_format.Interstitial;
    public Ad_info? info;
    public Levels_name featured = Levels_name.VOID;
    public double close_after_seconds = 2;
    public double countdown_seconds = 5;

    internal Action? on_reward;
    internal Action? on_closed;
    internal Action? on_clicked;

    private readonly Modal_cover cover = new();
    private bool counting;

    public double Shown_seconds { get; private set; }
    public bool Reward_earned { get; private set; }
    public bool Is_closed { get; private set; }

    public bool Can_close => kind != Ad_format.Interstitial || Shown_seconds >= close_after_seconds;

    /// <summary>Seconds until the card can be closed (interstitial) or the reward is earned (rewarded).</summary>
    public double Seconds_left => Math.Max(0, (kind == Ad_format.Rewarded ? countdown_seconds : close_after_seconds) - Shown_seconds);

    /// <summary>Closes the card if it may be closed now; true when it closed.</summary>
    public bool Close()
    {
        if (Is_closed || !Can_close) return false;
        Is_closed = true;
        cover.End(Host);
        on_closed?.Invoke();
        Destroy(GameObject);
        return true;
    }

    /// <summary>Takes the card away without its events (the ad object was destroyed).</summary>
    internal void Dismiss()
    {
        on_closed = null;
        on_reward = null;
        on_clicked = null;
        Is_closed = true;
        cover.End(Host);
        Destroy(GameObject);
    }

    /// <summary>The player tapped the advertised thing.</summary>
    public void Click() => on_clicked?.Invoke();

    protected override void OnEnable() => cover.Begin(Host);

    protected override void OnDisable() => cover.End(Host);

    protected override void Update()
    {
        // The frame the card opens in was spent before it was there.
        if (!counting) { counting = true; return; }
        // The player's back key (Escape unless rebound) or the pad's back button does what the close button does (and no more).
        if (Player_bindings.Of(Host).Back_pressed() && Close()) return;
        Shown_seconds += Time.UnscaledDeltaTime;
        if (kind == Ad_format.Rewarded && !Reward_earned && Shown_seconds >= countdown_seconds)
        {
            Reward_earned = true;
            on_reward?.Invoke();
        }
    }

    protected override void LateUpdate() => cover.Hide_canvases_below(Host, Sort_order, GameObject);

    /// <summary>The level an interstitial shows: one the player has not opened yet, another on each showing; any level once all are open.</summary>
    public static Levels_name Featured_level(D_Game game, Level_series[]? series, int showing)
    {
        var levels = series is { Length: > 0 }
            ? series.Where(s => s is not null).Select(s => s.level_name).ToList()
            : Level_Index.Playable.ToList();
        if (levels.Count == 0) return Levels_name.VOID;
        var closed = Enumerable.Range(0, Math.Min(levels.Count, D_Game.Level_rows)).Where(L => !game.Level_open[L, 0]).Select(L => levels[L]).ToList();
        var pool = closed.Count > 0 ? closed : levels;
        return pool[((showing % pool.Count) + pool.Count) % pool.Count];
    }
}
