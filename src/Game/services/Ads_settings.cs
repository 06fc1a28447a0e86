using System.Text.Json;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The house-ad service's settings, from "ads.json" in the data folder, so that slow loads,
/// no fill and failures can be provoked. Members at the top apply to every kind; an object
/// named "interstitial", "rewarded" or "banner" overrides them for that kind:
/// <code>{ "fill_rate": 1, "load_delay_seconds": 0.5, "fail": false, "fail_first": 0,
///   "init_fail": false, "rewarded_seconds": 5, "interstitial_close_seconds": 2,
///   "banner_refresh_seconds": 30, "rewarded": { "fail": true } }</code>
/// A file that cannot be read gives the defaults, one warning, and is moved aside.
/// </summary>
public sealed record Ads_settings
{
    public const string File_name = "ads.json";

    // Bounds that keep a typo from freezing the game behind an ad for hours.
    private const double Max_delay_seconds = 120;
    private const double Min_countdown_seconds = 1;
    private const double Max_countdown_seconds = 60;
    private const double Min_banner_refresh_seconds = 5;

    public Ad_fill Interstitial { get; init; } = Ad_fill.Default;
    public Ad_fill Rewarded { get; init; } = Ad_fill.Default;
    public Ad_fill Banner { get; init; } = Ad_fill.Default;
    public bool Init_fail { get; init; }

    /// <summary>How long a rewarded card counts down before the reward is earned.</summary>
    public double Rewarded_seconds { get; init; } = 5;

    /// <summary>How long an interstitial card stays before it can be closed.</summary>
    public double Interstitial_close_seconds { get; init; } = 2;

    /// <summary>A shown banner asks for a fresh one this often.</summary>
    public double Banner_refresh_seconds { get; init; } = 30;

    public static readonly Ads_settings Default = new();

    public Ad_fill For(Ad_format kind) => kind switch
    {
        Ad_format.Rewarded => Rewarded,
        Ad_format.Interstitial => Interstitial,
        _ => Banner,
    };

    public static Ads_settings Load(string dataPath, Logger log)
    {
        var path = Path.Combine(dataPath, File_name);
        var root = Outside_file.Read_object(path, out var status, out var problem);
        if (status == Outside_file.Status.Missing) return Default;
        if (root is not { } r)
        {
            var aside = Outside_file.Keep_aside(path);
            log.LogWarning($"{File_name} is unreadable ({problem}); the house ads use their defaults{Outside_file.Aside_note(aside)}");
            return Default;
        }
        var wrong = new List<string>();
        var common = Fill(r, Ad_fill.Default, wrong, "");
        Ad_fill Kind(string name) => r.TryGetProperty(name, out var k) && k.ValueKind == JsonValueKind.Object ? Fill(k, common, wrong, name + ".") : common;
        var s = new Ads_settings
        {
            Interstitial = Kind("interstitial"),
            Rewarded = Kind("rewarded"),
            Banner = Kind("banner"),
            Init_fail = Flag(r, "init_fail", false, wrong, ""),
            Rewarded_seconds = Seconds(r, "rewarded_seconds", 5, Min_countdown_seconds, Max_countdown_seconds, wrong),
            Interstitial_close_seconds = Seconds(r, "interstitial_close_seconds", 2, 0, Max_countdown_seconds, wrong),
            Banner_refresh_seconds = Seconds(r, "banner_refresh_seconds", 30, Min_banner_refresh_seconds, 3600, wrong),
        };
        if (wrong.Count > 0) log.LogWarning($"{File_name}: {string.Join(", ", wrong)} had the wrong type and kept the default");
        return s;
    }

    private static Ad_fill Fill(JsonElement o, Ad_fill basis, List<string> wrong, string prefix) => new(
        Math.Clamp(Num(o, "fill_rate", basis.Fill_rate, wrong, prefix), 0, 1),
        Math.Clamp(Num(o, "load_delay_seconds", basis.Load_delay_seconds, wrong, prefix), 0, Max_delay_seconds),
        Flag(o, "fail", basis.Fail, wrong, prefix),
        (int)Math.Clamp(Num(o, "fail_first", basis.Fail_first, wrong, prefix), 0, 1000));

    private static double Seconds(JsonElement o, string name, double fallback, double min, double max, List<string> wrong) =>
        Math.Clamp(Num(o, name, fallback, wrong, ""), min, max);

    private static double Num(JsonElement o, string name, double fallback, List<string> wrong, string prefix)
    {
        if (!o.TryGetProperty(name, out _)) return fallback;
        if (Outside_file.Number(o, name) is { } d) return d;
        wrong.Add(prefix + name);
        return fallback;
    }

    private static bool Flag(JsonElement o, string name, bool fallback, List<string> wrong, string prefix)
    {
        if (!o.TryGetProperty(name, out _)) return fallback;
        if (Outside_file.Bool(o, name) is { } b) return b;
        wrong.Add(prefix + name);
        return fallback;
    }
}
