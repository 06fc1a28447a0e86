using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Icon;

/// <summary>
/// The game's icon, drawn in code: an evening sea in a rounded square, split down the middle
/// like a level, a sailing boat in each half, the right one's sail changed and ringed in gold
/// as a find is. Rendered on the CPU (no window needed) at any size.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes a desktop's icon theme asks for.</summary>
    public static readonly IReadOnlyList<int> Sizes = new[] { 16, 32, 48, 64, 128, 256, 512 };

    /// <summary>The file name (without folder) a desktop looks the icon up by.</summary>
    public const string Name = "difframa";

    private static readonly Color SkyTop = new(0.07f, 0.15f, 0.27f);
    private static readonly Color HorizonGlow = new(0.96f, 0.74f, 0.5f);
    private static readonly Color SeaFar = new(0.15f, 0.38f, 0.43f);
    private static readonly Color SeaNear = new(0.02f, 0.12f, 0.17f);
    private static readonly Color Sun = new(1f, 0.88f, 0.64f);
    private static readonly Color Ink = new(0.99f, 0.96f, 0.88f);
    private static readonly Color Hull = new(0.06f, 0.09f, 0.13f);
    private static readonly Color ChangedSail = new(0.86f, 0.22f, 0.2f);
    private static readonly Color Gold = new(1f, 0.8f, 0.3f);

    private const float Horizon = 0.6f;
    private const float Edge = 0.04f;

    // One shape of the picture: where it is, how it is coloured there, and a box that holds it.
    private sealed record Layer(Func<Vector2, bool> Inside, Func<Vector2, Color> Paint, Vector2 Min, Vector2 Max);

    private static readonly Layer[] layers = Build();

    /// <summary>The icon as RGBA8 pixels, rows from the top, edges anti-aliased, the corners transparent.</summary>
    public static byte[] Render(int size)
    {
        if (size < 1 || size > 4096) throw new ArgumentOutOfRangeException(nameof(size), size, "1 to 4096 pixels");
        // Small sizes take more samples a pixel, so their few pixels keep smooth edges.
        int n = size <= 32 ? 8 : size <= 128 ? 4 : 3;
        var rgba = new byte[size * size * 4];
        var samples = new Vector2[n * n];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var centre = new Vector2((x + 0.5f) / size, (y + 0.5f) / size);
                for (int j = 0; j < n; j++)
                    for (int i = 0; i < n; i++)
                        samples[j * n + i] = new Vector2((x + (i + 0.5f) / n) / size, (y + (j + 0.5f) / n) / size);
                float r = 0, g = 0, b = 0, a = 0;
                float half = 0.5f / size;
                foreach (var layer in layers)
                {
                    if (centre.X + half < layer.Min.X || centre.X - half > layer.Max.X || centre.Y + half < layer.Min.Y || centre.Y - half > layer.Max.Y) continue;
                    int hits = 0;
                    foreach (var s in samples) if (layer.Inside(s)) hits++;
                    if (hits == 0) continue;
                    var c = layer.Paint(centre);
                    float k = c.A * hits / samples.Length;
                    r = c.R * k + r * (1 - k);
                    g = c.G * k + g * (1 - k);
                    b = c.B * k + b * (1 - k);
                    a = k + a * (1 - k);
                }
                int o = (y * size + x) * 4;
                // The layers were blended as premultiplied colour; PNG wants it straight.
                rgba[o] = Byte(a > 0 ? r / a : 0);
                rgba[o + 1] = Byte(a > 0 ? g / a : 0);
                rgba[o + 2] = Byte(a > 0 ? b / a : 0);
                rgba[o + 3] = Byte(a);
            }
        return rgba;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static Layer[] Build()
    {
        var layers = new List<Layer>
        {
            new(p => RoundedSquare(p, Edge, 0.2f), Backdrop, new(Edge), new(1 - Edge)),
            // The low sun sits on the water line, half of it in each half of the picture.
            new(p => p.Y < Horizon && Vector2.Distance(p, new Vector2(0.5f, Horizon)) < 0.17f, _ => Sun, new(0.33f, 0.43f), new(0.67f, Horizon)),
        };
        // Glints on the water, the same in both halves.
        foreach (var (x, y, w) in new[] { (0.5f, 0.67f, 0.2f), (0.5f, 0.75f, 0.13f), (0.5f, 0.83f, 0.07f) })
            layers.Add(Box(x - w / 2, y - 0.012f, x + w / 2, y + 0.012f, Sun.WithAlpha(0.55f)));
        AddBoat(layers, 0.25f, Ink);
        AddBoat(layers, 0.75f, ChangedSail);
        // The divider between the two halves, as a level draws it.
        layers.Add(Box(0.5f - 0.016f, Edge, 0.5f + 0.016f, 1 - Edge, Ink));
        // The find mark round the changed sail.
        var mark = new Vector2(0.78f, 0.43f);
        layers.Add(new(p => Math.Abs(Vector2.Distance(p, mark) - 0.15f) < 0.024f, _ => Gold, mark - new Vector2(0.18f), mark + new Vector2(0.18f)));
        return layers.ToArray();
    }

    private static void AddBoat(List<Layer> layers, float x, Color sail)
    {
        const float deck = 0.58f, keel = 0.66f;
        layers.Add(Polygon(Hull, new(x - 0.14f, deck), new(x + 0.15f, deck), new(x + 0.09f, keel), new(x - 0.1f, keel)));
        layers.Add(Box(x - 0.011f, 0.26f, x + 0.011f, deck, Hull));
        layers.Add(Polygon(sail, new(x + 0.02f, 0.28f), new(x + 0.14f, 0.55f), new(x + 0.02f, 0.55f)));
        layers.Add(Polygon(Ink, new(x - 0.02f, 0.33f), new(x - 0.02f, 0.55f), new(x - 0.11f, 0.55f)));
    }

    private static Color Backdrop(Vector2 p)
    {
        if (p.Y < Horizon)
        {
            float t = Math.Clamp((p.Y - Edge) / (Horizon - Edge), 0, 1);
            return Color.Lerp(SkyTop, HorizonGlow, t * t);
        }
        return Color.Lerp(SeaFar, SeaNear, Math.Clamp((p.Y - Horizon) / (1 - Edge - Horizon), 0, 1));
    }

    private static bool RoundedSquare(Vector2 p, float margin, float radius)
    {
        var q = Vector2.Abs(p - new Vector2(0.5f)) - new Vector2(0.5f - margin - radius);
        return Vector2.Max(q, Vector2.Zero).Length() <= radius;
    }

    private static Layer Box(float x0, float y0, float x1, float y1, Color c) =>
        new(p => p.X >= x0 && p.X <= x1 && p.Y >= y0 && p.Y <= y1, _ => c, new(x0, y0), new(x1, y1));

    // A convex polygon, its corners in either turning order.
    private static Layer Polygon(Color c, params Vector2[] corners)
    {
        var min = corners.Aggregate(Vector2.Min);
        var max = corners.Aggregate(Vector2.Max);
        return new(p =>
        {
            bool pos = false, neg = false;
            for (int i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Length];
                float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
                if (cross > 0) pos = true; else if (cross < 0) neg = true;
            }
            return !(pos && neg);
        }, _ => c, min, max);
    }
}
