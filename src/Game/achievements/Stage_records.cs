using System.Globalization;
using System.Text.Json;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// The player's records, kept in records.json in the data folder (the save files keep their
/// format): each stage's best time, fewest misses and fewest hints, each measure kept apart and
/// replaced only by a finished run that beats it; the run of a stage left unfinished, so a
/// return carries on with its time and counts; and the seconds played in stages.
/// <code>{ "play_seconds": 95.5,
///   "stages": [ { "level": "New_year_1", "stage": 1, "best_time": 83.4, "fewest_misses": 2, "fewest_hints": 0 } ],
///   "open_runs": [ { "level": "Nixies_1", "stage": 2, "time": 12.5, "misses": 1, "hints": 0 } ] }</code>
/// The file is outside input: what cannot be read takes its default, one warning names what
/// was wrong, and the bad file is kept aside (NAME.unreadable-UTC).
/// </summary>
public sealed class Stage_records : IDisposable
{
    public const string File_name = "records.json";

    // Far beyond any run; a larger figure is a hand edit, not a record.
    public const double Max_seconds = 1e7;
    // Twenty levels of two stages; the rest of a long list is not ours.
    private const int Max_entries = 1000;
    private const int Max_problems_named = 3;

    private readonly Dictionary<(Levels_name, int), Stage_best> bests = new();
    private readonly Dictionary<(Levels_name, int), Stage_run_result> open_runs = new();
    private readonly string path;
    private readonly Logger log;
    private readonly FileWriter files;
    private bool held;
    private bool dirty;
    private bool write_failed;

    public Stage_records(string dataPath, Logger log, FileWriter files)
    {
        path = Path.Combine(dataPath, File_name);
        this.log = log;
        this.files = files;
        Load();
    }

    /// <summary>The host's records, read from the data folder the first time they are asked for.</summary>
    public static Stage_records Of(EngineHost host) =>
        host.Service(static h => new Stage_records(h.Application.PersistentDataPath, h.Log, h.Files));

    public string Path_of_file => path;

    /// <summary>The run under way, if any, kept open when the game quits in the middle of it.</summary>
    public Func<(Levels_name Level, int Stage, Stage_run_result Run)?>? Live_run { get; set; }

    /// <summary>The host is closing: a run under way is kept open, and the play time written.</summary>
    public void Dispose()
    {
        if (Live_run?.Invoke() is { } live) Keep_open(live.Level, live.Stage, live.Run);
        else if (dirty) Write();
        Live_run = null;
    }

    /// <summary>Seconds played in stages, by the same clock as a run's time.</summary>
    public double Play_seconds { get; private set; }

    /// <summary>Stages the file keeps a best for.</summary>
    public IEnumerable<((Levels_name Level, int Stage) Key, Stage_best Best)> All_bests => bests.Select(p => (p.Key, p.Value));

    /// <summary>The bests of stage <paramref name="stage"/> (0 or 1) of a level.</summary>
    public Stage_best Best(Levels_name level, int stage) => bests.TryGetValue((level, stage), out var b) ? b : default;

    public Stage_run_result? Open_run(Levels_name level, int stage) => open_runs.TryGetValue((level, stage), out var r) ? r : null;

    /// <summary>
    /// A finished run: each measure that beats the stage's best (or has none yet) becomes the
    /// new best; an equal one does not count as new. The stage's open run ends; the file is written.
    /// </summary>
    public Record_outcome Offer(Levels_name level, int stage, Stage_run_result run)
    {
        run = run with { Time = Record_text.Tenths(run.Time) };
        var before = Best(level, stage);
        bool time = before.Time is not { } t || run.Time < t;
        bool misses = before.Misses is not { } m || run.Misses < m;
        bool hints = before.Hints is not { } h || run.Hints < h;
        var after = new Stage_best(time ? run.Time : before.Time, misses ? run.Misses : before.Misses, hints ? run.Hints : before.Hints);
        bests[(level, stage)] = after;
        open_runs.Remove((level, stage));
        Write();
        return new Record_outcome(run, before, after, time, misses, hints);
    }

    /// <summary>Remembers a run left unfinished, so the next visit of the stage carries on with it.</summary>
    public void Keep_open(Levels_name level, int stage, Stage_run_result run)
    {
        open_runs[(level, stage)] = run;
        Write();
    }

    /// <summary>Forgets a stage's unfinished run (the stage starts afresh). Not written until the next change.</summary>
    public void Drop_open(Levels_name level, int stage) => dirty |= open_runs.Remove((level, stage));

    public void Add_play_seconds(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds <= 0) return;
        Play_seconds = Math.Min(Max_seconds * 100, Play_seconds + seconds);
        dirty = true;
    }

    public void Write()
    {
        dirty = false;
        if (held) return;
        byte[] bytes;
        using (var ms = new MemoryStream())
        {
            using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteNumber("play_seconds", Math.Round(Play_seconds, 3));
                w.WriteStartArray("stages");
                foreach (var ((level, stage), b) in bests.OrderBy(p => (int)p.Key.Item1).ThenBy(p => p.Key.Item2))
                {
                    w.WriteStartObject();
                    w.WriteString("level", level.ToString());
                    w.WriteNumber("stage", stage + 1);
                    if (b.Time is { } t) w.WriteNumber("best_time", Math.Round(t, 3));
                    if (b.Misses is { } m) w.WriteNumber("fewest_misses", m);
                    if (b.Hints is { } h) w.WriteNumber("fewest_hints", h);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteStartArray("open_runs");
                foreach (var ((level, stage), r) in open_runs.OrderBy(p => (int)p.Key.Item1).ThenBy(p => p.Key.Item2))
                {
                    w.WriteStartObject();
                    w.WriteString("level", level.ToString());
                    w.WriteNumber("stage", stage + 1);
                    w.WriteNumber("time", Math.Round(r.Time, 3));
                    w.WriteNumber("misses", r.Misses);
                    w.WriteNumber("hints", r.Hints);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            bytes = ms.ToArray();
        }
        files.Write(path, bytes, failed: e =>
        {
            if (write_failed) return;
            write_failed = true;
            log.LogWarning($"{File_name} could not be written ({e.Message}); the records of this run stay in memory");
        }, succeeded: () => write_failed = false);
    }

    private void Load()
    {
        var root = Outside_file.Read_object(path, out var status, out var problem);
        if (status == Outside_file.Status.Missing) return;
        if (root is not { } r)
        {
            var aside = Outside_file.Keep_aside(path);
            // A file that stays where it is (not ours to replace) is not written over this run.
            held = aside is null && AtomicFile.KindOf(path) != PathKind.Missing;
            log.LogWarning($"{File_name} is unreadable ({problem}); no records are known{Outside_file.Aside_note(aside)}");
            return;
        }
        var problems = new List<string>();
        if (r.TryGetProperty("play_seconds", out _))
        {
            if (Outside_file.Number(r, "play_seconds") is { } s && s >= 0 && s <= Max_seconds * 100) Play_seconds = s;
            else problems.Add("play_seconds is not a number of seconds");
        }
        Read_list(r, "stages", problems, (e, key) =>
        {
            if (bests.ContainsKey(key)) { problems.Add($"{key.Item1} stage {key.Item2 + 1} is listed twice"); return; }
            var b = new Stage_best(Seconds(e, "best_time", problems), Count(e, "fewest_misses", problems), Count(e, "fewest_hints", problems));
            if (b.Any) bests[key] = b;
        });
        Read_list(r, "open_runs", problems, (e, key) =>
        {
            if (open_runs.ContainsKey(key)) { problems.Add($"the open run of {key.Item1} stage {key.Item2 + 1} is listed twice"); return; }
            // A run is carried on only whole: a part of one would give a record nobody played.
            if (Seconds(e, "time", problems) is { } t && Count(e, "misses", problems) is { } m && Count(e, "hints", problems) is { } h)
                open_runs[key] = new Stage_run_result(t, m, h);
            else problems.Add($"the open run of {key.Item1} stage {key.Item2 + 1} is incomplete");
        });
        if (problems.Count == 0) return;
        string? kept = null;
        try { kept = AtomicFile.KeepAside(path, Outside_file.Max_bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        string named = string.Join("; ", problems.Take(Max_problems_named)) + (problems.Count > Max_problems_named ? $"; and {problems.Count - Max_problems_named} more" : "");
        log.LogWarning($"{File_name} is partly unreadable ({named}); what could be read is kept and the rest starts empty{Outside_file.Aside_note(kept)}");
    }

    private static void Read_list(JsonElement root, string name, List<string> problems, Action<JsonElement, (Levels_name, int)> read)
    {
        if (!root.TryGetProperty(name, out var list)) return;
        if (list.ValueKind != JsonValueKind.Array)
        {
            problems.Add($"{name} is not a list");
            return;
        }
        int n = 0;
        foreach (var e in list.EnumerateArray())
        {
            if (++n > Max_entries)
            {
                problems.Add($"{name} is longer than {Max_entries} entries");
                return;
            }
            if (e.ValueKind != JsonValueKind.Object) { problems.Add($"an entry of {name} is not an object"); continue; }
            if (Key(e) is not { } key) { problems.Add($"an entry of {name} names no known level and stage"); continue; }
            read(e, key);
        }
    }

    private static (Levels_name, int)? Key(JsonElement e)
    {
        // Only a level's own name: a number would parse into any value of the enumeration.
        if (Outside_file.Text(e, "level") is not { Length: > 0 } name || !char.IsLetter(name[0])
            || !Enum.TryParse<Levels_name>(name, ignoreCase: false, out var level) || level == Levels_name.VOID || !Enum.IsDefined(level))
            return null;
        if (Outside_file.Number(e, "stage") is not { } s || s is not (1 or 2)) return null;
        return (level, (int)s - 1);
    }

    private static double? Seconds(JsonElement e, string name, List<string> problems)
    {
        if (!e.TryGetProperty(name, out _)) return null;
        if (Outside_file.Number(e, name) is { } s && s >= 0 && s <= Max_seconds) return s;
        problems.Add($"{name} is not a time in seconds");
        return null;
    }

    private static int? Count(JsonElement e, string name, List<string> problems)
    {
        if (!e.TryGetProperty(name, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n >= 0) return n;
        problems.Add(string.Create(CultureInfo.InvariantCulture, $"{name} is not a whole number of zero or more"));
        return null;
    }
}
