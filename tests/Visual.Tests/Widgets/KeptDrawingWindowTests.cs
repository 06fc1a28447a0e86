using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Visual.Tests.Widgets;

/// <summary>The interface pass in a real window: a still interface is neither refilled nor uploaded, and a change shows in the very next frame.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeptDrawingWindowTests
{
    private const int W = 640, H = 360;

    private static (byte R, byte G, byte B) Pixel(byte[] rgba, Vector2 bottomLeft)
    {
        int x = (int)bottomLeft.X, y = H - 1 - (int)bottomLeft.Y;
        int i = (y * W + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2]);
    }

    [WindowFact]
    public void A_still_interface_costs_no_refill_and_a_change_shows_at_once()
    {
        using var win = new UiWindow(W, H);
        Image left = null!, right = null!;
        Text label = null!;
        win.Host.Scenes.Register("kept", s =>
        {
            var main = UiFactory.CreateCanvas(s, "Main");
            left = UiFactory.CreateImage(main.Transform, "left", null, new Color(0, 0, 1), new Vector2(-500, 0), new Vector2(300, 300));
            label = UiFactory.CreateText(main.Transform, "label", "Still", 80, new Vector2(0, 300), new Vector2(900, 160));
            var top = UiFactory.CreateCanvas(s, "Top", sortOrder: 1);
            right = UiFactory.CreateImage(top.Transform, "right", null, new Color(0, 1, 0), new Vector2(500, 0), new Vector2(300, 300));
        });
        win.Host.Scenes.LoadImmediate("kept");
        var still = win.RunAndCapture(4);
        int fills = win.Pass.PieceFills, uploads = win.Pass.TriangleUploads;

        var again = win.RunAndCapture(5);
        Assert.Equal(fills, win.Pass.PieceFills);
        Assert.Equal(uploads, win.Pass.TriangleUploads);
        Assert.Equal(still, again);

        var leftAt = left.RectTransform.ScreenCenter;
        var rightAt = right.RectTransform.ScreenCenter;
        Assert.Equal((0, 0, 255), Pixel(still, leftAt));
        Assert.Equal((0, 255, 0), Pixel(still, rightAt));

        // A colour: only the left image's piece is filled again, and the frame shows it.
        left.Color = new Color(1, 0, 0);
        var recoloured = win.RunAndCapture(1);
        Assert.Equal(fills + 1, win.Pass.PieceFills);
        Assert.Equal(uploads + 1, win.Pass.TriangleUploads);
        Assert.Equal((255, 0, 0), Pixel(recoloured, leftAt));
        Assert.Equal((0, 255, 0), Pixel(recoloured, rightAt));

        // A move of the canvas on top: the old place shows what is under it.
        right.RectTransform.AnchoredPosition += new Vector2(0, -300);
        var moved = win.RunAndCapture(1);
        Assert.Equal((0, 0, 0), Pixel(moved, rightAt));
        Assert.Equal((0, 255, 0), Pixel(moved, right.RectTransform.ScreenCenter));

        // Hidden, then shown again.
        left.GameObject.SetActive(false);
        Assert.Equal((0, 0, 0), Pixel(win.RunAndCapture(1), leftAt));
        left.GameObject.SetActive(true);
        Assert.Equal((255, 0, 0), Pixel(win.RunAndCapture(1), leftAt));

        // New text needs no more than the glyphs of the next frame.
        var before = win.RunAndCapture(1);
        label.Value = "Moved on";
        win.RunAndCapture(1);
        Assert.NotEqual(before, win.RunAndCapture(1));
    }
}
