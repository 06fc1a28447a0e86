/*
 * Feeds the difference meter small painted frames and checks, by exact pixel counts, which item
 * each change is credited to. Picture paints a half, Square gives an item's outline as screen
 * triangles, and Scenery holds the depths of whatever may hide it. All of them share one W by H
 * grid with exclusive upper bounds, so equal numbers cover equal pixels. Own counts the changed
 * pixels credited to an item, Region those its outline covers unhidden by scenery, Seen lists the
 * changes a tap can reach, and Stray counts changes no item takes.
 */
using System.Numerics;
using Difframa.App.Validation;

namespace Difframa.Game.Tests.validation;

public class DifferenceMeterTests
{
    private const int W = 40, H = 30;

    // Two triangles covering the pixels x0..x1-1, rows y0..y1-1 counted from the top, at depth z.
    private static Vector3[] Square(int x0, int y0, int x1, int y1, float z)
    {
        // Screen y grows upwards while rows count from the top, so row 5 becomes y = 25.
        Vector3 P(int x, int yTop) => new(x, H - yTop, z);
        return new[] { P(x0, y0), P(x1, y0), P(x1, y1), P(x0, y0), P(x1, y1), P(x0, y1) };
    }

    private static byte[] Picture(params (int X0, int Y0, int X1, int Y1, byte R)[] patches)
    {
        var rgba = new byte[W * H * 4];
        // The ground is opaque grey 100 and a patch replaces only the red byte, so the red values
        // alone decide the difference. Later patches paint over earlier ones, and patches must lie
        // inside the picture.
        for (int p = 0; p < W * H; p++) { rgba[p * 4] = 100; rgba[p * 4 + 1] = 100; rgba[p * 4 + 2] = 100; rgba[p * 4 + 3] = 255; }
        foreach (var (x0, y0, x1, y1, r) in patches)
            for (int y = y0; y < y1; y++)
                for (int x = x0; x < x1; x++) rgba[(y * W + x) * 4] = r;
        return rgba;
    }

    private static DepthRaster Scenery(params Vector3[][] walls)
    {
        // With no walls the raster stays empty and hides nothing. Wall corners are read in threes,
        // one triangle at a time.
        var s = new DepthRaster(W, H);
        foreach (var t in walls)
            for (int i = 0; i < t.Length; i += 3) s.Fill(t[i], t[i + 1], t[i + 2], 0);
        return s;
    }

    /// <summary>
    /// Both halves get the same outline; the flags tell whether each half really draws it.
    /// </summary>
    private static ItemOutline Item(string name, Vector3[] shape, bool left = true, bool right = true) => new(name, shape, left, shape, right);

    [Fact]
    public void A_changed_patch_in_plain_view_belongs_to_its_item_pixel_for_pixel()
    {
        // Ten by ten pixels, red 200 against 20.
        var frames = new FramePair(W, H, Picture((5, 5, 15, 15, 200)), Picture((5, 5, 15, 15, 20)));
        var m = DifferenceMeter.Measure(frames, Scenery(), new[] { Item("box", Square(5, 5, 15, 15, 5f)) });
        Assert.Equal(100, m.Own[0]);
        Assert.Equal(100, m.Region[0]);
        Assert.Equal(0, m.Stray);
    }

    [Fact]
    public void A_colour_change_inside_another_object_shows_nothing_and_has_no_region()
    {
        // The wall in front is drawn in both halves, so the frames agree where the item is.
        var wall = Square(0, 0, W, H, 2f);
        var frames = new FramePair(W, H, Picture(), Picture());
        // The wall at depth 2 is nearer than the item at 5, so even the outline counts for
        // nothing.
        var m = DifferenceMeter.Measure(frames, Scenery(wall), new[] { Item("hidden", Square(5, 5, 15, 15, 5f)) });
        Assert.Equal(0, m.Own[0]);
        Assert.Equal(0, m.Region[0]);
    }

    [Fact]
    public void A_nearer_item_takes_the_pixels_it_covers_and_the_taps_on_them()
    {
        // Smaller z is nearer, so the cup at 4 stands before the table at 6. The table covers 20
        // by 20 = 400 pixels and the cup 25 of them, which leaves 375 changes to the table.
        var big = Square(5, 5, 25, 25, 6f);
        var small = Square(10, 10, 15, 15, 4f);
        var frames = new FramePair(W, H, Picture((5, 5, 25, 25, 200)), Picture((5, 5, 25, 25, 20), (10, 10, 15, 15, 250)));
        var m = DifferenceMeter.Measure(frames, Scenery(), new[] { Item("table", big), Item("cup", small) });
        Assert.Equal(25, m.Own[1]);
        Assert.Equal(400 - 25, m.Own[0]);
        // Both stacked outlines cover the cup's pixels; the cup alone is tapped there.
        Assert.Equal(400, m.Region[0]);
        Assert.Equal(25, m.Region[1]);
        // Pixel is a row-major index: the remainder by W gives the column, the quotient the row.
        Assert.All(m.Seen[1], s => Assert.InRange(s.Pixel % W, 10, 14));
        Assert.DoesNotContain(m.Seen[0], s => s.Pixel % W is >= 10 and < 15 && s.Pixel / W is >= 10 and < 15);
        Assert.Equal(400, m.Seen[0].Count + m.Seen[1].Count);
    }

    // The taps on a change go to the half that draws it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_copy_keeps_its_spot_as_region_and_the_drawn_copy_owns_the_change(bool leftDrawn)
    {
        // Ten columns by seven rows make the 70 pixels expected below. Region keeps that size
        // though one half draws nothing.
        var shape = Square(20, 5, 30, 12, 5f);
        var drawn = Picture((20, 5, 30, 12, 220));
        var frames = leftDrawn ? new FramePair(W, H, drawn, Picture()) : new FramePair(W, H, Picture(), drawn);
        var m = DifferenceMeter.Measure(frames, Scenery(), new[] { Item("gone", shape, left: leftDrawn, right: !leftDrawn) });
        Assert.Equal(70, m.Own[0]);
        Assert.Equal(70, m.Region[0]);
        Assert.Equal(70, m.Seen[0].Count);
        Assert.All(m.Seen[0], s => Assert.Equal(leftDrawn, s.Left));
    }

    [Theory]
    [InlineData(DifferenceMeter.ChannelStep - 1, 0)]
    [InlineData(DifferenceMeter.ChannelStep, 100)]
    public void Only_a_step_a_player_can_see_counts_as_changed(int step, int expected)
    {
        // The other half is plain grey 100, so the difference is exactly the step. The two cases
        // sit on either side of the limit, and a difference equal to ChannelStep already counts.
        var frames = new FramePair(W, H, Picture((5, 5, 15, 15, (byte)(100 + step))), Picture());
        var m = DifferenceMeter.Measure(frames, Scenery(), new[] { Item("box", Square(5, 5, 15, 15, 5f)) });
        Assert.Equal(expected, m.Own[0]);
    }

    [Fact]
    public void A_change_on_an_edge_goes_to_the_item_beside_it_and_one_far_from_every_item_is_stray()
    {
        // One column just right of the square (edge rounding) and one patch far away.
        var frames = new FramePair(W, H, Picture((5, 5, 16, 15, 200), (30, 20, 35, 25, 200)), Picture());
        var m = DifferenceMeter.Measure(frames, Scenery(), new[] { Item("box", Square(5, 5, 15, 15, 5f)) });
        // The patch is 11 columns wide, so the ten pixels of column 15 join the box's 100; the far
        // 5 by 5 patch is the stray 25.
        Assert.Equal(110, m.Own[0]);
        Assert.Equal(25, m.Stray);
        // Only where the box itself is the nearest surface is a tap sure to meet it.
        Assert.Equal(100, m.Seen[0].Count);
    }

    [Fact]
    public void The_raster_keeps_the_nearest_surface_whatever_the_order_and_covers_a_square_exactly()
    {
        // Drawing far then near, and near then far, must give the same owners.
        foreach (var order in new[] { new[] { 0, 1 }, new[] { 1, 0 } })
        {
            var r = new DepthRaster(W, H);
            var shapes = new[] { Square(0, 0, 20, 20, 8f), Square(10, 10, 30, 30, 3f) };
            foreach (int k in order)
                for (int i = 0; i < 6; i += 3) r.Fill(shapes[k][i], shapes[k][i + 1], shapes[k][i + 2], k);
            // Pixel (5, 5) lies in the far square only, (15, 15) in both, and column 5 of row 25
            // in neither.
            Assert.Equal(0, r.Owner[5 * W + 5]);
            Assert.Equal(1, r.Owner[15 * W + 15]);
            Assert.Equal(DepthRaster.Nobody, r.Owner[25 * W + 5]);
            // The squares share 10 by 10 pixels, which the nearer one takes. Exact totals also
            // show that the two triangles of a square leave no gap along their diagonal and spill
            // nothing outside.
            Assert.Equal(400 - 100, r.Owner.Count(o => o == 0));
            Assert.Equal(400, r.Owner.Count(o => o == 1));
        }
    }
}
