using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests.Economy;

[Collection(EconomyShotsCollection.Name)]
public sealed class EconomyScreenshotTests
{
    private const int W = 1280, H = 720;
    private readonly EconomyShots shots;

    public EconomyScreenshotTests(EconomyShots shots) { this.shots = shots; }

    // The interface's orange (primary buttons), its gold (titles, prices, the ring) and its blue (second buttons).
    private static bool Orange(byte r, byte g, byte b) => r > 200 && g is > 125 and < 185 && b < 80;
    private static bool Gold(byte r, byte g, byte b) => r > 225 && g is > 175 and < 225 && b is > 55 and < 125;
    private static bool Blue(byte r, byte g, byte b) => r is > 35 and < 70 && g is > 70 and < 100 && b is > 120 and < 160;

    private static double Brightness(PngImage img)
    {
        long sum = 0;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                var (r, g, b) = img[x, y];
                sum += r + g + b;
            }
        return sum / (3.0 * img.Width * img.Height);
    }

    [Fact]
    public void The_level_shop_dims_the_level_and_shows_packs_videos_and_the_store()
    {
        var img = shots.Shop.Image;
        // Three orange price buttons of the coin packs, top left.
        int packs = img.Count(80, 240, 680, 310, Orange);
        Assert.True(packs > 3 * 5500, $"only {packs} orange pixels of the pack buttons");
        // The two video buttons, top right.
        int videos = img.Count(830, 150, 1200, 315, Blue);
        Assert.True(videos > 2 * 20000, $"only {videos} blue pixels of the video buttons");
        // Gold prices on the fifteen product tiles, below.
        int prices = img.Count(100, 370, 1180, 630, Gold);
        Assert.True(prices > 15 * 150, $"only {prices} gold pixels of prices");
        double shop = Brightness(img), level = Brightness(shots.Plain.Image);
        Assert.True(shop < level * 0.7, $"the shop ({shop:0.0}) hardly darkens the level ({level:0.0})");
        Assert.True(shots.Shop_japanese.Image.Count(80, 240, 680, 310, Orange) > 3 * 5500);
    }

    [Fact]
    public void The_countdown_ring_stands_above_the_hint_button_and_the_offer_over_the_level()
    {
        // Ring: gold, above the hint button at the bottom left; the plain level has none there.
        int ring = shots.Ring.Image.Count(20, 480, 125, 590, Gold);
        int none = shots.Plain.Image.Count(20, 480, 125, 590, Gold);
        Assert.True(ring > 600, $"only {ring} gold pixels of the ring");
        Assert.True(none < 50, $"{none} gold pixels where the plain level has no ring");

        var offer = shots.Offer.Image;
        // The offer opened and the ring went.
        Assert.True(offer.Count(20, 480, 125, 590, Gold) < 50);
        // Its orange watch button and blue close button under the gold title.
        int watch = offer.Count(395, 465, 670, 535, Orange);
        int close = offer.Count(675, 465, 870, 535, Blue);
        int title = offer.Count(330, 300, 950, 360, Gold);
        Assert.True(watch > 10000, $"only {watch} orange pixels of the watch button");
        Assert.True(close > 6000, $"only {close} blue pixels of the close button");
        Assert.True(title > 1500, $"only {title} gold pixels of the title");
        Assert.True(Brightness(offer) < Brightness(shots.Plain.Image) * 0.85);
    }
}
