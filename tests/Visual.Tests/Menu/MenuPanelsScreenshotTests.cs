using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Menu;

/// <summary>
/// The title view's panel layer in a window: the balance and the column of panel buttons beside
/// the ship's own buttons, and each panel over its backdrop, which dims everything behind it.
/// </summary>
public sealed class MenuPanelsScreenshotTests
{
    private static bool Button_blue(byte r, byte g, byte b) => b > 110 && b > r + 50;
    private static bool Gold(byte r, byte g, byte b) => r > 200 && g > 140 && b < 140 && r > b + 80;
    // The panels' titles: the menu's cream.
    private static bool Cream(byte r, byte g, byte b) => r > 200 && g > 185 && b > 140 && r > b + 15;

    private sealed record Screen(PngImage Shot, int Width, int Height)
    {
        private float S => Height / 1080f;
        // Canvas units of the 1920x1080 layout, from the top left.
        public int X(float x) => (int)(x * S);
        public int Y(float y) => (int)(y * S);

        public int Count(float x0, float y0, float x1, float y1, Func<byte, byte, byte, bool> match) =>
            Shot.Count(X(x0), Y(y0), X(x1), Y(y1), match);

        public double Share(float x0, float y0, float x1, float y1, Func<byte, byte, byte, bool> match) =>
            Count(x0, y0, x1, y1, match) / (double)((X(x1) - X(x0)) * (Y(y1) - Y(y0)));

        public int Need(float area) => (int)(area * S * S);
    }

    private static Screen Open(string panel, int width = 1280, int height = 720, params string[] extra)
    {
        var args = new List<string> { "--windowed", $"{width}x{height}" };
        args.AddRange(extra);
        var shot = GameProcess.Screenshot("Test_Menu_panel_" + panel, 150, args.ToArray()).Image;
        Assert.Equal((width, height), (shot.Width, shot.Height));
        return new Screen(shot, width, height);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_title_view_shows_the_balance_and_the_panel_buttons_beside_the_ship_s_own(int width, int height)
    {
        var s = Open("Title", width, height);
        // The coin and its balance, top right.
        Assert.True(s.Count(1540, 40, 1600, 100, Gold) > s.Need(1200), "no coin");
        Assert.True(s.Count(1610, 40, 1820, 100, Gold) > s.Need(600), "no balance");
        // The column of five panel buttons on the right, and the ship's buttons still down the left.
        Assert.True(s.Share(1540, 300, 1880, 780, Button_blue) > 0.35, "no panel buttons");
        Assert.True(s.Share(150, 540, 690, 840, Button_blue) > 0.3, "the ship's buttons are gone");
        // Between the two columns the ship shows: nothing of either spills into the middle.
        Assert.True(s.Share(700, 450, 1440, 780, Button_blue) < 0.02, "buttons in the middle of the view");
    }

    // Window sizes and the title's height above the centre, in canvas units, as the builder lays them out.
    [Theory]
    [InlineData("Exit", 780, 400)]
    [InlineData("Sound", 820, 700)]
    [InlineData("Stages", 1600, 850)]
    [InlineData("Shop", 900, 560)]
    [InlineData("Daily", 900, 560)]
    [InlineData("Spin", 900, 560)]
    public void Each_panel_stands_in_its_window_over_a_backdrop_that_dims_the_title_view(string panel, float w, float h)
    {
        var s = Open(panel);
        float title_y = 540 - (h / 2 - 60);
        Assert.True(s.Count(960 - 300, title_y - 30, 960 + 300, title_y + 30, Cream) > s.Need(1500), "the panel has no title");
        // The window stays inside the screen.
        Assert.True(w <= 1920 && h <= 1080);
        // The ship's buttons and the panel column outside the window are dimmed by the backdrop.
        if (960 - w / 2 > 690) Assert.True(s.Share(150, 540, 690, 840, Button_blue) < 0.02, "the title buttons are not under the backdrop");
        if (960 + w / 2 < 1540) Assert.True(s.Share(1540, 300, 1880, 780, Button_blue) < 0.02, "the panel buttons are not under the backdrop");
    }

    [Fact]
    public void The_stage_list_at_full_size_shows_the_first_stage_open_and_the_rest_locked()
    {
        var s = Open("Stages", 1920, 1080);
        // The first cell (top left of five columns 308 apart) holds the level's two stages: the
        // first a blue button with its caption, the second dimmed with a gold lock.
        const float cell_x = 960 - 2 * 308, stage_y = 540 - 210 + 26;
        Assert.True(s.Share(cell_x - 72 - 50, stage_y - 25, cell_x - 72 + 50, stage_y + 25, Button_blue) > 0.3, "the first stage is not open");
        Assert.True(s.Count(cell_x + 72 - 25, stage_y - 25, cell_x + 72 + 25, stage_y + 25, Gold) > s.Need(200), "the second stage shows no lock");
        Assert.True(s.Share(cell_x + 72 - 50, stage_y - 25, cell_x + 72 + 50, stage_y + 25, Button_blue) < 0.3, "a locked stage looks open");
    }

    [Theory]
    [InlineData("russian")]
    [InlineData("japanese")]
    public void The_sound_panel_reads_in_other_scripts(string language)
    {
        var s = Open("Sound", 1280, 720, "--language", language);
        Assert.True(s.Count(960 - 300, 540 - 290 - 30, 960 + 300, 540 - 290 + 30, Cream) > s.Need(1000), "no title");
        // The three link buttons carry text.
        static bool Ink(byte r, byte g, byte b) => r > 170 && g > 170 && b > 150;
        foreach (float y in new[] { 80f, 170f, 260f })
            Assert.True(s.Count(960 - 200, 540 + y - 25, 960 + 200, 540 + y + 25, Ink) > s.Need(300), $"the link at {y} has no text");
    }
}
