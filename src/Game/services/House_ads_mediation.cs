using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The game's own ads mediation service: no network and no third party, only house ads made
/// by the game (a level not opened yet, a reward countdown, a banner of the game itself).
/// Loads answer after the delay ads.json asks for, fill or fail as it says; every event comes
/// on the main thread a frame or more after the call.
/// </summary>
public sealed class House_ads_mediation : IAds_mediation
{
    public const string Network = "Difframa house ads";

    internal static readonly Ad_reward Reward = new("reward", 1);

    private const double Min_failure_seconds = 0.25;

    private readonly Dictionary<Ad_format, int> loads = new();
    // Its own stream, so that provoked no-fills leave the game's random numbers alone.
    private readonly Random fill_random = new(20261230);
    private bool started;
    private int cards_shown;

    private House_ads_mediation(EngineHost host)
    {
        Host = host;
        Queue = Service_queue.Of(host);
    }

    public static House_ads_mediation Of(EngineHost host) => host.Service(static h => new House_ads_mediation(h));

    public event Action<Ad_configuration>? Init_succeeded;
    public event Action<Ad_error>? Init_failed;

    internal EngineHost Host { get; }
    internal Service_queue Queue { get; }

    public Ads_settings Settings { get; private set; } = Ads_settings.Default;

    private House_ad_card? card;

    /// <summary>The full-screen card on screen, if any.</summary>
    public House_ad_card? Card => card is { IsAlive: true, Is_closed: false } ? card : null;

    /// <summary>Loads asked for so far, by kind (for tests and the bots' reports).</summary>
    public int Loads(Ad_format kind) => loads.GetValueOrDefault(kind);

    public void Init(string app_key, string user_id, IReadOnlyList<Ad_format> formats)
    {
        Settings = Ads_settings.Load(Host.Application.PersistentDataPath, Host.Log);
        var formats_copy = formats.ToArray();
        Queue.Post(() =>
        {
            if (Settings.Init_fail)
            {
                Init_failed?.Invoke(new Ad_error(Ad_error.Init_failed, "the house-ad settings refuse to start (ads.json init_fail)"));
                return;
            }
            started = true;
            Init_succeeded?.Invoke(new Ad_configuration(app_key, user_id, formats_copy));
        });
    }

    public IRewarded_ad Create_rewarded(string ad_unit_id) => new House_fullscreen_ad(this, Ad_format.Rewarded, ad_unit_id);

    public IFullscreen_ad Create_interstitial(string ad_unit_id) => new House_fullscreen_ad(this, Ad_format.Interstitial, ad_unit_id);

    public IBanner_ad Create_banner(string ad_unit_id, Banner_size size, Banner_position position, string? placement, bool display_on_load, bool respect_safe_area)
    {
        var go = Host.Scenes.PersistentScene.CreateObject("House_banner");
        var strip = (House_banner_strip)go.AddComponent(new House_banner_strip { size = size, position = position });
        Host.GetService<IHouse_ad_look>()?.Build_banner(strip);
        return new House_banner_ad(this, ad_unit_id, strip);
    }

    internal void Resolve_load(Ad_format kind, string unit, Action<Ad_info> loaded, Action<Ad_error> failed)
    {
        int n = loads[kind] = loads.GetValueOrDefault(kind) + 1;
        var fill = Settings.For(kind);
        // A failure takes a round trip too: the interstitial reloads after every failure, and an
        // instant answer would spin that reload every frame.
        bool will_fail = !started || fill.Fail || n <= fill.Fail_first || fill.Fill_rate < 1;
        double delay = will_fail ? Math.Max(Min_failure_seconds, fill.Load_delay_seconds) : fill.Load_delay_seconds;
        Queue.After(delay, () =>
        {
            if (!started) failed(new Ad_error(Ad_error.Load_failed, "the ads service has not started"));
            else if (fill.Fail || n <= fill.Fail_first) failed(new Ad_error(Ad_error.Load_failed, "the ad server could not be reached (ads.json)"));
            else if (fill.Fill_rate < 1 && fill_random.NextDouble() >= fill.Fill_rate) failed(new Ad_error(Ad_error.No_fill, "No fill"));
            else loaded(new Ad_info(unit, kind.ToString(), Network, Creative(kind)));
        });
    }

    internal House_ad_card Open_card(Ad_format kind, Ad_info info)
    {
        var go = Host.Scenes.PersistentScene.CreateObject(kind == Ad_format.Rewarded ? "House_ad_rewarded" : "House_ad_interstitial");
        var made = new House_ad_card
        {
            kind = kind,
            info = info,
            close_after_seconds = Settings.Interstitial_close_seconds,
            countdown_seconds = Settings.Rewarded_seconds,
            featured = kind == Ad_format.Interstitial ? House_ad_card.Featured_level(SL_Data.d_Game, SL_Data.st?.level_Series, cards_shown) : Levels_name.VOID,
        };
        cards_shown++;
        go.AddComponent(made);
        card = made;
        Host.GetService<IHouse_ad_look>()?.Build_card(made);
        return made;
    }

    private static string Creative(Ad_format kind) => kind switch
    {
        Ad_format.Interstitial => "a level not opened yet",
        Ad_format.Rewarded => "reward countdown",
        _ => "the game's own strip",
    };
}
