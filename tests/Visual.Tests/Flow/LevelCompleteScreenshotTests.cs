using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Flow;

[Collection(LevelCompleteCollection.Name)]
public sealed class LevelCompleteScreenshotTests
{
    private const int W = 1280, H = 720, Mid = W / 2;
    private readonly LevelCompleteShots shots;

    public LevelCompleteScreenshotTests(LevelCompleteShots shots) { this.shots = shots; }

    private static bool Light(byte r, byte g, byte b) => r > 215 && g > 210 && b > 200;
    private static bool Dark(byte r, byte g, byte b) => r < 50 && g < 55 && b < 80;
    private static bool Orange(byte r, byte g, byte b) => r > 200 && g is > 120 and < 190 && b < 90;
    private static bool Flash(byte r, byte g, byte b) => r > 245 && g > 240 && b > 230;

    // The strip above the diorama: night sky and cloud only, so a light column there is the divider.
    private static int Divider_rows(PngImage img)
    {
        int rows = 0;
        for (int y = 100; y < 180; y++)
            if (img.Count(Mid - 3, y, Mid + 3, y + 1, Light) > 0) rows++;
        return rows;
    }

    private static double Mean_brightness(PngImage img, int x0, int y0, int x1, int y1)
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

    [Fact]
    public void Before_the_end_the_halves_are_split_by_the_divider_and_no_end_menu_shows()
    {
        var img = shots.Before_image;
        Assert.Equal((W, H), (img.Width, img.Height));
        Assert.Equal(80, Divider_rows(img));
        Assert.Equal(0, img.Count(300, 600, 980, 700, Orange));
        // The hint button's balance badge at the bottom left.
        Assert.True(img.Count(20, 600, 130, 700, Orange) > 100);
    }

    [Fact]
    public void While_the_flash_rises_the_view_brightens_behind_it_and_the_divider_still_shows()
    {
        double before = Mean_brightness(shots.Before_image, 40, 100, 600, 180);
        double rising = Mean_brightness(shots.Rising_image, 40, 100, 600, 180);
        Assert.True(rising > before + 60, $"the sky went from {before:0} to only {rising:0}");
        Assert.True(Divider_rows(shots.Rising_image) > 60);
    }

    [Fact]
    public void At_its_middle_the_flash_covers_the_whole_screen()
    {
        var img = shots.Opaque_image;
        int covered = img.Count(0, 0, W, H, Flash);
        Assert.True(covered > W * H * 0.99, $"{covered} of {W * H} pixels under the flash");
    }

    [Fact]
    public void After_it_one_view_shows_the_whole_diorama_under_the_end_menu()
    {
        var img = shots.After_image;
        Assert.Equal(0, Divider_rows(img));
        // The end menu: its dark panel at the bottom with the orange next-stage button.
        Assert.True(img.Count(300, 610, 980, 700, Dark) > 20000);
        Assert.True(img.Count(760, 625, 960, 675, Orange) > 4000);
        // The hint button has gone from the bottom left.
        Assert.Equal(0, img.Count(20, 600, 130, 700, Orange));
        // The diorama's snow in the middle of the one view, where the halves met.
        Assert.True(img.Count(Mid - 150, 380, Mid + 150, 480, Light) > 2000);
    }
}
