namespace Difframa.Game;

/// <summary>
/// An interstitial or rewarded ad object of the mediation service. Every event comes on the
/// main thread, a frame or more after the call that caused it. A loaded ad is shown once;
/// after it closes a new object is loaded.
/// </summary>
public interface IFullscreen_ad
{
    event Action<Ad_info>? Loaded;
    event Action<Ad_error>? Load_failed;
    event Action<Ad_info>? Displayed;
    event Action<Ad_info>? Clicked;
    event Action<Ad_info>? Closed;

    void Load();

    /// <summary>True when a loaded ad can be shown now.</summary>
    bool Is_ready();

    /// <summary>Shows the ad full-screen; the placement name is optional and unused here.</summary>
    void Show(string? placement = null);

    /// <summary>Removes the ad from the screen and releases it.</summary>
    void Destroy();
}
