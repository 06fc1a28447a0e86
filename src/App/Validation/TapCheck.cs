using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game;

namespace Difframa.App.Validation;

/// <summary>
/// Taps a sample of the pixels where an item's change shows, the way the find cursor does: a
/// ray from that half's view through the pixel against the item layers and the tap-catching
/// scenery, and a release ray against the layer the press hit. A tap finds an item when both
/// rays meet the same copy of it.
/// </summary>
internal static class TapCheck
{
    // What the cursor's press ray is cast against.
    private static readonly LayerMask Press_mask = LayerMask.GetMask("Right_Items", "Left_Items", "Down_Barier");

    /// <summary>Where the taps of one item's change went: per item index how many found it, and the rest.</summary>
    public sealed record Taps(int Count, int[] Found, int Scenery, int Nothing);

    public static Taps Of(IReadOnlyList<OwnedPixel> pixels, int samples, int halfWidth, int halfHeight, Camera left, Camera right, IReadOnlyList<Item_Find> items)
    {
        var found = new int[items.Count];
        int scenery = 0, nothing = 0;
        int n = Math.Min(samples, pixels.Count);
        for (int s = 0; s < n; s++)
        {
            // Spread over the whole change rather than its top rows.
            var px = pixels[(int)((s + 0.5) * pixels.Count / n)];
            var view = px.Left ? left : right;
            var rect = view.PixelRect;
            int x = px.Pixel % halfWidth, yTop = px.Pixel / halfWidth;
            var point = new Vector2(rect.X + x + 0.5f, rect.Y + (halfHeight - 1 - yTop) + 0.5f);
            int who = Tap(view, point, items);
            if (who >= 0) found[who]++;
            else if (who == HitScenery) scenery++;
            else nothing++;
        }
        return new Taps(n, found, scenery, nothing);
    }

    private const int HitScenery = -1, HitNothing = -2;

    private static int Tap(Camera view, Vector2 point, IReadOnlyList<Item_Find> items)
    {
        if (!Physics.Raycast(view, point, out var press, Cursor_Find.Ray_distance, Press_mask)) return HitNothing;
        var check = press.GameObject.GetComponent<Item_check_collider>();
        if (check?.item_Find is null) return HitScenery;
        if (!Physics.Raycast(view, point, out var release, Cursor_Find.Ray_distance, new LayerMask(1 << press.GameObject.Layer))
            || release.GameObject.GetComponent<Item_check_collider>() != check) return HitNothing;
        for (int i = 0; i < items.Count; i++)
            if (items[i] == check.item_Find) return i;
        // A copy of an item of another piece counts with the scenery: it finds nothing here.
        return HitScenery;
    }
}
