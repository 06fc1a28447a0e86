/*
 * Gates analytics events behind a dependency check. InitializeMetrics starts the check, and its
 * callback stores the app and sets isMetricsInitialized, which LogEvent tests before it builds or
 * sends anything. The event-specific methods only choose a name and parameters and go through
 * LogEvent, so they obey the same gate. Awake picks the service and must come before
 * InitializeMetrics.
 */
using System.Globalization;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// Sends the game's analytics events, once the analytics service has said it can take them.
/// Events sent before that are dropped, not kept. Lives for the whole run.
/// </summary>
public sealed class MetricsHandler : Behaviour
{
    public static MetricsHandler? instance;

    /// <summary>
    /// Set by the check's callback after app is assigned. It stays false when the check is refused
    /// or fails, so InitializeMetrics can be called again.
    /// </summary>
    public bool isMetricsInitialized;
    public Analytics_app? app;

    private IAnalytics_service service = null!;
    private Task? check;

    /// <summary>The last dependency check started (tests wait on it).</summary>
    public Task? Pending_check => check;

    protected override void Awake()
    {
        // A live instance on the same Host wins; the duplicate returns before it touches instance
        // or service.
        if (instance.Exists() && instance != this && instance!.Host == Host)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        service = Host.GetService<IAnalytics_service>() ?? Jsonl_analytics.Of(Host);
    }

    protected override void OnDestroy()
    {
        // A duplicate being destroyed must not clear the reference to the surviving handler.
        if (instance == this) instance = null;
    }

    public void InitializeMetrics()
    {
        if (isMetricsInitialized)
        {
            Debug.LogWarning("Metrics is already initialized.", this);
            return;
        }
        if (!Application.IsNetworkReachable)
        {
            Debug.LogError("No internet connection. Metrics initialization aborted.", this);
            return;
        }
        check = service.Check_and_fix_dependencies(status =>
        {
            // The answer can arrive after this object is destroyed, and must not change its state
            // then.
            if (IsDestroyed) return;
            if (status == Dependency_status.Available)
            {
                app = service.Default_app;
                isMetricsInitialized = true;
                Debug.Log("✅ Metrics Initialized Successfully", this);
            }
            else
                Debug.LogError(string.Format(CultureInfo.InvariantCulture, "❌ Could not resolve all Metrics dependencies: {0}", status), this);
        });
    }

    /// <summary>Sends an event; int, float and text values become parameters, others are left out (but logged).</summary>
    public void LogEvent(string eventName, IEnumerable<KeyValuePair<string, object?>>? parameters)
    {
        if (!isMetricsInitialized)
        {
            Debug.LogWarning("Metrics not initialized. Event '" + eventName + "' not logged.", this);
            return;
        }
        var list = new List<Analytics_parameter>();
        // Null parameters count as none; the event is still sent, with an empty list.
        foreach (var (name, value) in parameters ?? Array.Empty<KeyValuePair<string, object?>>())
        {
            // Matches the boxed runtime type exactly: a long, double, bool or null fits no case,
            // adds no parameter and only reaches the log line below.
            switch (value)
            {
                case int i: list.Add(Analytics_parameter.Of(name, i)); break;
                // Through its shortest text, so 0.1f is sent as 0.1 and not as 0.100000001.
                case float f: list.Add(Analytics_parameter.Of(name, double.Parse(f.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture))); break;
                case string s: list.Add(Analytics_parameter.Of(name, s)); break;
            }
            Debug.Log(string.Format(CultureInfo.InvariantCulture, "➡ {0}: {1}", name, value), this);
        }
        service.Log_event(eventName, list);
    }

    public void Level_Start(int level) => LogEvent("Level_Start", Parameters(("Level", level)));

    public void WinLevel(int level) => LogEvent("Level_Win", Parameters(("Level", level)));

    public void Level_Fail(int level) => LogEvent("Level_Fail", Parameters(("Level", level)));

    public void LogAdShown(string adType) => LogEvent("Ad_Shown", Parameters(("Ad_Type", adType)));

    public void LogAdShowFailed(string adType, string error) => LogEvent("Ad_Show_Failed", Parameters(("Ad_Type", adType), ("Error", error)));

    public void LogAdLoadFailed(string adType, string error) => LogEvent("Ad_Load_Failed", Parameters(("Ad_Type", adType), ("Error", error)));

    /// <summary>
    /// Keeps the entries in the order given and boxes the values, so an int level still matches the
    /// int case in LogEvent.
    /// </summary>
    private static List<KeyValuePair<string, object?>> Parameters(params (string Name, object? Value)[] entries) =>
        entries.Select(e => new KeyValuePair<string, object?>(e.Name, e.Value)).ToList();
}
