using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Game;

namespace Difframa.Content.Services;

/// <summary>The main menu's ads: the entry count that decides its interstitial, and the banner's place over the title view.</summary>
public static class Menu_ads
{
    public static void Add(Scene scene, MENU_MAIN menu)
    {
        var go = scene.CreateObject("Menu_ads");
        go.AddComponent<Menu_entry_ads>();
        var host = scene.Host;
        // The map's heading and the deck walk's hints use the top of the window; the title view leaves it free.
        go.AddComponent(new Banner_slot { offered_when = () => !menu.map_open && !Cursor.Of(host).IsLocked });
    }
}
