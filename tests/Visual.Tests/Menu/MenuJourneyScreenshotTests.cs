using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Menu;

/// <summary>
/// The new player's journey played in a window, with a picture of every step: the first start's
/// daily rewards, wheel and shop, the title view over the ship, the deck at eye height, and the
/// island map with a stage panel open.
/// </summary>
public sealed class MenuJourneyScreenshotTests : IDisposable
{
    // About 40 s of game time; the limit leaves room for twice that.
    private const int JourneyFrames = 2 * 40 * 60;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "difframa-journey-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private static bool Button_blue(byte r, byte g, byte b) => b > 110 && b > r + 50;
    private static bool Planks(byte r, byte g, byte b) => r > 150 && r > g && g > b;
    private static bool Sea(byte r, byte g, byte b) => r < 90 && g is > 75 and < 140 && b is > 70 and < 130 && g > r + 25;
    private static bool Play_disc(byte r, byte g, byte b) => r > 230 && g > 170 && b < 130;
    private static bool Gold(byte r, byte g, byte b) => r > 200 && g > 140 && b < 140 && r > b + 80;

    private static double Share(PngImage img, int x0, int y0, int x1, int y1, Func<byte, byte, byte, bool> match) =>
        img.Count(x0, y0, x1, y1, match) / (double)((x1 - x0) * (y1 - y0));

    [Fact]
    public void The_journey_shows_the_title_view_the_deck_and_the_map_with_its_stage_panel()
    {
        // A fixed step, so the journey's waits count frames and a busy machine only makes it slower.
        var run = GameProcess.Run(GameSlots.Limit(JourneyFrames), "--windowed", "1280x720", "--fixed-step", "--autoplay-journey", "--screenshot", folder);
        Assert.True(run.ExitCode == 0, run.Output + run.Errors);
        var lines = run.Output.Split('\n').Where(l => l.StartsWith("{\"journey\":\"step\"", StringComparison.Ordinal)).ToList();
        PngImage Shot(string step)
        {
            int i = lines.FindIndex(l => l.Contains(step, StringComparison.Ordinal));
            Assert.True(i >= 0, $"no step \"{step}\" in:\n{run.Output}");
            return PngImage.Load(Path.Combine(folder, $"journey_{i + 1:00}.png"));
        }

        var title = Shot("the title view is ready");
        var deck = Shot("walked the deck");
        var map = Shot("the panel offers stage 1");
        Assert.Equal((1280, 720), (title.Width, title.Height));

        // Title: the menu's buttons down the left.
        Assert.True(Share(title, 100, 360, 460, 560, Button_blue) > 0.3);
        // Deck: no menu, the planks run ahead at the walker's feet.
        Assert.True(Share(deck, 100, 360, 460, 560, Button_blue) < 0.02);
        Assert.True(Share(deck, 400, 560, 880, 700, Planks) > 0.5);
        // Map: open sea under the islands, and the first island's start button in the panel.
        Assert.True(Share(map, 0, 300, 800, 700, Sea) > 0.5);
        Assert.True(map.Count(990, 310, 1130, 450, Play_disc) > 5000);

        // The first start's panels: the day's coin in the reward popup, the balance on the title
        // view, the wheel's prize coin beside it, and the shop's title over its packs.
        Assert.True(Shot("claimed day 1").Count(590, 255, 690, 355, Gold) > 3000, "no coin in the daily reward's popup");
        Assert.True(Shot("the title view shows").Count(1060, 25, 1200, 70, Gold) > 150, "no balance on the title view");
        Assert.True(Shot("the wheel paid").Count(850, 195, 950, 290, Gold) > 3000, "no prize coin beside the wheel");
        Assert.True(Shot("bought ").Count(110, 50, 240, 100, Gold) > 500, "no shop over the title view");
        Assert.Contains(lines, l => l.Contains("spent a hint in New_year_1_2", StringComparison.Ordinal));
    }
}
