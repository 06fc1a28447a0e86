/*
 * Loads the widget gallery scene in a hidden window, reads drawn frames back as RGBA bytes and
 * checks pixels, layout and widget state. Both size tests run the same checks through Check, while
 * the drop-down test also feeds scripted pointer input between frames. Each run registers and
 * loads the scene, then requires the gallery's texts, before it draws its first frame. Interface
 * positions count up from the bottom left but captured rows start at the top, so samples go
 * through Pixel. The picture is saved before the asserts, so a failed check still leaves a
 * screenshot to look at.
 */
using System.Numerics;
using Difframa.Content.TestScenes;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.UI;

namespace Difframa.Visual.Tests.Widgets;

/// <summary>The gallery in a real window: every language line drawn from loaded glyphs, widgets and pictures where the layout puts them.</summary>
[Collection(WindowCollection.Name)]
public sealed class WidgetGalleryScreenshotTests
{
    public static string ShotPath(int w, int h) => Path.Combine(AppContext.BaseDirectory, "screenshots", $"widget-gallery-{w}x{h}.png");

    [WindowFact]
    public void The_gallery_looks_right_at_1280x720() => Check(1280, 720);

    [WindowFact]
    public void The_gallery_looks_right_at_1920x1080() => Check(1920, 1080);

    [WindowFact]
    public void An_open_drop_down_draws_over_the_gallery_and_picks_a_language()
    {
        const int W = 1280, H = 720;
        using var win = new UiWindow(W, H);
        WidgetGallery.Register(win.Host);
        win.Host.Scenes.LoadImmediate(WidgetGallery.SceneName);
        foreach (var t in WidgetGallery.AllTexts) win.Pass.Text.Require(t);
        var drive = new ScriptedInput(win.Host);
        var scene = win.Host.Scenes.ActiveScene;
        var dropdown = Find<Dropdown>(scene, "Language Dropdown");
        var at = dropdown.GetComponent<RectTransform>()!.ScreenCenter;
        drive.MoveTo(at);
        win.RunAndCapture(2);
        // Press and release each get a frame of their own, so the interface sees the button down
        // before it sees it up.
        drive.PressButton();
        win.RunAndCapture(1);
        drive.ReleaseButton();
        // The list opens this frame; its labels need their glyphs from the next.
        var rgba = win.RunAndCapture(3);
        UiWindow.SavePng(rgba, W, H, Path.Combine(AppContext.BaseDirectory, "screenshots", "widget-gallery-dropdown-1280x720.png"));
        Assert.True(dropdown.IsExpanded);
        // Scales offsets from a 1080-high layout: 720 / 1080 is about 0.67, so the 150 used below
        // becomes 100 pixels.
        float s = H / 1080f;
        // The ten entries do not fit under the caption: the list moves up to stay on screen.
        var list = Find<RectTransform>(scene, "Dropdown List").ScreenCorners();
        Assert.True(list[0].Y >= 0 && list[1].Y <= H, $"list spans {list[0].Y}..{list[1].Y}");
        var third = Find<RectTransform>(scene, "Item 2: 日本語").ScreenCenter;
        var p = Pixel(rgba, W, H, third + new Vector2(150 * s, 0));
        // Blue above 60 tells the list from the bare gallery background, which Check expects to
        // stay below 60.
        Assert.True(p.B > p.R && p.B > 60, $"list background {p}");
        drive.MoveTo(third);
        win.RunAndCapture(1);
        drive.PressButton();
        win.RunAndCapture(1);
        drive.ReleaseButton();
        win.RunAndCapture(2);
        Assert.False(dropdown.IsExpanded);
        // Values count from zero, so the entry named "Item 2" gives 2.
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Last event: Language: 日本語", Find<Text>(scene, "Status").Value);
    }

    private static void Check(int w, int h)
    {
        using var win = new UiWindow(w, h);
        WidgetGallery.Register(win.Host);
        win.Host.Scenes.LoadImmediate(WidgetGallery.SceneName);
        foreach (var t in WidgetGallery.AllTexts) win.Pass.Text.Require(t);
        var rgba = win.RunAndCapture(3);
        UiWindow.SavePng(rgba, w, h, ShotPath(w, h));

        // No missing-glyph boxes: the atlases hold every character of every line.
        foreach (var line in WidgetGallery.AllTexts)
        {
            // Kana selects the Japanese glyph forms; every other line, Latin ones included, is
            // checked with the Simplified Chinese variant.
            var cjk = TextLayout.HasKana(line) ? CjkVariant.Japanese : CjkVariant.SimplifiedChinese;
            Assert.True(win.Pass.Text.CanDraw(line, FontStyle.Normal, cjk, out var missing), $"\"{line}\" lacks {string.Join(" ", missing.Select(c => $"U+{c:X4}"))}");
        }

        var ui = UiSystem.Of(win.Host);
        var scene = win.Host.Scenes.ActiveScene;
        var bg = Pixel(rgba, w, h, new Vector2(w - 5, 5));
        Assert.True(bg.B > bg.R && bg.B < 60, $"background {bg}");

        // Every language line has ink across its start, and the CJK lines have plenty of it.
        for (int i = 0; i < WidgetGallery.LanguageLines.Count; i++)
        {
            var label = Find<Text>(scene, $"Language {i}");
            // The measured width is in canvas units; the scale factor turns it into screen pixels
            // to match the corners.
            float width = ui.Measurer.MeasureWidth(label.Value, label.FontSize, FontStyle.Normal, CjkVariant.Auto) * ui.Canvases[0].ScaleFactor;
            var box = label.RectTransform.ScreenCorners();
            int ink = CountInk(rgba, w, h, box[0].X, box[0].Y, box[0].X + width, box[1].Y);
            Assert.True(ink > width * 2, $"line {i} has {ink} lit pixels over {width:0} px");
        }

        // Pictures draw in their colours: the coin's gold, the play button's blue.
        var coin = Find<Image>(scene, "coin").RectTransform.ScreenCenter;
        var gold = Pixel(rgba, w, h, coin + new Vector2(0, 28 * h / 1080f));
        Assert.True(gold.R > 200 && gold.G > 130 && gold.B < 110, $"coin {gold}");
        var play = Pixel(rgba, w, h, Find<Button>(scene, "Play Button").GetComponent<RectTransform>()!.ScreenCenter + new Vector2(-100 * w / 1920f, 0));
        Assert.True(play.B > 150 && play.R < 100, $"play button {play}");
    }

    /// <summary>
    /// Takes the first object with that name and throws if there is none. A missing component comes
    /// back as null despite the return type.
    /// </summary>
    private static T Find<T>(Scene scene, string name) where T : class =>
        scene.RootObjects.SelectMany(r => r.SelfAndDescendants()).First(o => o.Name == name).GetComponent<T>()!;

    private static (byte R, byte G, byte B) Pixel(byte[] rgba, int w, int h, Vector2 bottomLeft)
    {
        // Flips the height and clamps to the picture: at 720 high, y = 5 reads row 714, and a
        // point outside reads the nearest edge pixel.
        int x = Math.Clamp((int)bottomLeft.X, 0, w - 1), y = Math.Clamp(h - 1 - (int)bottomLeft.Y, 0, h - 1);
        int i = (y * w + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    private static int CountInk(byte[] rgba, int w, int h, float x0, float y0, float x1, float y1)
    {
        int n = 0;
        for (int y = (int)y0; y < (int)y1; y++)
            for (int x = (int)x0; x < (int)x1; x++)
            {
                var p = Pixel(rgba, w, h, new Vector2(x, y));
                // Needs both red and green to be bright, so white or yellow counts as ink and pure
                // blue does not.
                if (p.R > 150 && p.G > 150) n++;
            }
        return n;
    }
}
