namespace Difframa.Game;

/// <summary>
/// The ads mediation service the controller drives. After <see cref="Init"/> exactly one of
/// the two start events follows, on the main thread, a frame or more later. The game's own
/// house-ad service implements it; a real provider could take its place.
/// </summary>
public interface IAds_mediation
{
    event Action<Ad_configuration>? Init_succeeded;
    event Action<Ad_error>? Init_failed;

    void Init(string app_key, string user_id, IReadOnlyList<Ad_format> formats);

    IRewarded_ad Create_rewarded(string ad_unit_id);
    IFullscreen_ad Create_interstitial(string ad_unit_id);
    IBanner_ad Create_banner(string ad_unit_id, Banner_size size, Banner_position position, string? placement, bool display_on_load, bool respect_safe_area);
}
