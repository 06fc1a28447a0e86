/*
 * Builds the scene and services that the reward tests run in, and gives them short ways to step
 * frames, wait, count log lines and read coins. The constructor does the work in a fixed order:
 * data files, clock and developer mode, the caller's Before hook, the scene with both panels, then
 * ads if asked for. Tests afterwards act through the panel properties, which look their components
 * up from the two roots. Everything hangs on one GameTestHost, which Dispose ends.
 */
using Difframa.Content.Economy;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game.Tests.services;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.economy;

/// <summary>
/// A headless run with both reward panels as the builders make them on one canvas, on a fake
/// clock, over a fresh data folder that may first receive daily_rewards.json; with ads, the
/// house ads load at once and a rewarded ad pays after one second.
/// </summary>
internal sealed class Rewards_world : IDisposable
{
    /// <summary>
    /// Caps Until at 3600 frames, so a condition that stays false gives the test a false result
    /// instead of an endless wait.
    /// </summary>
    private const int Frame_limit = 60 * 60;

    private readonly GameTestHost t;

    public sealed record Options
    {
        public bool Ads { get; init; } = true;
        public bool Dev { get; init; }
        public string? Daily_json { get; init; }
        public List<Daily_reward>? Calendar { get; init; }
        public List<Wheel_piece>? Pieces { get; init; }
        /// <summary>
        /// Runs after the files, clock and developer mode are set but before the scene loads, so it
        /// can seed prefs that the panels read as they start.
        /// </summary>
        public Action<EngineHost>? Before { get; init; }
    }

    public Rewards_world(Options? options = null)
    {
        var o = options ?? new Options();
        // The host comes first because Host and Daily_path both read through it. Clock needs no
        // such care: its initializer runs before the constructor body.
        t = new GameTestHost();
        Directory.CreateDirectory(t.DataPath);
        File.WriteAllText(Path.Combine(t.DataPath, Ads_settings.File_name), "{ \"load_delay_seconds\": 0, \"rewarded_seconds\": 1 }");
        if (o.Daily_json is not null) File.WriteAllText(Daily_path, o.Daily_json);
        Economy_clock.Of(Host).Clock = Clock;
        Developer_mode.Of(Host).On = o.Dev;
        o.Before?.Invoke(Host);
        t.Load("Rewards_test", scene =>
        {
            SoundHub.Add(scene);
            // The caller's calendar goes into the scene ahead of the panel builders, so the tagged
            // core already exists when the daily panel is built. Without a calendar no holder is
            // made here.
            if (o.Calendar is not null)
            {
                var holder = scene.CreateObject(Daily_rewards_core.Tag_name);
                holder.Tag = Daily_rewards_core.Tag_name;
                holder.AddComponent(new Daily_rewards_core { rewards = o.Calendar });
            }
            var canvas = UiFactory.CreateCanvas(scene, "UI");
            Top_1 = UiFactory.CreateText(canvas.Transform, "Top_1", "", 30, default, new(200, 50));
            Top_2 = UiFactory.CreateText(canvas.Transform, "Top_2", "", 30, default, new(200, 50));
            Daily_root = DailyRewardsPanelBuilder.Build(canvas.Transform, Top_1, Top_2);
            Wheel_root = SpinWheelPanelBuilder.Build(canvas.Transform, o.Pieces);
        });
        if (o.Ads)
        {
            Ads_rig.Add(Host);
            // One frame lets the new ad objects start. The two waits below then block on real time
            // for work pending outside the frame loop, and are skipped when nothing is pending;
            // Until alone steps frames.
            Frames(1);
            RemoteConfigHandler.Instance!.Pending_fetch?.Wait(TimeSpan.FromSeconds(30));
            MetricsHandler.instance!.Pending_check?.Wait(TimeSpan.FromSeconds(30));
            Assert.True(Until(() => MEDIATION_ADS_CONTROLLER.instance!.isRewardedReady()), "the rewarded ad never loaded");
        }
        Frames(2);
    }

    public Fake_clock Clock { get; } = new();
    public EngineHost Host => t.Host;
    public string Data => t.DataPath;
    public string Daily_path => Path.Combine(t.DataPath, Daily_rewards_state.File_name);

    public GameObject Daily_root { get; private set; } = null!;
    public GameObject Wheel_root { get; private set; } = null!;
    public Text Top_1 { get; private set; } = null!;
    public Text Top_2 { get; private set; } = null!;

    public DailyRewardsInterface Daily => Daily_root.GetComponent<DailyRewardsInterface>()!;
    public Daily_rewards_core Core => Daily.dailyRewards!;
    public SpinWheelListener Wheel => Wheel_root.GetComponent<SpinWheelListener>()!;
    public PickerWheel Picker => Wheel.spinWheel!;

    public int Coins
    {
        get => Host.Prefs.GetInt("Coins");
        set => Host.Prefs.SetInt("Coins", value);
    }

    public void Frames(int n) => t.Frames(n);

    public void Seconds(double s) => Host.RunSeconds(s);

    public bool Until(Func<bool> condition) => Host.RunUntil(condition, Frame_limit);

    /// <summary>Closes and opens a panel, as the menu does.</summary>
    public void Reopen(GameObject panel)
    {
        panel.SetActive(false);
        // The frame between closing and opening makes the panel go through a frame hidden, so the
        // two switches do not fall together.
        Frames(1);
        panel.SetActive(true);
        Frames(1);
    }

    /// <summary>
    /// Counts entries whose whole text equals the message; Count_containing is the one for a
    /// fragment.
    /// </summary>
    public int Count(string message) => Host.Log.Entries.Count(e => e.Message == message);

    public int Count_containing(string part) => Host.Log.Entries.Count(e => e.Message.Contains(part, StringComparison.Ordinal));

    /// <summary>The state file as a claim left it: the day and the UTC time, hours before the clock's now.</summary>
    public static string State(int day, double hours_ago, Fake_clock clock) =>
        $"{{ \"last_claimed_day\": {day}, \"last_claim_time\": \"{(clock.Utc - TimeSpan.FromHours(hours_ago)).UtcDateTime:O}\" }}";

    public void Dispose() => t.Dispose();
}
