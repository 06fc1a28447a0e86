/*
 * Turns load answers and the strip's visibility changes into the banner's events. Load waits on
 * the service's queue, then calls Resolve_load, whose answer either fills info and marks the strip
 * loaded or raises Load_failed. The strip decides in its LateUpdate whether it shows and calls the
 * handler set in the constructor, which passes info on. After Destroy, late answers raise nothing.
 */
namespace Difframa.Game;

/// <summary>The house banner: each load answers as ads.json says; a loaded banner shows itself on a screen that offers it a place.</summary>
internal sealed class House_banner_ad : IBanner_ad
{
    private readonly House_ads_mediation service;
    private readonly string unit;
    private readonly House_banner_strip strip;
    /// <summary>
    /// loading covers the refresh wait as well as the request, so a second Load in that time does
    /// nothing.
    /// </summary>
    private bool loading, destroyed, loaded_once;
    private Ad_info? info;

    public House_banner_ad(House_ads_mediation service, string unit, House_banner_strip strip)
    {
        this.service = service;
        this.unit = unit;
        this.strip = strip;
        strip.on_visible_changed = visible =>
        {
            if (info is null) return;
            if (visible) Displayed?.Invoke(info);
            else Collapsed?.Invoke(info);
        };
        strip.on_clicked = () => { if (info is not null) Clicked?.Invoke(info); };
    }

    public event Action<Ad_info>? Loaded;
    public event Action<Ad_error>? Load_failed;
    public event Action<Ad_info>? Clicked;
    public event Action<Ad_info>? Displayed;
    public event Action<Ad_info>? Collapsed;

    public void Load()
    {
        if (loading || destroyed) return;
        loading = true;
        // A banner on screen asks for a fresh one only after its refresh time.
        double wait = loaded_once ? service.Settings.Banner_refresh_seconds : 0;
        // Until one load has filled, the wait is 0; from then on each Load first waits
        // Banner_refresh_seconds.
        service.Queue.After(wait, () =>
        {
            if (destroyed) return;
            service.Resolve_load(Ad_format.Banner, unit,
                ok =>
                {
                    loading = false;
                    if (destroyed) return;
                    loaded_once = true;
                    info = ok;
                    strip.Loaded = true;
                    Loaded?.Invoke(ok);
                },
                error =>
                {
                    // A failed refresh leaves info and strip.Loaded alone, so the earlier banner
                    // can stay up.
                    loading = false;
                    if (!destroyed) Load_failed?.Invoke(error);
                });
        });
    }

    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        strip.Loaded = false;
        if (strip.IsAlive) strip.Remove();
    }
}
