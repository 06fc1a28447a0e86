using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Tutorial;

[Collection(TutorialShotsCollection.Name)]
public sealed class TutorialScreenshotTests
{
    private const int W = 1280, H = 720;
    private readonly TutorialShots shots;

    public TutorialScreenshotTests(TutorialShots shots) { this.shots = shots; }

    // The accent of the window titles and frame, the window's own dark fill, its light text.
    private static bool Accent(byte r, byte g, byte b) => r > 200 && g is > 150 and < 225 && b < 130;
    private static bool Window_fill(byte r, byte g, byte b) => r < 30 && g < 35 && b is > 20 and < 60;
    private static bool Ink(byte r, byte g, byte b) => r > 200 && g > 200 && b > 190;
    private static bool Skin(byte r, byte g, byte b) => r > 220 && g is > 160 and < 235 && b is > 100 and < 200 && r - b > 50;
    private static bool Bulb(byte r, byte g, byte b) => r > 220 && g > 190 && b < 120;

    private static double Brightness(PngImage img, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var (r, g, b) = img[x, y];
                sum += (r + g + b) / 3.0;
            }
        return sum / ((x1 - x0) * (y1 - y0));
    }

    public static TheoryData<string> Languages() => new(TutorialShots.Languages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_welcome_window_stands_in_the_middle_over_the_darkened_level(string language)
    {
        var img = shots.Image(0, language);
        Assert.Equal((W, H), (img.Width, img.Height));
        // The window: its fill around the middle, its title in the accent, its text typed out in full.
        Assert.True(img.Count(330, 420, 950, 450, Window_fill) > 2000);
        Assert.True(img.Count(360, 355, 920, 400, Accent) > 300);
        Assert.True(img.Count(330, 420, 950, 480, Ink) > 400);
        // The start button below the text.
        Assert.True(img.Count(520, 490, 760, 545, (r, g, b) => r > 200 && g is > 120 and < 190 && b < 90) > 2000);
        // The backdrop darkens the level beside the window.
        double beside = Brightness(img, 40, 200, 280, 500);
        double open = Brightness(shots.Image(1, language), 40, 200, 280, 500);
        Assert.True(beside < open * 0.6, $"beside the welcome window {beside:0}, with no backdrop {open:0}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_turning_window_sits_at_the_bottom_and_leaves_the_hint_button_and_the_view_free(string language)
    {
        var img = shots.Image(1, language);
        Assert.True(img.Count(330, 600, 950, 640, Window_fill) > 2000);
        Assert.True(img.Count(510, 515, 960, 570, Accent) > 200);
        Assert.True(img.Count(510, 570, 960, 660, Ink) > 400);
        // The mouse, the drag arrow and the turning scene in the picture box.
        Assert.True(img.Count(330, 525, 500, 675, Ink) > 300);
        Assert.True(img.Count(330, 525, 500, 675, Accent) > 100);
        // Above it the level shows as it is.
        Assert.True(Brightness(img, 200, 150, 1080, 450) > 60);
        Assert.True(img.Count(30, 605, 115, 690, Bulb) > 100);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_hint_window_points_a_hand_at_the_bulb_it_offers_where_the_hint_button_is(string language)
    {
        var img = shots.Image(4, language);
        Assert.True(img.Count(510, 515, 960, 570, Accent) > 200);
        Assert.True(img.Count(30, 605, 115, 690, Bulb) > 100);
        // The pulsing ring round it and the hand beside it, both clear of the window.
        Assert.True(img.Count(0, 570, 150, 720, Accent) > 200);
        Assert.True(img.Count(130, 610, 215, 690, Skin) > 150);
        // The look arrows are back in the top right corner.
        Assert.True(img.Count(1100, 20, 1270, 200, Ink) > 300);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Each_window_speaks_the_players_language(int window)
    {
        var en = shots.Image(window, "english");
        var ja = shots.Image(window, "japanese");
        var (x0, y0, x1, y1) = window == 0 ? (330, 340, 950, 480) : (510, 515, 960, 660);
        int different = 0, inkEn = en.Count(x0, y0, x1, y1, Ink), inkJa = ja.Count(x0, y0, x1, y1, Ink);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (en[x, y] != ja[x, y]) different++;
        Assert.True(inkEn > 300 && inkJa > 300, $"text ink: english {inkEn}, japanese {inkJa}");
        Assert.True(different > 3000, $"only {different} pixels of the text differ between the languages");
    }
}
