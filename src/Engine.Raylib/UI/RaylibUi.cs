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
        var catalog = new FontCatalog(Path.Combine(host.Application.PersistentDataPath, "cache", "fonts"), host.Log);
        var ui = UiSystem.Of(host);
        ui.Measurer = new FontMeasurer(catalog);
        var pass = new RaylibUiPass(new RaylibTextRenderer(catalog));
        host.SetService(pass);
        RaylibPasses.Of(host).Add(pass);
        return pass;
    }
}
