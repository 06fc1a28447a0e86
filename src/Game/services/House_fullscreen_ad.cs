/*
 * Takes one ad through loading, showing and closing, with the state field deciding which calls and
 * late answers still count. Load keeps the service's answer in info; Show has the queue open a
 * card and wires its callbacks to the events here. A closed card leads to Done, from where Load
 * may start again, while Destroyed is final.
 */
namespace Difframa.Game;

/// <summary>An interstitial or rewarded house ad: loads as ads.json says, shows as a card.</summary>
internal sealed class House_fullscreen_ad : IRewarded_ad
{
    private enum State { Idle, Loading, Loaded, Showing, Done, Destroyed }

    private readonly House_ads_mediation service;
    private readonly Ad_format kind;
    private readonly string unit;
    private State state = State.Idle;
    private Ad_info? info;
    private House_ad_card? card;

    public House_fullscreen_ad(House_ads_mediation service, Ad_format kind, string unit)
    {
        this.service = service;
        this.kind = kind;
        this.unit = unit;
    }

    public event Action<Ad_info>? Loaded;
    public event Action<Ad_error>? Load_failed;
    public event Action<Ad_info>? Displayed;
    public event Action<Ad_info>? Clicked;
    public event Action<Ad_info>? Closed;
    public event Action<Ad_info, Ad_reward>? Rewarded;

    public void Load()
    {
        if (state is State.Loading or State.Showing or State.Destroyed) return;
        state = State.Loading;
        service.Resolve_load(kind, unit,
            loaded =>
            {
                if (state != State.Loading) return;
                state = State.Loaded;
                info = loaded;
                Loaded?.Invoke(loaded);
            },
            error =>
            {
                if (state != State.Loading) return;
                state = State.Idle;
                Load_failed?.Invoke(error);
            });
    }

    /// <summary>
    /// Show asks this too, so a loaded ad that Ad_guard holds back stays Loaded and can be shown
    /// later.
    /// </summary>
    public bool Is_ready() => state == State.Loaded && Ad_guard.Held_back(service.Host) is null;

    public void Show(string? placement = null)
    {
        if (!Is_ready()) return;
        state = State.Showing;
        var shown = info!;
        service.Queue.Post(() =>
        {
            // A Destroy between Show and this queued step has changed the state, so no card opens.
            if (state != State.Showing) return;
            card = service.Open_card(kind, shown);
            card.on_clicked = () => Clicked?.Invoke(shown);
            card.on_reward = () => Rewarded?.Invoke(shown, House_ads_mediation.Reward);
            card.on_closed = () =>
            {
                card = null;
                if (state == State.Showing) state = State.Done;
                // This runs inside the card's Close, before it destroys its object, so Closed is
                // queued rather than raised there.
                service.Queue.Post(() => Closed?.Invoke(shown));
            };
            Displayed?.Invoke(shown);
        });
    }

    public void Destroy()
    {
        // Dismiss clears the card's callbacks first, so taking an ad off the screen this way
        // raises no Closed.
        if (card is { IsAlive: true } c) c.Dismiss();
        card = null;
        state = State.Destroyed;
    }
}
