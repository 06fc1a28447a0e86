/*
 * Tests for Stage_records, the per-stage bests kept in a JSON file, and for the clock text of
 * Record_text. A test opens a reader over its own temporary folder, offers runs or plants a file,
 * then opens a second reader on the same folder to see what really reached the disk. The one
 * Logger is shared by all readers of a test, so its warning count covers the first read, the
 * writes and the reread together. Stage numbers in calls count from 0, those in the file from 1.
 */
using Difframa.Engine;

namespace Difframa.Game.Tests.achievements;

// The records file on its own: which runs replace which bests, what survives a restart, and
// what a damaged or badly edited file leaves.
public class StageRecordsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case a folder of its
    /// own and no records leak from one to the next.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "difframa-records-" + Guid.NewGuid().ToString("N"));
    private readonly Logger log = new();
    /// <summary>
    /// Writing in the foreground matters here: the tests open a second reader straight after Offer
    /// or Write and expect to find the result on disk.
    /// </summary>
    private readonly FileWriter files = new(background: false);

    public StageRecordsTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        log.Dispose();
        // An IOException, such as from a file still held open, leaves the folder behind instead of
        // failing a test that has already passed its checks.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Each call reads the file as it stands at that moment, so calling it again plays the part of
    /// a restart.
    /// </summary>
    private Stage_records Open() => new(dir, log, files);

    private string File_path => Path.Combine(dir, Stage_records.File_name);

    private const Levels_name L = Levels_name.Nixies_1;

    // Runs in order, each with the flags it must earn and the bests after it: every measure is
    // judged on its own, a tie is not a new best, and a time is judged at the tenth shown.
    public static TheoryData<string, (double T, int M, int H)[], (bool T, bool M, bool H)[], (double T, int M, int H)> Runs => new()
    {
        { "first run sets every best", new[] { (61.0, 3, 1) }, new[] { (true, true, true) }, (61.0, 3, 1) },
        { "faster but clumsier keeps the old counts", new[] { (61.0, 3, 1), (50.0, 5, 2) }, new[] { (true, true, true), (true, false, false) }, (50.0, 3, 1) },
        { "slower but cleaner keeps the old time", new[] { (50.0, 5, 2), (70.0, 0, 0) }, new[] { (true, true, true), (false, true, true) }, (50.0, 0, 0) },
        { "a tie is not new", new[] { (50.0, 2, 1), (50.0, 2, 1) }, new[] { (true, true, true), (false, false, false) }, (50.0, 2, 1) },
        { "a few hundredths within the shown tenth are a tie", new[] { (50.04, 2, 1), (50.01, 2, 1) }, new[] { (true, true, true), (false, false, false) }, (50.0, 2, 1) },
        { "worse in everything changes nothing", new[] { (40.0, 1, 0), (90.0, 9, 9), (40.05, 1, 0) }, new[] { (true, true, true), (false, false, false), (false, false, false) }, (40.0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_best_is_kept_only_when_a_run_beats_it_measure_by_measure(string why, (double T, int M, int H)[] runs, (bool T, bool M, bool H)[] flags, (double T, int M, int H) best)
    {
        var records = Open();
        for (int i = 0; i < runs.Length; i++)
        {
            // The flags compare with the bests before this run. After (61.0, 3, 1), the run (50.0,
            // 5, 2) earns only the time flag, and the bests become 50.0, 3 and 1.
            var o = records.Offer(L, 1, new Stage_run_result(runs[i].T, runs[i].M, runs[i].H));
            Assert.True(flags[i] == (o.New_time, o.New_misses, o.New_hints), $"{why}: run {i}");
        }
        // The other stage and other levels are untouched, and a restart reads the same bests back.
        Assert.False(records.Best(L, 0).Any);
        Assert.False(records.Best(Levels_name.Fort_4, 1).Any);
        var again = Open().Best(L, 1);
        // The time comes back as the tenth that is shown: 50.04 is expected as 50.0, which is why
        // a later 50.01 is no improvement. Offer is not followed by Write, so it must store the
        // bests itself.
        Assert.Equal(new Stage_best(best.T, best.M, best.H), again);
        Assert.Equal(0, log.WarningCount);
    }

    [Fact]
    public void An_unfinished_run_waits_in_the_file_until_it_ends_and_play_time_adds_up()
    {
        var records = Open();
        records.Keep_open(L, 0, new Stage_run_result(12.5, 2, 1));
        records.Add_play_seconds(12.5);
        // The open run and the play time are written here, before the second reader is made; that
        // reader has nothing but the file to go by.
        records.Write();
        var again = Open();
        Assert.Equal(new Stage_run_result(12.5, 2, 1), again.Open_run(L, 0));
        Assert.Null(again.Open_run(L, 1));
        Assert.Equal(12.5, again.Play_seconds, 3);
        // Offering a result for the stage ends its waiting run, and the fresh reader below shows
        // that the removal was stored too.
        again.Offer(L, 0, new Stage_run_result(30, 2, 1));
        Assert.Null(Open().Open_run(L, 0));
    }

    // Damaged or hand-edited files: what the file still says right, and what it says wrong.
    public static TheoryData<string, string, bool, Stage_best, double> Damaged => new()
    {
        { "not JSON", "{\"stages\": [ {\"level\": \"Nixies_1\",", false, default, 0 },
        { "a list, not an object", "[1, 2, 3]", false, default, 0 },
        { "not text at all", "\u0000\u00ff\u00fe", false, default, 0 },
        {
            "bad fields take their defaults, good ones stay",
            """
            { "play_seconds": "lots",
              "stages": [ { "level": "Nixies_1", "stage": 2, "best_time": "fast", "fewest_misses": 4, "fewest_hints": -1 },
                          { "level": "Atlantis_9", "stage": 1, "best_time": 3 },
                          { "level": "3", "stage": 1, "best_time": 3 },
                          { "level": "Nixies_1", "stage": 3, "best_time": 3 },
                          { "level": "Nixies_1", "stage": 2, "best_time": 1 } ] }
            """,
            true, new Stage_best(null, 4, null), 0
        },
        { "a time past any run", """{ "play_seconds": 7, "stages": [ { "level": "Nixies_1", "stage": 2, "best_time": 1e300, "fewest_hints": 2.5, "fewest_misses": 1 } ] }""", true, new Stage_best(null, 1, null), 7 },
        { "stages not a list", """{ "play_seconds": 7, "stages": { "level": "Nixies_1" } }""", true, default, 7 },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_gives_defaults_for_what_cannot_be_read_with_one_warning_and_is_kept_aside(string why, string text, bool partly, Stage_best best, double seconds)
    {
        // The text must be in place before Open, because the damage is found while the records are
        // being opened.
        File.WriteAllText(File_path, text);
        var records = Open();
        // Index 1 is the entry with "stage": 2. In the case with mixed fields the repeated entry
        // for that stage must not fill in its time of 1: the expected best has no time, 4 misses
        // and no hints.
        Assert.True(best == records.Best(L, 1), why);
        Assert.Equal(seconds, records.Play_seconds, 3);
        // One warning covers the whole file, however many fields or entries in it are bad.
        Assert.Equal(1, log.WarningCount);
        // The copy has a varying ending, so it is searched for by pattern; Single also fails if
        // more than one copy was made.
        var aside = Assert.Single(Directory.GetFiles(dir, Stage_records.File_name + ".unreadable-*"));
        Assert.Equal(text, File.ReadAllText(aside));
        // A file only partly wrong stays until the next write replaces it; a wholly bad one is gone.
        Assert.Equal(partly, File.Exists(File_path));

        // The next record is written whole, and reads back without a warning.
        records.Offer(L, 1, new Stage_run_result(20, 9, 0));
        // The misses that survived the damage still compete with the new run's 9: a kept 4 stays
        // 4, while a file that gave none yields 9. Time and hints come from the new run, since no
        // case leaves a readable value for them.
        Assert.Equal(new Stage_best(20, best.Misses is { } m ? Math.Min(m, 9) : 9, 0), Open().Best(L, 1));
        Assert.Equal(1, log.WarningCount);
    }

    [Fact]
    public void A_records_path_that_is_a_folder_is_left_alone_and_the_game_plays_on()
    {
        // A folder with the file's own name makes both reading and replacing the file impossible,
        // whatever rights the test runs with.
        Directory.CreateDirectory(File_path);
        var records = Open();
        Assert.Equal(1, log.WarningCount);
        var o = records.Offer(L, 0, new Stage_run_result(5, 0, 0));
        Assert.True(o.New_time);
        // The best is held in memory although it cannot be stored, so the running game still shows
        // it.
        Assert.Equal(5, records.Best(L, 0).Time);
        Assert.True(Directory.Exists(File_path));
        // The write that Offer could not make adds no second warning to the one from opening.
        Assert.Equal(1, log.WarningCount);
    }

    /// <summary>
    /// Tenths are cut, not rounded: 599.96 stays 9:59.9 where rounding would show 10:00.0. From one
    /// hour on, the minutes take two digits, as 3725.9 is 1 hour, 2 minutes and 5.9 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "0:00.0")]
    [InlineData(9.99, "0:09.9")]
    [InlineData(83.45, "1:23.4")]
    [InlineData(599.96, "9:59.9")]
    [InlineData(3725.9, "1:02:05.9")]
    public void Times_read_as_minutes_seconds_and_tenths_never_rounded_up(double seconds, string shown)
    {
        Assert.Equal(shown, Record_text.Time(seconds));
    }
}
