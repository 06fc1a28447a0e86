using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests;

/// <summary>
/// The fast drawing (views straight into the window, fog layers folded into the sky, the
/// interface from one vertex buffer, fog programs with only their open reveals compiled in, a
/// cheap sine for the wisps and the layer's shape handed on from the vertices, the sky's colour
/// per vertex with only the sun's cap per pixel) must look like the reference drawing
/// it replaced (views in textures, every fog layer its own plane looping over every opening with
/// the library's sine, the sky's first program, the interface vertex by vertex). With --fold-fog
/// the wide fog layers are drawn by the sky's program where the sky shows, and must still match.
/// </summary>
public sealed class FastDrawingTests
{
    // Pieces risen and the camera at rest; with a fixed step both runs draw the same frame.
    private const int Frames = 150;
    // Float blending in one pass against 8-bit blending layer by layer: a level or two apart.
    private const int Tolerance = 16;

    public static TheoryData<string, bool> Scenes => new()
    {
        { "Fort_4_1", false }, { "Fort_4_1", true }, { "Maid_cafe_1_2", true }, { "Splash", false },
        // A night stage (the sun under the horizon) with four openings in its mist, and a tutorial window up.
        { "New_year_1_1", false },
        // The sun's disc and glow and the horizon in view: the fast sky's colour comes from its vertices there.
        { "Test_Sky", false },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public async Task TheFastPathDrawsWhatTheReferenceDraws(string scene, bool foldFog)
    {
        var fast = Task.Run(() => GameProcess.Screenshot(scene, Frames, foldFog ? new[] { "--fold-fog" } : Array.Empty<string>()));
        var reference = Task.Run(() => GameProcess.Screenshot(scene, Frames, "--reference-drawing"));
        var a = (await fast).Image;
        var b = (await reference).Image;
        Assert.Equal((b.Width, b.Height), (a.Width, a.Height));

        var (whole, wholeOff) = Compare(a, b, 0, 0, a.Width, a.Height);
        Assert.True(whole < 0.5, $"{scene}: mean difference {whole:F2} over the picture");
        Assert.True(wholeOff < 0.002, $"{scene}: {wholeOff:P2} of the pixels differ by more than {Tolerance}");

        // The bottom band of each half is mostly cloud over sky: the folded fog must match the planes there.
        int band = a.Height / 8;
        var (bottom, bottomOff) = Compare(a, b, 0, a.Height - band, a.Width, a.Height);
        Assert.True(bottom < 1.0, $"{scene}: mean difference {bottom:F2} in the fog band");
        Assert.True(bottomOff < 0.002, $"{scene}: {bottomOff:P2} of the fog band differs by more than {Tolerance}");
    }

    [Fact]
    public async Task AFrameHandedOverInPiecesIsThePictureOfOneHandedOverWhole()
    {
        // The stage with the most triangles: many flushes mid-view, between the opaque and the
        // blended draws, and between the halves.
        var pieces = Task.Run(() => GameProcess.Screenshot("Maid_cafe_1_2", Frames));
        var whole = Task.Run(() => GameProcess.Screenshot("Maid_cafe_1_2", Frames, "--whole-frame"));
        var a = (await pieces).Image;
        var b = (await whole).Image;
        Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
        var (mean, _) = Compare(a, b, 0, 0, a.Width, a.Height);
        Assert.Equal(0.0, mean);
    }

    [Fact]
    public void TheReferenceDrawingShowsTheFogTheComparisonLeansOn()
    {
        // Without the cloud layers the lower corners would show the sky's own colour; with them
        // they are paler. This keeps the comparison above from passing on two fogless pictures.
        var fogged = GameProcess.Screenshot("Fort_4_1", Frames, "--reference-drawing").Image;
        var (r, g, b) = fogged[8, fogged.Height - 8];
        Assert.True(r > 150 && g > 150 && b > 150, $"the corner ({r}, {g}, {b}) is not pale with cloud");
    }

    [Fact]
    public async Task AtHalfRenderScaleTheViewsAreTheSamePictureSofterAndTheInterfaceStaysSharp()
    {
        var full = Task.Run(() => GameProcess.Screenshot("Fort_4_1", Frames));
        var half = Task.Run(() => GameProcess.Screenshot("Fort_4_1", Frames, "--render-scale", "50"));
        var a = (await full).Image;
        var b = (await half).Image;
        // Upscaled views blur edges a little but put everything where it was.
        var (whole, _) = Compare(a, b, 0, 0, a.Width, a.Height);
        Assert.InRange(whole, 0.05, 6.0);
        // The interface is drawn at the window's own resolution: the pause button, top left.
        var (button, _) = Compare(a, b, 20, 20, 100, 100);
        Assert.True(button < 1.5, $"the pause button differs by {button:F2} on average");
    }

    private static (double Mean, double Off) Compare(PngImage a, PngImage b, int x0, int y0, int x1, int y1)
    {
        long sum = 0, off = 0, n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                var p = a[x, y];
                var q = b[x, y];
                int d = Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
                sum += d;
                if (d > Tolerance) off++;
                n++;
            }
        return ((double)sum / n, (double)off / n);
    }
}
