using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// The bests of the two stages of the level a stage panel shows (the island map's panel, the
/// level wheel's): the best time, and where there is room the fewest misses and hints. Each
/// line shows only while its stage's picture does, at the picture's opacity, and only when the
/// stage has a record.
/// </summary>
public sealed class Menu_stage_records : Behaviour
{
    // Configured: the series row of the level the panel shows (negative: none).
    public Func<int>? row;
    public Text?[] times = Array.Empty<Text?>();
    public Text?[] counts = Array.Empty<Text?>();
    public Graphic?[] pictures = Array.Empty<Graphic?>();
    // The map panel's single play button of a level in progress: once stage 1 is done it starts
    // stage 2, and the line under it keeps stage 1's best in view.
    public Text? first_time;
    public Graphic? first_picture;
    public Func<bool>? first_is_stage_2;

    private float first_alpha = 1f;

    private int shown_row = -2;
    private Stage_best[] bests = Array.Empty<Stage_best>();
    private readonly List<float> alphas = new();

    protected override void Awake()
    {
        foreach (var t in times.Concat(counts)) alphas.Add(t?.Color.A ?? 1f);
        first_alpha = first_time?.Color.A ?? 1f;
    }

    protected override void Update()
    {
        int r = row?.Invoke() ?? -1;
        var series = SL_Data.st?.level_Series;
        if (r != shown_row)
        {
            shown_row = r;
            var level = series is not null && r >= 0 && r < series.Length && series[r] is { } e ? e.level_name : Levels_name.VOID;
            var records = Stage_records.Of(Host);
            bests = Enumerable.Range(0, 2).Select(s => level == Levels_name.VOID ? default : records.Best(level, s)).ToArray();
            for (int s = 0; s < 2; s++)
            {
                if (s < times.Length && times[s] is { } t) Localization_string.Bind(t, bests[s].Time is null ? "" : "records.best_time", Time_args(s));
                if (s < counts.Length && counts[s] is { } c)
                    Localization_string.Bind(c, bests[s].Misses is null && bests[s].Hints is null ? "" : "records.best_counts", Count_args(s));
            }
            if (first_time is not null) Localization_string.Bind(first_time, bests[0].Time is null ? "" : "records.stage_1_best", Time_args(0));
        }
        for (int s = 0; s < 2; s++)
        {
            var picture = s < pictures.Length ? pictures[s] : null;
            bool seen = picture is null || (picture.Enabled && picture.GameObject.ActiveInHierarchy);
            float k = picture is null ? 1f : picture.Color.A;
            Show(times, s, 0, seen && s < bests.Length && bests[s].Time is not null, k);
            Show(counts, s, times.Length, seen && s < bests.Length && (bests[s].Misses is not null || bests[s].Hints is not null), k);
        }
        if (first_time is not null)
        {
            bool on = first_picture is { Enabled: true } p && p.GameObject.ActiveInHierarchy && (first_is_stage_2?.Invoke() ?? false)
                && bests.Length > 0 && bests[0].Time is not null;
            if (first_time.Enabled != on) first_time.Enabled = on;
            if (on) first_time.Color = first_time.Color.WithAlpha(first_alpha * first_picture!.Color.A);
        }
    }

    private Func<object?[]> Time_args(int s) => () => new object?[] { Record_text.Time(bests[s].Time) };

    private Func<object?[]> Count_args(int s) => () => new object?[] { Record_text.Count(bests[s].Misses), Record_text.Count(bests[s].Hints) };

    private void Show(Text?[] labels, int s, int offset, bool on, float k)
    {
        if (s >= labels.Length || labels[s] is not { } t) return;
        if (t.Enabled != on) t.Enabled = on;
        if (on) t.Color = t.Color.WithAlpha(alphas[offset + s] * k);
    }
}
