using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.services;

/// <summary>
/// A headless run with the ads objects of <see cref="Ads_rig"/> in an empty scene, over a
/// fresh data folder that may first receive ads.json or remote_config.json.
/// </summary>
internal sealed class Ads_world : IDisposable
{
    // Frames are 1/60 s; this is far more than any wait below needs.
    private const int Frame_limit = 60 * 120;

    private readonly GameTestHost t;

    public Ads_world(Ads_rig.Options? options = null, string? ads_json = null, string? remote_config = null, Action<EngineHost>? before = null)
    {
        t = new GameTestHost();
        Directory.CreateDirectory(t.DataPath);
        if (ads_json is not null) File.WriteAllText(Path.Combine(t.DataPath, Ads_settings.File_name), ads_json);
        if (remote_config is not null) File.WriteAllText(Path.Combine(t.DataPath, File_remote_config.File_name), remote_config);
        before?.Invoke(t.Host);
        t.Load("Ads_test", _ => { });
        Ads = Ads_rig.Add(t.Host, options);
    }

    public EngineHost Host => t.Host;
    public string Data => t.DataPath;
    public AD_Wrapper Ads { get; }
    public MEDIATION_ADS_CONTROLLER Controller => MEDIATION_ADS_CONTROLLER.instance!;
    public RemoteConfigHandler Remote => RemoteConfigHandler.Instance!;
    public MetricsHandler Metrics => MetricsHandler.instance!;
    public House_ads_mediation Service => House_ads_mediation.Of(Host);

    public void Frames(int n) => t.Frames(n);

    public void Seconds(double s) => Host.RunSeconds(s);

    public bool Until(Func<bool> condition) => Host.RunUntil(condition, Frame_limit);

    /// <summary>Waits for the first fetch and the analytics check to answer, then for both full-screen ads to load.</summary>
    public Ads_world Ready()
    {
        Settle();
        Assert.True(Until(() => Controller.interstitialAd?.Is_ready() == true && Controller.isRewardedReady()), "the ads never loaded");
        return this;
    }

    /// <summary>Lets the remote fetch and the analytics check (run off the main thread) answer.</summary>
    public Ads_world Settle()
    {
        Frames(1);
        Remote.Pending_fetch?.Wait(TimeSpan.FromSeconds(30));
        Metrics.Pending_check?.Wait(TimeSpan.FromSeconds(30));
        Frames(2);
        return this;
    }

    public int Count(string message) => Host.Log.Entries.Count(e => e.Message == message);

    public int Count_starting(string prefix) => Host.Log.Entries.Count(e => e.Message.StartsWith(prefix, StringComparison.Ordinal));

    /// <summary>The lines of analytics.jsonl once everything logged so far was written.</summary>
    public string[] Analytics_lines()
    {
        var a = (Jsonl_analytics)Jsonl_analytics.Of(Host);
        Assert.True(a.Flush(TimeSpan.FromSeconds(30)));
        return File.Exists(a.Path_of_file) ? File.ReadAllLines(a.Path_of_file) : Array.Empty<string>();
    }

    public void Dispose() => t.Dispose();
}
