using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// When a full-screen ad must not appear: over a paused game (time stopped or the pause menu
/// open), over another ad, or over the store dialog. An ad is only ever shown at the moment a
/// caller asks; one asked for at such a time is not ready and is never shown later.
/// </summary>
public static class Ad_guard
{
    /// <summary>Why an ad may not appear now, or null when it may.</summary>
    public static string? Held_back(EngineHost host)
    {
        if (host.Time.TimeScale <= 0) return "the game is paused";
        if (host.GetService<House_ads_mediation>()?.Card is { IsAlive: true }) return "another ad is on screen";
        if (host.GetService<Purchase_service>()?.Dialog is { IsAlive: true }) return "the store dialog is open";
        if (host.Scenes.FindObjectsOfType<Menu_on_off>().Any(m => m.frame_main_menu_levels is { ActiveInHierarchy: true })) return "the pause menu is open";
        return null;
    }
}
