using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Focus;

/// <summary>
/// The keyboard focus and the colour-safe find marks drawn in a real window: the highlight
/// around the title view's first button once Tab is pressed (and none before), and the rings and
/// dark rims over the finds of a stage when the player's file asks for them.
/// </summary>
public sealed class FocusAndMarksScreenshotTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "difframa-marks-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    private static bool Gold(byte r, byte g, byte b) => r > 235 && g is >= 170 and <= 225 && b < 140;
    private static bool Dark(byte r, byte g, byte b) => Math.Max(r, Math.Max(g, b)) < 45;
    private static bool Near_black(byte r, byte g, byte b) => Math.Max(r, Math.Max(g, b)) < 30;
    private static bool Near_white(byte r, byte g, byte b) => Math.Min(r, Math.Min(g, b)) > 240;

    [Fact]
    public void Tab_draws_a_gold_ring_between_dark_edges_around_the_focused_button_and_nothing_without_it()
    {
        // Tab shows the focus on "Set sail", Tab moves it on, Shift+Tab brings it back.
        var focused = GameProcess.Screenshot("MENU_CAPITAN", 160, "--keys", "Tab,Tab,Shift+Tab").Image;
        var plain = GameProcess.Screenshot("MENU_CAPITAN", 160).Image;
        // The band just above the button at 1280x720, over the menu's dark panel.
        int Band(PngImage img, Func<byte, byte, byte, bool> m) => img.Count(80, 256, 340, 269, m);
        Assert.True(Band(focused, Gold) > 300, $"{Band(focused, Gold)} gold pixels over the button");
        Assert.True(Band(focused, Dark) > 200, $"{Band(focused, Dark)} dark edge pixels over the button");
        Assert.True(Band(plain, Gold) < 20, $"{Band(plain, Gold)} gold pixels without the focus");
    }

    [Fact]
    public void Colour_safe_marks_put_white_rings_and_dark_rims_on_the_finds()
    {
        var off = GameProcess.Screenshot("Demo_marks_1", 200).Image;
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "accessibility.json"), "{ \"colour_safe_marks\": true, \"text_size\": 100, \"reduce_motion\": false }");
        var on = GameProcess.Screenshot("Demo_marks_1", 200, "--data-dir", data).Image;
        int white = on.Count(0, 0, on.Width, on.Height, Near_white) - off.Count(0, 0, off.Width, off.Height, Near_white);
        int dark = on.Count(0, 0, on.Width, on.Height, Near_black) - off.Count(0, 0, off.Width, off.Height, Near_black);
        // Six rings (three finds, two halves) and the rims of their outlines.
        Assert.True(white > 1200, $"{white} more white pixels with the marks");
        Assert.True(dark > 900, $"{dark} more near-black pixels with the marks");
    }
}
