using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Settings;

/// <summary>
/// The settings window over the ship, in a window of two sizes and three scripts: the title,
/// every tab and the chosen size carry drawn text, and the window stays inside the screen.
/// </summary>
public sealed class SettingsWindowScreenshotTests
{
    // Canvas units of the 1920x1080 layout (y up from the centre), as the window's builder places them.
    private const float Tab_x = -600, Tab_top = 270, Tab_step = 88, Tab_half_w = 125, Tab_half_h = 28;

    // The labels' ink, anti-aliased: clearly lighter than the blue buttons (51, 84, 140) and
    // not the chosen tab's orange (237, 158, 41).
    private static bool Ink(byte r, byte g, byte b) => r > 170 && g > 170 && b > 150;
    private static bool Gold(byte r, byte g, byte b) => r > 200 && g > 140 && b < 140 && r > b + 80;
    private static bool Backdrop_panel(byte r, byte g, byte b) => r < 40 && g < 45 && b < 70;

    [WindowTheory]
    [InlineData("", 1280, 720)]
    [InlineData("", 1920, 1080)]
    [InlineData("_russian", 1280, 720)]
    [InlineData("_russian", 1920, 1080)]
    [InlineData("_japanese", 1280, 720)]
    [InlineData("_japanese", 1920, 1080)]
    public void The_window_shows_its_title_tabs_and_lists_with_text_at_both_sizes(string language, int width, int height)
    {
        var shot = GameProcess.Screenshot("Test_Settings_0" + language, 40, "--windowed", $"{width}x{height}").Image;
        Assert.Equal((width, height), (shot.Width, shot.Height));
        float s = height / 1080f;
        int X(float x) => (int)(width / 2f + x * s);
        int Y(float y) => (int)(height / 2f - y * s);
        int Area(float cx, float cy, float hw, float hh, Func<byte, byte, byte, bool> match) =>
            shot.Count(X(cx - hw), Y(cy + hh), X(cx + hw), Y(cy - hh), match);
        int need = (int)(60 * s * s);

        // The title, in the accent colour, at the top left of the window.
        Assert.True(Area(-450, 380, 280, 40, Gold) > need, "no title");
        // Each of the six tabs carries its name.
        for (int i = 0; i < 6; i++)
            Assert.True(Area(Tab_x, Tab_top - i * Tab_step, Tab_half_w, Tab_half_h, Ink) > need, $"tab {i} has no text");
        // The page: its heading and the chosen resolution in the first list.
        Assert.True(Area(165 - 300, 275, 230, 30, Gold) > need, "no page heading");
        Assert.True(Area(415 - 60, 175, 200, 28, Ink) > need, "the resolution list shows no size");
        // Between the tabs (right edge about -456) and the page (left edge about -370) the panel
        // is plain: nothing spills over it. The page's own toggles start at its left edge.
        int gap = (X(-385) - X(-435)) * (Y(-300) - Y(300));
        Assert.True(Area(-410, 0, 25, 300, Backdrop_panel) > 0.9 * gap, "something is drawn between the tabs and the page");
    }
}
