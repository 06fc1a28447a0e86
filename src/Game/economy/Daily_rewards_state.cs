using System.Globalization;
using System.Text.Json;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// What the daily-rewards calendar keeps between runs, in daily_rewards.json in the data folder:
/// <code>{ "last_claimed_day": 3, "last_claim_time": "2026-12-30T09:00:00.0000000Z", "debug_offset_seconds": 0 }</code>
/// Times are UTC, so a change of time zone or summer time moves no claim. The file is read as
/// outside input: one that does not add up is kept aside, the calendar starts again, and one
/// warning says so.
/// </summary>
public sealed class Daily_rewards_state
{
    public const string File_name = "daily_rewards.json";

    // A debug offset beyond this is no developer's doing.
    private const double Max_offset_seconds = 3650.0 * 86400;

    public int Last_claimed_day;

    /// <summary>UTC; <see cref="DateTime.MinValue"/> when nothing was ever claimed.</summary>
    public DateTime Last_claim_time = DateTime.MinValue;

    public TimeSpan Debug_offset = TimeSpan.Zero;

    /// <summary>Reads the file; <paramref name="days"/> is the calendar's length (a larger day is not ours).</summary>
    public static Daily_rewards_state Load(string path, int days, Logger log)
    {
        var root = Outside_file.Read_object(path, out var status, out var problem);
        if (status == Outside_file.Status.Missing) return new Daily_rewards_state();
        if (root is { } r)
        {
            var state = Parse(r, days, out problem);
            if (state is not null) return state;
        }
        var aside = Outside_file.Keep_aside(path);
        log.LogWarning($"{File_name} is unreadable ({problem}); the daily rewards start again from day 1{Outside_file.Aside_note(aside)}");
        return new Daily_rewards_state();
    }

    private static Daily_rewards_state? Parse(JsonElement r, int days, out string? problem)
    {
        problem = null;
        var state = new Daily_rewards_state();
        if (!r.TryGetProperty("last_claimed_day", out var day) || day.ValueKind != JsonValueKind.Number || !day.TryGetInt32(out int d) || d < 0 || d > days)
        {
            problem = $"last_claimed_day is not a day from 0 to {days}";
            return null;
        }
        state.Last_claimed_day = d;
        if (r.TryGetProperty("last_claim_time", out var time) && time.ValueKind != JsonValueKind.Null)
        {
            if (time.ValueKind != JsonValueKind.String
                || !DateTime.TryParseExact(time.GetString(), "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t)
                || t.Kind != DateTimeKind.Utc)
            {
                problem = "last_claim_time is not a UTC time";
                return null;
            }
            state.Last_claim_time = t;
        }
        if (r.TryGetProperty("debug_offset_seconds", out _))
        {
            if (Outside_file.Number(r, "debug_offset_seconds") is not { } s || Math.Abs(s) > Max_offset_seconds)
            {
                problem = "debug_offset_seconds is not a number of seconds";
                return null;
            }
            state.Debug_offset = TimeSpan.FromSeconds(s);
        }
        return state;
    }

    public byte[] Encode()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("last_claimed_day", Last_claimed_day);
            if (Last_claim_time == DateTime.MinValue) w.WriteNull("last_claim_time");
            else w.WriteString("last_claim_time", Last_claim_time.ToString("O", CultureInfo.InvariantCulture));
            w.WriteNumber("debug_offset_seconds", Debug_offset.TotalSeconds);
            w.WriteEndObject();
        }
        return ms.ToArray();
    }
}
