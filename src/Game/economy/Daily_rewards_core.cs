using System.Globalization;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The reward calendar: which day may be claimed now and when the next one will be. A day is
/// due once a whole 24-hour period has passed since the last claim, whichever way the clock
/// moved; two or more periods break the streak and day 1 is due again, and so is day 1 after
/// the last day of the list. Its state is daily_rewards.json (<see cref="Daily_rewards_state"/>),
/// written at once after each change. The debug offset shifts its time only under --dev.
/// </summary>
public sealed class Daily_rewards_core : Behaviour
{
    public const string Tag_name = "Daily_Rewards";
    public static readonly TimeSpan Period = TimeSpan.FromHours(24);

    // Configured: one entry per day of a cycle.
    public List<Daily_reward> rewards = new();

    /// <summary>The day that can be claimed now, 0 when none (after <see cref="Recompute"/>).</summary>
    public int availableReward;

    /// <summary>The last day claimed in the running streak, 0 when none (after <see cref="Recompute"/>).</summary>
    public int lastReward;

    public bool isInitialized;

    /// <summary>The core's current time (UTC), read from the clock by <see cref="Advance_clock"/> and <see cref="Recompute"/>.</summary>
    public DateTime now;

    private Daily_rewards_state state = new();
    private string? path;

    /// <summary>Raised by <see cref="Claim"/> with the day claimed.</summary>
    public event Action<int>? onClaimPrize;

    /// <summary>Raised once the core has its current time: (error, error message).</summary>
    public event Action<bool, string>? onInitialize;

    public DateTime Last_claim_time
    {
        get => state.Last_claim_time;
        set
        {
            state.Last_claim_time = value;
            Store();
        }
    }

    /// <summary>The debug shift of the core's time; always zero without --dev.</summary>
    public TimeSpan debugTime
    {
        get => Developer_mode.Of(Host).On ? state.Debug_offset : TimeSpan.Zero;
        set
        {
            if (!Developer_mode.Of(Host).On) return;
            state.Debug_offset = value;
            Store();
        }
    }

    /// <summary>The day claimed last as stored, before the streak rules look at it.</summary>
    public int Stored_last_day => state.Last_claimed_day;

    protected override void Awake()
    {
        path = Path.Combine(Application.PersistentDataPath, Daily_rewards_state.File_name);
        // A write of an earlier scene may still be queued: read what it wrote, not what was there.
        if (Host.Files.Pending > 0) Host.Files.Drain();
        state = Daily_rewards_state.Load(path, rewards.Count, Debug);
        now = Clock_now();
        Recompute();
    }

    protected override void Start()
    {
        now = Clock_now();
        isInitialized = true;
        onInitialize?.Invoke(false, "");
    }

    private DateTime Clock_now() => Economy_clock.Of(Host).Clock.GetUtcNow().UtcDateTime;

    private DateTime Shifted_now => now + debugTime;

    public Daily_reward GetReward(int day)
    {
        if (day < 1 || day > rewards.Count) throw new ArgumentOutOfRangeException(nameof(day), day, $"the calendar has days 1 to {rewards.Count}");
        return rewards[day - 1];
    }

    /// <summary>The due day and the streak's last day from the stored state and the current time.</summary>
    public void Recompute()
    {
        now = Clock_now();
        if (state.Last_claim_time == DateTime.MinValue)
        {
            availableReward = 1;
            lastReward = 0;
            return;
        }
        double hours = Math.Abs((Shifted_now - state.Last_claim_time).TotalHours);
        long periods = (long)Math.Floor(hours / Period.TotalHours);
        if (periods == 0)
        {
            availableReward = 0;
            lastReward = state.Last_claimed_day;
        }
        else if (periods == 1)
        {
            bool cycle_done = state.Last_claimed_day >= rewards.Count;
            lastReward = cycle_done ? 0 : state.Last_claimed_day;
            availableReward = lastReward + 1;
        }
        else
        {
            availableReward = 1;
            lastReward = 0;
        }
    }

    /// <summary>Claims the due day: stores it with the current time, then raises the claim event.</summary>
    public void Claim()
    {
        Recompute();
        int day = availableReward;
        if (day == 0)
        {
            Debug.LogWarning("Daily rewards: nothing is due to claim", this);
            return;
        }
        state.Last_claimed_day = day;
        state.Last_claim_time = Shifted_now;
        Store();
        Recompute();
        onClaimPrize?.Invoke(day);
    }

    /// <summary>Time until 24 hours after the last claim; zero or less when a day is due by time.</summary>
    public TimeSpan GetTimeDifference() =>
        state.Last_claim_time == DateTime.MinValue ? TimeSpan.Zero : state.Last_claim_time + Period - Shifted_now;

    /// <summary>Hours, minutes and seconds with two digits each; whole days are not shown.</summary>
    public string GetFormattedTime(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);

    /// <summary>Moves the last claim back to a day before now and stores it, so the next day is due now.</summary>
    public void SkipTimer()
    {
        now = Clock_now();
        state.Last_claim_time = Shifted_now - Period;
        Store();
        Recompute();
    }

    public void Advance_clock() => now = Clock_now();

    /// <summary>Forgets every claim (a debug button).</summary>
    public void Reset()
    {
        state = new Daily_rewards_state { Debug_offset = state.Debug_offset };
        Store();
        Recompute();
    }

    private void Store()
    {
        if (path is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{Daily_rewards_state.File_name} could not be written ({e.Message}); the claim counts for this run only", this);
            return;
        }
        Host.Files.Write(path, state.Encode(),
            failed: e => Debug.LogWarning($"{Daily_rewards_state.File_name} could not be written ({e.Message}); the claim counts for this run only"));
    }
}
