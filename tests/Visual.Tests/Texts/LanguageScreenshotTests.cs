using Difframa.Visual.Tests.Support;
using Difframa.Visual.Tests.Widgets;

namespace Difframa.Visual.Tests.Texts;

/// <summary>The title view drawn in English, Russian and Japanese: the button labels carry writing, and different writing per language.</summary>
public sealed class LanguageScreenshotTests
{
    // The labels of the four title buttons at 1280x720, right of their icons.
    private const int X0 = 128, X1 = 380, Y0 = 280, Y1 = 560;

    private static bool Ink(byte r, byte g, byte b) => r > 200 && g > 200 && b > 190;

    [FontsFact]
    public void The_title_view_writes_its_buttons_in_each_language()
    {
        var shots = new[] { "english", "russian", "japanese" }
            .ToDictionary(l => l, l => GameProcess.Screenshot(Content.Menu.MenuPanelScenes.Returning_name, 150, "--language", l).Image);
        foreach (var (lang, img) in shots)
            Assert.True(img.Count(X0, Y0, X1, Y1, Ink) > 700, $"{lang}: {img.Count(X0, Y0, X1, Y1, Ink)} ink pixels on the buttons");
        int Differ(string a, string b)
        {
            int n = 0;
            for (int y = Y0; y < Y1; y++)
                for (int x = X0; x < X1; x++)
                    if (Ink(shots[a][x, y].R, shots[a][x, y].G, shots[a][x, y].B) != Ink(shots[b][x, y].R, shots[b][x, y].G, shots[b][x, y].B)) n++;
            return n;
        }
        Assert.True(Differ("english", "russian") > 1000, $"English and Russian differ in {Differ("english", "russian")} pixels");
        Assert.True(Differ("english", "japanese") > 1000, $"English and Japanese differ in {Differ("english", "japanese")} pixels");
        Assert.True(Differ("russian", "japanese") > 1000, $"Russian and Japanese differ in {Differ("russian", "japanese")} pixels");
    }
}
