using System.Diagnostics;

namespace Difframa.Engine;

/// <summary>What the game knows about itself and the machine: data folder, version, quitting, links.</summary>
public sealed class ApplicationInfo
{
    private readonly EngineHost host;

    internal ApplicationInfo(EngineHost host, string dataPath, string? cachePath)
    {
        this.host = host;
        PersistentDataPath = dataPath;
        CachePath = cachePath;
    }

    /// <summary>The per-application data folder (saves, preferences, Player.log, caches).</summary>
    public string PersistentDataPath { get; }

    public const string Product = "Difframa";

    /// <summary>The version this build carries (the engine assembly's).</summary>
    public static string BuildVersion => typeof(ApplicationInfo).Assembly.GetName().Version?.ToString(3) ?? "0.1.0";

    public string ProductName => Product;
    public string Identifier => "org.difframa.game";
    public string Version { get; init; } = BuildVersion;
    public string Platform => OperatingSystem.IsLinux() ? "Linux" : Environment.OSVersion.Platform.ToString();
    public bool IsHeadless => host.Backend.IsHeadless;

    /// <summary>False when started with --offline or DIFFRAMA_OFFLINE=1.</summary>
    public bool IsNetworkReachable { get; set; } = true;

    public int SystemMemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public string DeviceModel => host.Backend.DeviceModel;

    /// <summary>Frames per second the loop aims at; 0 or less means as fast as possible.</summary>
    public int TargetFrameRate
    {
        get => host.Backend.TargetFrameRate;
        set => host.Backend.TargetFrameRate = value;
    }

    public bool QuitRequested { get; private set; }

    public void Quit()
    {
        QuitRequested = true;
        host.Log.Log("Application quit requested");
    }

    /// <summary>Links opened so far (kept for tests and headless runs).</summary>
    public List<string> OpenedLinks { get; } = new();

    /// <summary>Opens an http or https link in the desktop's browser; anything else is refused.</summary>
    public bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            host.Log.LogWarning($"Refused to open a link that is not http or https: {url}");
            return false;
        }
        OpenedLinks.Add(uri.AbsoluteUri);
        var launch = Launcher ?? (host.Backend.IsHeadless ? null : Start_process);
        if (launch is null) return true;
        try
        {
            // The address is one argument of the opener itself: no shell ever reads it.
            return launch(Link_opener, new[] { uri.AbsoluteUri });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            host.Log.LogWarning($"Could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>The desktop's opener of links.</summary>
    public const string Link_opener = "xdg-open";

    /// <summary>Starts a program with its arguments, each passed as given; null starts the real process (none in a headless run). Tests put a fake here.</summary>
    public Func<string, IReadOnlyList<string>, bool>? Launcher { get; set; }

    private static bool Start_process(string program, IReadOnlyList<string> arguments)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in arguments) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi);
        return p is not null;
    }

    /// <summary>Said when no data folder can be found; the game then needs --data-dir.</summary>
    public const string No_data_folder = "No data folder: XDG_DATA_HOME is not an absolute path and neither HOME nor the account's home folder exists; start with --data-dir DIR";

    /// <summary>The data folder: DIFFRAMA_DATA_DIR, else $XDG_DATA_HOME/difframa, else ~/.local/share/difframa; null when there is none.</summary>
    public static string? DefaultDataPath() => UserFolders.Current.Data;

    /// <summary>Files that can be made again (extracted font faces, atlases): $XDG_CACHE_HOME/difframa, else ~/.cache/difframa; null when there is no home.</summary>
    public static string? DefaultCachePath() => UserFolders.Current.Cache;

    /// <summary>This run's cache folder (see <see cref="DefaultCachePath"/>); null means keep such things in memory.</summary>
    public string? CachePath { get; init; }
}
