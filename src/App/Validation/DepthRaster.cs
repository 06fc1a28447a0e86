using System.Numerics;

namespace Difframa.App.Validation;

/// <summary>
/// A small software rasteriser over one view's pixels: rows from the top like a captured frame,
/// one owner id and one depth per pixel. It only has to agree with the GPU on which surface is
/// nearest, so triangles are filled at pixel centres with screen-linear 1/z and no clipping
/// beyond dropping triangles that reach behind the near plane.
/// </summary>
internal sealed class DepthRaster
{
    public const int Nobody = -1;

    public DepthRaster(int width, int height)
    {
        Width = width;
        Height = height;
        Owner = new int[width * height];
        InverseDepth = new float[width * height];
        Clear();
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Who drew the nearest surface of each pixel, or <see cref="Nobody"/>.</summary>
    public int[] Owner { get; }

    /// <summary>1/z of the nearest surface (0 where nothing was drawn): larger is nearer.</summary>
    public float[] InverseDepth { get; }

    public void Clear()
    {
        Array.Fill(Owner, Nobody);
        Array.Clear(InverseDepth);
    }

    /// <summary>
    /// Fills one triangle given as pixel x, pixel y counted from the bottom and view depth z.
    /// With <paramref name="write"/> false nothing is stored: <paramref name="visit"/> is told
    /// of every pixel the triangle covers and whether it is at least as near as what is there
    /// (with a small allowance, so a surface lying on another one counts as seen).
    /// </summary>
    public void Fill(Vector3 a, Vector3 b, Vector3 c, int owner, bool write = true, Action<int, bool>? visit = null)
    {
        const float near = 1e-3f;
        if (!(a.Z > near && b.Z > near && c.Z > near)) return;
        // To rows from the top.
        float ay = Height - a.Y, by = Height - b.Y, cy = Height - c.Y;
        float area = (b.X - a.X) * (cy - ay) - (c.X - a.X) * (by - ay);
        if (MathF.Abs(area) < 1e-9f || float.IsNaN(area)) return;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(ay, MathF.Min(by, cy))));
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(MathF.Max(ay, MathF.Max(by, cy))));
        if (x0 > x1 || y0 > y1) return;
        float inv = 1f / area;
        float wa = 1f / a.Z, wb = 1f / b.Z, wc = 1f / c.Z;
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float l0 = ((b.X - px) * (cy - py) - (c.X - px) * (by - py)) * inv;
                float l1 = ((c.X - px) * (ay - py) - (a.X - px) * (cy - py)) * inv;
                float l2 = 1f - l0 - l1;
                if (l0 < 0 || l1 < 0 || l2 < 0) continue;
                float w = l0 * wa + l1 * wb + l2 * wc;
                int i = y * Width + x;
                if (write)
                {
                    if (w > InverseDepth[i]) { InverseDepth[i] = w; Owner[i] = owner; }
                }
                else visit?.Invoke(i, w * (1f + DepthAllowance) >= InverseDepth[i]);
            }
        }
    }

    // Surfaces within this fraction of each other's depth count as one: an item standing on
    // the ground or painted onto a wall is seen where it touches.
    private const float DepthAllowance = 0.004f;
}
