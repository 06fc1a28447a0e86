using Difframa.Engine.Raylib.Text;
using Difframa.Engine.UI;

namespace Difframa.Engine.Raylib.UI;

/// <summary>Puts the interface into the window: finds the fonts, measures text with them and draws the widgets as the pass of order 1000.</summary>
public static class RaylibUi
{
    /// <summary>Call once per host after the window backend is created; returns the pass (also a host service, disposed with the host).</summary>
    public static RaylibUiPass Install(EngineHost host)
    {
        if (host.GetService<RaylibUiPass>() is { } existing) return existing;
        // Extracted faces and built atlases are rebuildable: they live in the cache, not with the saves.
        var fonts = CacheFolder.Fonts(host.Application.PersistentDataPath);
        var catalog = new FontCatalog(fonts, host.Log);
        var ui = UiSystem.Of(host);
        ui.Measurer = new FontMeasurer(catalog);
        var pass = new RaylibUiPass(new RaylibTextRenderer(catalog, fonts));
        host.SetService(pass);
        RaylibPasses.Of(host).Add(pass);
        return pass;
    }
}
