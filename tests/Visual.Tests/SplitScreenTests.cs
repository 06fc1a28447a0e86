/*
 * Compares screenshots of the running game with positions worked out by the engine's camera maths.
 * The pictures come from the shared Shots fixture: reading one waits for its game run, and a run
 * that failed throws in the test that reads it. Tests that need a position build a HeadlessScene,
 * project a world point through one of its cameras and look for the marker's colour around that
 * pixel. Camera screen points count y from the bottom, picture rows from the top.
 */
using System.Numerics;
using Difframa.Content.TestScenes;
using Difframa.Visual.Tests.Support;

namespace Difframa.Visual.Tests;

[Collection(ShotsCollection.Name)]
public sealed class SplitScreenTests
{
    /// <summary>
    /// First column of the right half in a 1280 pixel wide picture. Count excludes its right and
    /// bottom limits, so the same number ends the left half (0 to 639) and starts the right one.
    /// </summary>
    private const int Half = 640;
    private readonly Shots shots;

    public SplitScreenTests(Shots shots) { this.shots = shots; }

    /// <summary>
    /// The three colour tests exclude one another: magenta needs green below 25 where the others
    /// need it above 235, and cyan and yellow demand opposite extremes of red.
    /// </summary>
    private static bool Magenta(byte r, byte g, byte b) => r > 235 && g < 25 && b > 235;
    private static bool Cyan(byte r, byte g, byte b) => r < 25 && g > 235 && b > 235;
    private static bool Yellow(byte r, byte g, byte b) => r > 235 && g > 235 && b < 30;

    [Fact]
    public void EachHalfShowsOnlyItsOwnItems()
    {
        var img = shots.Split.Image;
        Assert.Equal((1280, 720), (img.Width, img.Height));
        Assert.True(img.Count(0, 0, Half, 720, Magenta) > 300, "the left marker is missing from the left half");
        Assert.Equal(0, img.Count(Half, 0, 1280, 720, Magenta));
        Assert.True(img.Count(Half, 0, 1280, 720, Cyan) > 300, "the right marker is missing from the right half");
        Assert.Equal(0, img.Count(0, 0, Half, 720, Cyan));
    }

    [Fact]
    public void EachHalfDrawsWithItsOwnAspectWhereTheCameraMathPutsTheMarkers()
    {
        using var scene = new HeadlessScene(SplitScreenTestScene.Name);
        var img = shots.Split.Image;
        var (lx, ly) = scene.Pixel(scene.Camera("Camera_Left"), SplitScreenTestScene.MarkerPosition);
        var (rx, ry) = scene.Pixel(scene.Camera("Camera_Right"), SplitScreenTestScene.MarkerPosition);
        Assert.InRange(lx, 0, Half - 1);
        Assert.InRange(rx, Half, 1279);
        // Both cameras must place the same world position at the same spot of their own half, so a
        // marker at x = 320 on the left belongs at x = 960 on the right.
        Assert.Equal(lx + Half, rx);
        // The limits are exclusive, so this box is 5 by 5 pixels, and at least 20 of its 25 must
        // match.
        Assert.True(img.Count(lx - 2, ly - 2, lx + 3, ly + 3, Magenta) >= 20, $"no magenta around ({lx}, {ly})");
        Assert.True(img.Count(rx - 2, ry - 2, rx + 3, ry + 3, Cyan) >= 20, $"no cyan around ({rx}, {ry})");

        // A squeezed half would put the sphere's silhouette off its projected size: measure its width.
        int left = rx, right = rx;
        while (left > Half && Cyan(img[left - 1, ry].R, img[left - 1, ry].G, img[left - 1, ry].B)) left--;
        while (right < 1279 && Cyan(img[right + 1, ry].R, img[right + 1, ry].G, img[right + 1, ry].B)) right++;
        // The loops above widened a run of cyan from the centre pixel along one row, stopping at
        // the seam and at the last column. The expected width is the distance on screen between
        // two points 0.75 units to either side of the centre, along the camera's own right axis.
        var cam = scene.Camera("Camera_Right");
        var centre = SplitScreenTestScene.MarkerPosition;
        var side = cam.Transform.Right * 0.75f;
        float expected = cam.WorldToScreenPoint(centre + side).X - cam.WorldToScreenPoint(centre - side).X;
        // Both end columns belong to the run, hence the + 1. An expected width of 100 pixels
        // accepts 85 to 115.
        Assert.InRange(right - left + 1, expected * 0.85f, expected * 1.15f);
    }

    [Fact]
    public void TheOutlinedRightItemHasItsRimInTheRightHalfOnly()
    {
        using var scene = new HeadlessScene(SplitScreenTestScene.Name);
        var img = shots.Split.Image;
        // Aims half a unit above the item's position. The left camera projects the same point, so
        // the last check looks where the rim would appear if it were drawn in both views.
        var target = SplitScreenTestScene.OutlinedPosition + new Vector3(0, 0.5f, 0);
        var (rx, ry) = scene.Pixel(scene.Camera("Camera_Right"), target);
        var (lx, ly) = scene.Pixel(scene.Camera("Camera_Left"), target);
        Assert.True(img.Count(rx - 40, ry - 40, rx + 40, ry + 40, Yellow) > 40, $"no outline around ({rx}, {ry})");
        Assert.Equal(0, img.Count(lx - 40, ly - 40, lx + 40, ly + 40, Yellow));
    }

    [Fact]
    public void APointPickedInTheRightHalfRaysOntoTheRightItemThatIsDrawnThere()
    {
        using var scene = new HeadlessScene(SplitScreenTestScene.Name);
        var img = shots.Split.Image;
        var right = scene.Camera("Camera_Right");
        var left = scene.Camera("Camera_Left");
        var screen = right.WorldToScreenPoint(SplitScreenTestScene.MarkerPosition);
        var tap = new Vector2(screen.X, screen.Y);
        Assert.True(right.ContainsScreenPoint(tap));
        Assert.False(left.ContainsScreenPoint(tap));
        var ray = right.ScreenPointToRay(tap);
        Assert.True(HeadlessScene.Hits(ray, scene.WorldBounds("Marker_Right")));
        // The same point of the left view's rectangle is the left marker's spot.
        Assert.True(HeadlessScene.Hits(left.ScreenPointToRay(tap - new Vector2(Half, 0)), scene.WorldBounds("Marker_Left")));
        // Turns the tap into a picture pixel by flipping y: a tap at y = 360.4 is row 719 - 360 =
        // 359.
        var (px, py) = ((int)tap.X, 719 - (int)tap.Y);
        var (r, g, b) = img[px, py];
        Assert.True(Cyan(r, g, b), $"pixel ({px}, {py}) is ({r}, {g}, {b}), not the right marker");
        // A ray a little beside the marker misses it: the test is not vacuous.
        Assert.False(HeadlessScene.Hits(right.ScreenPointToRay(tap + new Vector2(60, 0)), scene.WorldBounds("Marker_Right")));
    }

    [Fact]
    public void SharingTheCommonDrawingGivesTheSamePixelsAsDrawingBothViewsInFull()
    {
        var shared = shots.Split;
        var full = shots.SplitDrawnInFull;
        // Proves that the two runs really took different paths. Without these checks, two pictures
        // drawn the same way would agree and the comparison would show nothing.
        Assert.Contains("shared=True", shared.Output);
        Assert.Contains("copies_view0", shared.Output);
        Assert.Contains("shared=False", full.Output);
        // Each half is drawn at its own place in the window; a triangle edge that passes exactly
        // through a pixel centre can land on either side when drawn 640 pixels further right, so
        // a few edge pixels (at most one in a thousand) may differ. A copy that failed would
        // differ by whole areas (hundreds of thousands).
        int edgePixels = shared.Image.Width * shared.Image.Height / 1000;
        int differing = 0;
        var a = shared.Image.Rgba;
        var b = full.Image.Rgba;
        // Steps one RGBA pixel at a time and counts a pixel once however many of its channels
        // differ; alpha is ignored. For 1280x720 the allowance is 921 pixels.
        for (int i = 0; i < a.Length; i += 4)
            if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2]) differing++;
        Assert.InRange(differing, 0, edgePixels);
    }

    [Fact]
    public void AtLevelEndTheLeftViewTakesTheWholeScreen()
    {
        using var scene = new HeadlessScene(SplitScreenTestScene.MergedName);
        var shot = shots.Merged;
        var img = shot.Image;
        Assert.Contains("view0=1280x720", shot.Output);
        Assert.DoesNotContain("view1=", shot.Output);
        Assert.Equal(0, img.Count(0, 0, 1280, 720, Cyan));
        var (x, y) = scene.Pixel(scene.Camera("Camera_Left"), SplitScreenTestScene.MarkerPosition);
        // With one view over the full width the marker must lie within 140 pixels of the middle
        // column, 640.
        Assert.InRange(x, 500, 780);
        Assert.True(img.Count(x - 2, y - 2, x + 3, y + 3, Magenta) >= 20, $"no magenta around ({x}, {y})");
        // The right half is drawn by the one view, not left empty.
        Assert.True(img.Count(Half, 200, 1280, 700, (r, g, b) => g > r && g > b) > 20000);
    }
}
