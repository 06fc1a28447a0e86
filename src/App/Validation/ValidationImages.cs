using Difframa.Engine.Rendering;

namespace Difframa.App.Validation;

/// <summary>
/// Pictures for the person fixing a level: both halves as drawn, and a map where each item's
/// region has its own red-blue shade and every changed pixel is green.
/// </summary>
internal static class ValidationImages
{
    public static void Write(string folder, string name, FramePair pair, DepthRaster scenery, IReadOnlyList<ItemOutline> items)
    {
        Directory.CreateDirectory(folder);
        PngWriter.Write(Path.Combine(folder, name + "_left.png"), pair.Width, pair.Height, pair.Left);
        PngWriter.Write(Path.Combine(folder, name + "_right.png"), pair.Width, pair.Height, pair.Right);
        var map = new byte[pair.Width * pair.Height * 4];
        for (int k = 0; k < items.Count; k++)
        {
            byte shade = (byte)(70 + 185 * k / Math.Max(1, items.Count - 1));
            void Paint(int p, bool seen)
            {
                if (!seen) return;
                map[p * 4] = shade;
                map[p * 4 + 2] = (byte)(255 - shade);
            }
            foreach (var t in new[] { items[k].Left, items[k].Right })
                for (int i = 0; i + 2 < t.Length; i += 3) scenery.Fill(t[i], t[i + 1], t[i + 2], 0, write: false, visit: Paint);
        }
        for (int p = 0; p < pair.Width * pair.Height; p++)
        {
            if (DifferenceMeter.Differs(pair.Left, pair.Right, p)) map[p * 4 + 1] = 255;
            map[p * 4 + 3] = 255;
        }
        PngWriter.Write(Path.Combine(folder, name + "_map.png"), pair.Width, pair.Height, map);
    }
}
