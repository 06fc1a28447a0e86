using Difframa.Engine.Raylib.Text;
using Difframa.Engine.UI;

namespace Difframa.Engine.Raylib.UI;

/// <summary>Puts the interface into the window: finds the fonts, measures text with them and draws the widgets as the pass of order 1000.</summary>
public static class RaylibUi
{
    private static readonly object gate = new();
    private static (string DataPath, Task<(FontCatalog Catalog, List<LogEntry> Said)> Load)? prepared;

    /// <summary>
    /// Starts finding and reading the fonts on a worker (a fontconfig look-up per face, the CJK
    /// collection's tables), so they are ready by the time the window is: call it before the
    /// window opens. <see cref="Install"/> for the same data folder takes the result.
    /// </summary>
    /// <param name="find">How faces are found (fontconfig when null).</param>
    public static void Prepare(string dataPath, Func<string, string, (string File, int Index)?>? find = null)
    {
        lock (gate)
            prepared = (dataPath, Task.Run(() =>
            {
                // What the catalogue says is kept and said again in the host's log by Install.
                using var log = new Logger();
                var said = new List<LogEntry>();
                log.Logged += said.Add;
                return (new FontCatalog(CacheFolder.Fonts(dataPath), log, find), said);
            }));
    }

    /// <summary>Call once per host after the window backend is created; returns the pass (also a host service, disposed with the host).</summary>
    public static RaylibUiPass Install(EngineHost host)
    {
        if (host.GetService<RaylibUiPass>() is { } existing) return existing;
        // Extracted faces and built atlases are rebuildable: they live in the cache, not with the saves.
        var fonts = CacheFolder.Fonts(host.Application.PersistentDataPath);
        var catalog = Prepared(host) ?? new FontCatalog(fonts, host.Log);
        var ui = UiSystem.Of(host);
        ui.Measurer = new FontMeasurer(catalog);
        var pass = new RaylibUiPass(new RaylibTextRenderer(catalog, fonts));
        host.SetService(pass);
        RaylibPasses.Of(host).Add(pass);
        return pass;
    }

    private static FontCatalog? Prepared(EngineHost host)
    {
        Task<(FontCatalog Catalog, List<LogEntry> Said)> load;
        lock (gate)
        {
            if (prepared is not { } p || p.DataPath != host.Application.PersistentDataPath) return null;
            load = p.Load;
            prepared = null;
        }
        var (catalog, said) = load.GetAwaiter().GetResult();
        foreach (var e in said)
            switch (e.Level)
            {
                case LogLevel.Error: host.Log.LogError(e.Message, e.Context); break;
                case LogLevel.Warning: host.Log.LogWarning(e.Message, e.Context); break;
                default: host.Log.Log(e.Message, e.Context); break;
            }
        return catalog;
    }
}
