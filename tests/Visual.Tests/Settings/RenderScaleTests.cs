using Difframa.Visual.Tests.Support;
using Difframa.Visual.Tests.Widgets;

namespace Difframa.Visual.Tests.Settings;

/// <summary>The lowest graphics preset draws the views at half their pixels: the same frame comes out visibly softer.</summary>
public sealed class RenderScaleTests
{
    // Energy of the brightness steps between neighbouring pixels of the views' middle: a sharp edge
    // is one large step, the same edge drawn at half the pixels and stretched is two half steps.
    private static double Edges(PngImage img)
    {
        double sum = 0;
        for (int y = 200; y < 520; y++)
            for (int x = 200; x < 1080; x++)
            {
                var (r, g, b) = img[x, y];
                var (r2, g2, b2) = img[x + 1, y];
                double d = r + g + b - r2 - g2 - b2;
                sum += d * d;
            }
        return sum;
    }

    [WindowFact]
    public void Half_render_scale_softens_the_views_and_the_picture_keeps_its_size()
    {
        var full = GameProcess.Screenshot("New_year_1_2", 90, "--graphics", "4").Image;
        var half = GameProcess.Screenshot("New_year_1_2", 90, "--graphics", "0").Image;
        Assert.Equal((full.Width, full.Height), (half.Width, half.Height));
        double sharp = Edges(full), soft = Edges(half);
        Assert.True(soft < 0.75 * sharp, $"edges at full scale {sharp}, at half scale {soft}");
    }
}
