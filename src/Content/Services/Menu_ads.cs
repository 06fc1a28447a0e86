using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>The main menu's ads: the banner's place over the title view (the menu's panel layer counts the entries that decide its interstitial).</summary>
public static class Menu_ads
{
    public static void Add(Scene scene, MENU_MAIN menu)
    {
        var go = scene.CreateObject("Menu_ads");
        var host = scene.Host;
        // The map's heading and the deck walk's hints use the top of the window; the title view
        // leaves it free, until one of its panels opens over it.
        go.AddComponent(new Banner_slot { offered_when = () => !menu.map_open && !Cursor.Of(host).IsLocked && MainMenuScript.instance is not { Panel_open: true } });
    }
}
