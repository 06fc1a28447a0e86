namespace Difframa.Game;

/// <summary>A banner of the mediation service; with display-on-load it shows itself once loaded.</summary>
public interface IBanner_ad
{
    event Action<Ad_info>? Loaded;
    event Action<Ad_error>? Load_failed;
    event Action<Ad_info>? Clicked;
    event Action<Ad_info>? Displayed;
    event Action<Ad_info>? Collapsed;

    void Load();
    void Destroy();
}
