using System.Globalization;
using System.Text.RegularExpressions;
using Difframa.Visual.Tests.Support;
using Difframa.Visual.Tests.Widgets;

namespace Difframa.Visual.Tests.Settings;

/// <summary>
/// The Controls section's keys and buttons, and the pad's cursor in a level, in a real window:
/// every action's row carries its name, the keys and buttons their names, and the cursor is
/// drawn where the scripted pad left it, after a find made with it.
/// </summary>
public sealed class BindingsScreenshotTests
{
    // Canvas units of the 1920x1080 layout (y up from the centre), as the panel's builder places them.
    private const float Rows_top = 200, Row_step = 47, Column_x = 380;

    private static bool Ink(byte r, byte g, byte b) => r > 170 && g > 170 && b > 150;
    private static bool Gold(byte r, byte g, byte b) => r > 200 && g > 140 && b < 140 && r > b + 80;
    // The cursor's ring (255, 219, 76) and its dark rim.
    private static bool Ring(byte r, byte g, byte b) => r > 230 && g > 190 && g < 240 && b < 120;
    private static bool Rim(byte r, byte g, byte b) => r < 50 && g < 50 && b < 70;

    [WindowTheory]
    [InlineData("", 12, 11)]
    [InlineData("_japanese", 12, 11)]
    [InlineData("_polish", 12, 11)]
    public void Every_action_shows_its_name_and_its_key_and_pad_button(string language, int left_rows, int right_rows)
    {
        var shot = GameProcess.Screenshot("Test_Settings_level_bindings" + language, 40).Image;
        float s = shot.Height / 1080f;
        int X(float x) => (int)(shot.Width / 2f + x * s);
        int Y(float y) => (int)(shot.Height / 2f - y * s);
        int Area(float cx, float cy, float hw, float hh, Func<byte, byte, byte, bool> match) =>
            shot.Count(X(cx - hw), Y(cy + hh), X(cx + hw), Y(cy - hh), match);

        Assert.True(Area(-380, 385, 300, 32, Gold) > 60 * s * s, "no title");
        for (int column = 0; column < 2; column++)
        {
            float cx = column == 0 ? -Column_x : Column_x;
            int rows = column == 0 ? left_rows : right_rows;
            for (int row = 0; row < rows; row++)
            {
                float y = Rows_top - row * Row_step;
                Assert.True(Area(cx - 195, y, 160, 18, Ink) > 25 * s * s, $"row {row} of column {column} has no name");
            }
        }
        // Orbit up's key (W), Zoom in's pad trigger (RT), Tap's pad button (A): names on their buttons.
        Assert.True(Area(-Column_x + 85, Rows_top, 70, 18, Ink) > 8 * s * s, "orbit up shows no key");
        Assert.True(Area(-Column_x + 290, Rows_top - 5 * Row_step, 70, 18, Ink) > 8 * s * s, "zoom in shows no trigger");
        Assert.True(Area(Column_x + 290, Rows_top, 70, 18, Ink) > 8 * s * s, "tap shows no button");
        // The message line and the reset button at the bottom.
        Assert.True(Area(-400, -395, 400, 24, Ink) > 60 * s * s, "no message");
        Assert.True(Area(420, -395, 130, 24, Ink) > 30 * s * s, "the reset button has no text");
    }

    [WindowFact]
    public void The_pad_cursor_is_drawn_where_the_pad_left_it_after_a_find_with_it()
    {
        var shot = GameProcess.Screenshot(Difframa_pad_scene, 600);
        var m = Regex.Match(shot.Output, @"Pad cursor test: resting at (-?\d+),(-?\d+) after (\d+) find\(s\), shown True");
        Assert.True(m.Success, shot.Output);
        Assert.Equal("1", m.Groups[3].Value);
        int x = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        int y = shot.Image.Height - int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        // 64 canvas units at 720 rows: a ring of about 21 pixels' radius around that point.
        int ring = shot.Image.Count(x - 24, y - 24, x + 24, y + 24, Ring);
        int rim = shot.Image.Count(x - 24, y - 24, x + 24, y + 24, Rim);
        Assert.True(ring > 60, $"no cursor ring at {x},{y}: {ring} pixels");
        Assert.True(rim > 60, $"no dark rim at {x},{y}: {rim} pixels");
        // Its shape, whatever lies behind: gold all round the ring (0.42 of 64 units) and on the dot at its centre.
        float r = 0.42f * 64 * shot.Image.Height / 1080f;
        for (int i = 0; i < 12; i++)
        {
            int px = (int)MathF.Round(x + r * MathF.Cos(i * MathF.PI / 6)), py = (int)MathF.Round(y + r * MathF.Sin(i * MathF.PI / 6));
            Assert.True(shot.Image.Count(px - 2, py - 2, px + 3, py + 3, Ring) > 0, $"the ring is broken at {i * 30} degrees around {x},{y}");
        }
        Assert.True(shot.Image.Count(x - 2, y - 2, x + 3, y + 3, Ring) > 0, $"no dot at {x},{y}");
    }

    private const string Difframa_pad_scene = "Test_Pad_cursor";
}
