/*
 * Draw fills the window with one rectangle for each overlay that is not fully transparent, working
 * from a reused copy of the render world's list so that sorting leaves the world's own order
 * alone.
 */
using Difframa.Engine.Rendering;
using RColor = Raylib_cs.Color;

namespace Difframa.Engine.Raylib;

/// <summary>The full-screen colour overlays (fades), above the interface, in sorting order.</summary>
public sealed class OverlayPass : IRaylibPass
{
    public const int PassOrder = 2000;

    private readonly List<ScreenOverlay> sorted = new();

    public int Order => PassOrder;

    public void Draw(EngineHost host, int screenWidth, int screenHeight)
    {
        var overlays = RenderWorld.Of(host).Overlays;
        if (overlays.Count == 0 || (QualitySettings.Of(host).Omit & DrawParts.Overlays) != 0) return;
        sorted.Clear();
        sorted.AddRange(overlays);
        // Equal sorting orders fall back to the instance id, because List.Sort is unstable and
        // tied overlays could otherwise swap.
        sorted.Sort(static (a, b) => a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.InstanceId.CompareTo(b.InstanceId));
        foreach (var o in sorted)
        {
            var (r, g, b, a) = o.Color.ToBytes();
            if (a == 0) continue;
            Raylib_cs.Raylib.DrawRectangle(0, 0, screenWidth, screenHeight, new RColor(r, g, b, a));
        }
    }
}
