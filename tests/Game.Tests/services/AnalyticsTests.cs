/*
 * Checks how game events become lines of the analytics file, from MetricsHandler's calls down to
 * rotation and write failure in Jsonl_analytics. Most tests build a handler in a fresh host, bring
 * it through its start check with Initialised, log events and then read the file through Lines,
 * which flushes first because logging does not wait for the disk. The rotation and failure tests
 * drive Jsonl_analytics directly, without a handler. The last test goes through the whole ads
 * stack instead and looks only at the Ad_Shown lines.
 */
using System.Text.Json;
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.services;

// The cards and the store dialog switch the process-wide input maps.
[Collection(InputMainCollection.Name)]
public sealed class AnalyticsTests
{
    private static MetricsHandler Handler(GameTestHost t)
    {
        t.Load("Metrics_test", _ => { });
        return t.Host.Scenes.ActiveScene.CreateObject("Metrics").AddComponent<MetricsHandler>();
    }

    /// <summary>
    /// Starts the handler and returns once it accepts events. Waiting for the check is not enough,
    /// since it runs off the main thread and its answer is taken over in a frame; without the frame
    /// the final assertion could fail.
    /// </summary>
    private static void Initialised(GameTestHost t, MetricsHandler m)
    {
        m.InitializeMetrics();
        m.Pending_check!.Wait(TimeSpan.FromSeconds(30));
        t.Frames(1);
        Assert.True(m.isMetricsInitialized);
    }

    /// <summary>
    /// Flush must come before the read, or events still queued would be missing. A file that does
    /// not exist counts as no lines, so a test can assert on the count alone.
    /// </summary>
    private static string[] Lines(GameTestHost t)
    {
        var a = (Jsonl_analytics)Jsonl_analytics.Of(t.Host);
        Assert.True(a.Flush(TimeSpan.FromSeconds(30)));
        return File.Exists(a.Path_of_file) ? File.ReadAllLines(a.Path_of_file) : Array.Empty<string>();
    }

    [Fact]
    public void An_event_is_one_json_line_with_typed_parameters_in_order_utc_time_and_the_session()
    {
        using var t = new GameTestHost();
        var m = Handler(t);
        Initialised(t, m);
        // The boolean sits between two supported values, so the test also shows that leaving it
        // out does not cost the parameters after it.
        m.LogEvent("Mixed", new List<KeyValuePair<string, object?>>
        {
            new("Count", 3), new("Ratio", 0.1f), new("Name", "stage"), new("Flag", true), new("Level", 7),
        });
        m.LogAdShowFailed("Rewarded", "no fill");
        var lines = Lines(t);
        Assert.Equal(2, lines.Length);
        using var doc = JsonDocument.Parse(lines[0]);
        var root = doc.RootElement;
        Assert.Equal("Mixed", root.GetProperty("event").GetString());
        // ToString turns JSON numbers and strings alike into text, so one tuple type covers them
        // all. The float must come out as 0.1, not as the longer digits that 0.1f gets when
        // widened to a double.
        var ps = root.GetProperty("params").EnumerateArray().Select(p => (p.GetProperty("name").GetString()!, p.GetProperty("type").GetString()!, p.GetProperty("value").ToString())).ToArray();
        // The boolean is left out of the event but still logged.
        Assert.Equal(new[] { ("Count", "int", "3"), ("Ratio", "float", "0.1"), ("Name", "string", "stage"), ("Level", "int", "7") }, ps);
        Assert.Contains(t.Host.Log.Entries, e => e.Message == "➡ Flag: True");
        var time = root.GetProperty("time").GetString()!;
        Assert.EndsWith("Z", time);
        // RoundtripKind keeps the trailing Z as UTC. The default style would convert to local
        // time, and the range check below, which ignores the kind, would then be off by the zone's
        // offset.
        Assert.True(DateTime.TryParse(time, null, System.Globalization.DateTimeStyles.RoundtripKind, out var when));
        Assert.InRange(when, DateTime.UtcNow.AddHours(-1), DateTime.UtcNow.AddHours(1));
        Assert.Equal(m.app!.Session_id, root.GetProperty("session").GetString());
        Assert.Contains("\"event\":\"Ad_Show_Failed\"", lines[1]);
        // Matching the two parameters as one piece of text fixes their order and the order of
        // name, type and value inside each.
        Assert.Contains("{\"name\":\"Ad_Type\",\"type\":\"string\",\"value\":\"Rewarded\"},{\"name\":\"Error\",\"type\":\"string\",\"value\":\"no fill\"}", lines[1]);
    }

    [Fact]
    public void Events_before_the_service_answered_are_dropped_with_a_warning_not_kept()
    {
        using var t = new GameTestHost();
        var m = Handler(t);
        m.LogAdShown("Interstitial");
        Assert.Contains(t.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Metrics not initialized. Event 'Ad_Shown' not logged.");
        Initialised(t, m);
        m.Level_Start(2);
        // Only Level_Start may be here: had the early Ad_Shown been queued until the service
        // answered, there would be two lines.
        var lines = Lines(t);
        Assert.Single(lines);
        Assert.Contains("\"Level_Start\"", lines[0]);
    }

    [Fact]
    public void Offline_the_initialisation_aborts_and_a_later_one_online_succeeds_once()
    {
        using var t = new GameTestHost();
        var m = Handler(t);
        t.Host.Application.IsNetworkReachable = false;
        m.InitializeMetrics();
        // No wait is needed, because the offline path gives up inside the call. The same handler
        // is used again below, which shows that an aborted start does not block a later one.
        Assert.False(m.isMetricsInitialized);
        Assert.Contains(t.Host.Log.Entries, e => e.Level == LogLevel.Error && e.Message == "No internet connection. Metrics initialization aborted.");
        t.Host.Application.IsNetworkReachable = true;
        Initialised(t, m);
        Assert.Contains(t.Host.Log.Entries, e => e.Message == "✅ Metrics Initialized Successfully");
        m.InitializeMetrics();
        Assert.Contains(t.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message == "Metrics is already initialized.");
    }

    [Fact]
    public void The_file_moves_aside_before_it_would_pass_its_size_and_the_newest_events_stay_in_the_current_one()
    {
        using var t = new GameTestHost();
        const long limit = 4096;
        var a = new Jsonl_analytics(t.Host, rotate_bytes: limit);
        t.Host.SetService<IAnalytics_service>(a);
        // Each line takes well over 60 bytes, so 200 of them exceed 12,000 bytes and must pass the
        // 4096 limit more than once. The counter in the value tells the newest event, 199, from
        // the rest.
        for (int i = 0; i < 200; i++) a.Log_event("Tick", new[] { Analytics_parameter.Of("I", (long)i) });
        Assert.True(a.Flush(TimeSpan.FromSeconds(30)));
        var old = a.Path_of_file + ".1";
        Assert.True(File.Exists(old));
        Assert.InRange(new FileInfo(a.Path_of_file).Length, 1, limit);
        // The lower bound shows that the file was moved because it was nearly full: a single line
        // is far shorter than half the limit, so an early move would leave less than 2048 bytes.
        Assert.InRange(new FileInfo(old).Length, limit / 2, limit);
        var last = File.ReadAllLines(a.Path_of_file)[^1];
        Assert.Contains("\"value\":199", last);
        // Parsing each line of both files shows that no event was cut in two by a move.
        Assert.All(File.ReadAllLines(old).Concat(File.ReadAllLines(a.Path_of_file)), l => JsonDocument.Parse(l).Dispose());
        a.Dispose();
    }

    [Fact]
    public void When_the_file_cannot_be_written_events_are_dropped_with_one_warning_and_play_goes_on()
    {
        using var t = new GameTestHost();
        // A folder where the file should be: every open fails.
        Directory.CreateDirectory(Path.Combine(t.DataPath, Jsonl_analytics.File_name));
        var a = new Jsonl_analytics(t.Host);
        for (int i = 0; i < 50; i++) a.Log_event("Tick", Array.Empty<Analytics_parameter>());
        // Flush returns true although nothing could be written, so it means that the queue was
        // worked through, not that the events reached the disk.
        Assert.True(a.Flush(TimeSpan.FromSeconds(30)));
        t.Frames(3);
        // All 50 events are counted as dropped, while the log gets one warning for the lot rather
        // than one per event.
        Assert.Equal(50, a.Dropped);
        Assert.Single(t.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Analytics events are dropped", StringComparison.Ordinal));
        a.Dispose();
    }

    [Fact]
    public void Every_ad_shown_lands_in_the_file_as_an_Ad_Shown_line()
    {
        using var w = new Ads_world().Ready();
        w.Ads.ShowInterstitial();
        Assert.True(w.Until(() => w.Service.Card is not null));
        w.Seconds(2.1);
        Assert.True(w.Service.Card!.Close());
        w.Frames(2);
        // The rewarded ad is requested only once it reports ready again after the interstitial, so
        // that a show refused for lack of an ad cannot spoil the count below.
        Assert.True(w.Until(() => w.Controller.isRewardedReady()));
        w.Ads.ShowRewarded(() => { });
        w.Frames(2);
        // Other events may be logged along the way, so the lines are filtered by event name before
        // they are counted. The rewarded card is still open here: being shown is enough, and
        // closing or earning the reward is not needed.
        var shown = w.Analytics_lines().Where(l => l.Contains("\"event\":\"Ad_Shown\"")).ToArray();
        Assert.Equal(2, shown.Length);
        Assert.Contains("\"value\":\"Interstitial\"", shown[0]);
        Assert.Contains("\"value\":\"Rewarded\"", shown[1]);
    }
}
