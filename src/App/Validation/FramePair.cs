namespace Difframa.App.Validation;

/// <summary>The two halves of one frame, drawn from one pose: RGBA8, rows from the top.</summary>
internal sealed record FramePair(int Width, int Height, byte[] Left, byte[] Right)
{
    /// <summary>Cuts the two views' rectangles (pixels, origin bottom left) out of a whole frame.</summary>
    public static FramePair Cut(int frameWidth, int frameHeight, byte[] rgba, (int X, int Y, int W, int H) left, (int X, int Y, int W, int H) right)
    {
        int w = Math.Min(left.W, right.W), h = Math.Min(left.H, right.H);
        return new FramePair(w, h, Crop(frameWidth, frameHeight, rgba, left.X, left.Y, w, h), Crop(frameWidth, frameHeight, rgba, right.X, right.Y, w, h));
    }

    private static byte[] Crop(int fw, int fh, byte[] rgba, int x, int yFromBottom, int w, int h)
    {
        var half = new byte[w * h * 4];
        int top = fh - (yFromBottom + h);
        for (int row = 0; row < h; row++)
        {
            int sy = top + row;
            if (sy < 0 || sy >= fh) continue;
            int sx0 = Math.Max(0, x), sx1 = Math.Min(fw, x + w);
            if (sx1 <= sx0) continue;
            Buffer.BlockCopy(rgba, (sy * fw + sx0) * 4, half, (row * w + (sx0 - x)) * 4, (sx1 - sx0) * 4);
        }
        return half;
    }
}
