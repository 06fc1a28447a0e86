namespace Difframa.App.Validation;

/// <summary>
/// Compares the left and right halves of one frame pixel by pixel and gives every differing
/// pixel to the item whose copy is the nearest surface there, in either half. Scenery depth
/// decides what an item's copy can show at all: a copy buried in a wall covers no pixel, so a
/// change hidden inside another object is measured as the nothing a player sees.
/// </summary>
internal static class DifferenceMeter
{
    // A pixel counts as changed when one channel moves by this much (about 6%): a step a player
    // notices on a busy picture, above the rounding of two draws of the same surface.
    public const int ChannelStep = 16;
    // A changed pixel just outside every outline (edge rounding of the GPU against ours) goes to
    // an item within this many pixels.
    private const int EdgeReach = 2;

    public static bool Differs(byte[] a, byte[] b, int pixel)
    {
        int i = pixel * 4;
        return Math.Abs(a[i] - b[i]) >= ChannelStep
            || Math.Abs(a[i + 1] - b[i + 1]) >= ChannelStep
            || Math.Abs(a[i + 2] - b[i + 2]) >= ChannelStep;
    }

    public static PieceMeasure Measure(FramePair frames, DepthRaster scenery, IReadOnlyList<ItemOutline> items)
    {
        int w = frames.Width, h = frames.Height, n = items.Count;
        if (scenery.Width != w || scenery.Height != h) throw new ArgumentException("The scenery depth is not the size of the halves", nameof(scenery));
        // Each raster only reads the scenery, so they are filled side by side.
        DepthRaster left = null!, right = null!;
        var regions = new bool[n][];
        Parallel.For(0, n + 2, k =>
        {
            if (k == n) left = Nearest(scenery, items, true);
            else if (k == n + 1) right = Nearest(scenery, items, false);
            else regions[k] = Region(scenery, items[k]);
        });

        var own = new int[n];
        var region = new int[n];
        var seen = new List<OwnedPixel>[n];
        for (int k = 0; k < n; k++) seen[k] = new List<OwnedPixel>();
        int stray = 0;
        for (int p = 0; p < w * h; p++)
        {
            if (!Differs(frames.Left, frames.Right, p)) continue;
            int who = Owner_at(left, right, p, out bool inLeft);
            if (who != DepthRaster.Nobody) seen[who].Add(new OwnedPixel(p, inLeft));
            else who = Owner_near(left, right, p % w, p / w);
            if (who == DepthRaster.Nobody) stray++;
            else own[who]++;
            for (int k = 0; k < n; k++)
                if (regions[k][p]) region[k]++;
        }
        return new PieceMeasure(own, region, stray, seen);
    }

    // Per pixel, the item whose copy of this half is nearest (scenery in front hides it).
    private static DepthRaster Nearest(DepthRaster scenery, IReadOnlyList<ItemOutline> items, bool leftHalf)
    {
        var r = new DepthRaster(scenery.Width, scenery.Height);
        Array.Copy(scenery.InverseDepth, r.InverseDepth, r.InverseDepth.Length);
        for (int k = 0; k < items.Count; k++)
        {
            var item = items[k];
            if (!(leftHalf ? item.LeftDrawn : item.RightDrawn)) continue;
            var t = leftHalf ? item.Left : item.Right;
            for (int i = 0; i + 2 < t.Length; i += 3) r.Fill(t[i], t[i + 1], t[i + 2], k);
        }
        return r;
    }

    // Where either copy, drawn or not, is in front of the scenery.
    private static bool[] Region(DepthRaster scenery, ItemOutline item)
    {
        var mask = new bool[scenery.Width * scenery.Height];
        void Mark(int i, bool seen) { if (seen) mask[i] = true; }
        foreach (var t in new[] { item.Left, item.Right })
            for (int i = 0; i + 2 < t.Length; i += 3) scenery.Fill(t[i], t[i + 1], t[i + 2], 0, write: false, visit: Mark);
        return mask;
    }

    private static int Owner_at(DepthRaster left, DepthRaster right, int p, out bool inLeft)
    {
        int a = left.Owner[p], b = right.Owner[p];
        inLeft = b == DepthRaster.Nobody || (a != DepthRaster.Nobody && left.InverseDepth[p] >= right.InverseDepth[p]);
        return inLeft ? a : b;
    }

    private static int Owner_near(DepthRaster left, DepthRaster right, int x, int y)
    {
        for (int d = 1; d <= EdgeReach; d++)
            for (int dy = -d; dy <= d; dy++)
                for (int dx = -d; dx <= d; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= left.Width || ny >= left.Height) continue;
                    int who = Owner_at(left, right, ny * left.Width + nx, out _);
                    if (who != DepthRaster.Nobody) return who;
                }
        return DepthRaster.Nobody;
    }
}
