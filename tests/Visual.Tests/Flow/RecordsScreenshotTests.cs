using Difframa.Content.Flow;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Flow;

/// <summary>
/// The records in a real window: the end menu of New_year_1's first stage (which finds
/// everything by itself) on a fresh install and over a records file whose best time it cannot
/// beat, and the captain's log opened on the ship with one achievement earned.
/// </summary>
public sealed class RecordsShots : IDisposable
{
    private const int After = 420, Log_frames = 200;

    private readonly List<string> folders = new();
    private readonly Task<GameProcess.Shot> fresh, seeded, log;

    public RecordsShots()
    {
        var records = Folder(Game.Stage_records.File_name,
            """{ "stages": [ { "level": "New_year_1", "stage": 1, "best_time": 0.1, "fewest_misses": 5 } ] }""");
        var earned = Folder(Game.Achievement_log.File_name,
            """{ "earned": [ { "id": "ACH_DIORAMA_New_year_1", "time": "2026-12-30T09:00:00Z" } ] }""");
        fresh = Task.Run(() => GameProcess.Screenshot(FlowCatalog.DemoPrefix + "New_year_1", After));
        seeded = Task.Run(() => GameProcess.Screenshot(FlowCatalog.DemoPrefix + "New_year_1", After, "--data-dir", records));
        log = Task.Run(() => GameProcess.Screenshot(Content.Menu.Captains_log_demo.Scene_name, Log_frames, "--data-dir", earned));
    }

    private string Folder(string file, string text)
    {
        var dir = Path.Combine(Path.GetTempPath(), "difframa-records-shot-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, file), text);
        folders.Add(dir);
        return dir;
    }

    public PngImage Fresh => fresh.GetAwaiter().GetResult().Image;
    public PngImage Seeded => seeded.GetAwaiter().GetResult().Image;
    public PngImage Log => log.GetAwaiter().GetResult().Image;

    public void Dispose()
    {
        foreach (var d in folders)
            try { Directory.Delete(d, true); } catch (IOException) { }
    }
}

[CollectionDefinition(Name)]
public sealed class RecordsCollection : ICollectionFixture<RecordsShots>
{
    public const string Name = "records screenshots";
}

[Collection(RecordsCollection.Name)]
public sealed class RecordsScreenshotTests
{
    private readonly RecordsShots shots;

    public RecordsScreenshotTests(RecordsShots shots) { this.shots = shots; }

    // The interface's gold (the new-best stars and best figures) and its orange (the pill).
    private static bool Gold(byte r, byte g, byte b) => r > 225 && g is > 170 and < 230 && b < 140;
    private static bool Orange(byte r, byte g, byte b) => r > 200 && g is > 120 and < 190 && b < 90;
    private static bool Dark(byte r, byte g, byte b) => r < 50 && g < 55 && b < 80;
    private static bool Paper(byte r, byte g, byte b) => r > 225 && g > 210 && b is > 180 and < 225;
    private static bool Ink(byte r, byte g, byte b) => r < 90 && g < 70 && b < 50;

    // Where the three new-best stars sit at 1280x720: after the time, the misses and the hints of the best row.
    private static readonly int[] Star_x = { 621, 775, 921 };
    private const int Star_y = 120;

    private static int Star(PngImage img, int i) => img.Count(Star_x[i] - 12, Star_y - 12, Star_x[i] + 12, Star_y + 12, Gold);

    [Fact]
    public void A_first_finish_shows_the_records_at_the_top_with_every_best_marked_new()
    {
        var img = shots.Fresh;
        // The records panel's dark box at the top, clear of the diorama in the middle.
        Assert.True(img.Count(330, 32, 950, 145, Dark) > 40000);
        for (int i = 0; i < 3; i++) Assert.True(Star(img, i) > 60, $"star {i}: {Star(img, i)} gold pixels");
        Assert.True(img.Count(330, 135, 510, 162, Orange) > 2000);
    }

    [Fact]
    public void Over_a_best_time_it_cannot_beat_only_the_counts_it_beat_are_marked()
    {
        var img = shots.Seeded;
        Assert.True(img.Count(330, 32, 950, 145, Dark) > 40000);
        Assert.True(Star(img, 0) < 5, $"the time's star shows: {Star(img, 0)} gold pixels");
        Assert.True(Star(img, 1) > 60, $"the misses' star: {Star(img, 1)}");
        Assert.True(Star(img, 2) > 60, $"the hints' star: {Star(img, 2)}");
        // The best time stays white: the old 0.1 s, not this run's.
        Assert.True(img.Count(480, 108, 610, 132, Gold) < 5);
        Assert.True(img.Count(330, 135, 510, 162, Orange) > 2000);
    }

    [Fact]
    public void The_captains_log_opens_as_a_book_with_the_figures_and_the_earned_achievement_starred()
    {
        var img = shots.Log;
        // Two paper pages with ink on them.
        Assert.True(img.Count(150, 200, 600, 600, Paper) > 450 * 400 * 0.6);
        Assert.True(img.Count(680, 200, 1130, 600, Paper) > 450 * 400 * 0.5);
        Assert.True(img.Count(150, 140, 600, 600, Ink) > 3000);
        // The first row's mark is a gold star (the earned diorama of the first level); the second's is not.
        Assert.True(img.Count(672, 206, 708, 242, (r, g, b) => r > 190 && g is > 120 and < 180 && b < 70) > 100);
        Assert.True(img.Count(672, 264, 708, 300, (r, g, b) => r > 190 && g is > 120 and < 180 && b < 70) < 5);
    }
}
