/*
 * Checks which element lies under a screen point. Each test builds a UiHost, places elements in
 * canvas units, runs one frame through Settle, and then probes in pixels measured from the bottom
 * left. The first test clicks and counts listener calls, while the other two ask
 * ContainsScreenPoint and Raycast directly. Offsets in units have to be multiplied by the canvas
 * ScaleFactor before they can be used as pixels.
 */
using System.Numerics;
using Difframa.Engine.Input;
using Difframa.Engine.Tests.Input;
using Difframa.Engine.UI;

namespace Difframa.Engine.Tests.UI;

[Collection(InputSystemCollection.Name)]
public sealed class HitTestingTests
{
    [Theory]
    [InlineData(1280, 720, 2f / 3)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1600, 900, 1600f / 1920)]
    [InlineData(1000, 1000, 0.6944f)]
    [InlineData(2560, 1080, 1.1547f)]
    public void Buttons_are_hit_where_their_anchors_put_them_at_every_window_size(int w, int h, float scale)
    {
        using var ui = new UiHost(w, h);
        // The expected factors equal the square root of (w / 1920) * (h / 1080): 1000 x 1000 gives
        // sqrt(0.5208 * 0.9259) = 0.6944.
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        int topRight = 0, bottomLeft = 0, stretched = 0;
        var a = UiFactory.CreateButton(ui.Root, "top right", "", new Vector2(-150, -100), new Vector2(200, 80), anchor: new Vector2(1, 1));
        a.OnClick.AddListener(() => topRight++);
        var b = UiFactory.CreateButton(ui.Root, "bottom left", "", new Vector2(0, 0), new Vector2(300, 60), anchor: Vector2.Zero);
        // With the pivot in its corner the button covers 0..300 by 0..60 units; a centred pivot
        // would leave only 0..150 by 0..30 of it in the window.
        b.GetComponent<RectTransform>()!.Pivot = Vector2.Zero;
        b.OnClick.AddListener(() => bottomLeft++);
        // A bar across the whole width, 40 units high, 200 units above the bottom.
        var bar = UiFactory.CreateButton(ui.Root, "bar", "", Vector2.Zero, Vector2.Zero);
        var br = bar.GetComponent<RectTransform>()!;
        br.AnchorMin = new Vector2(0, 0);
        br.AnchorMax = new Vector2(1, 0);
        br.Pivot = new Vector2(0.5f, 0);
        // With anchors at both sides, the width is the canvas width plus this delta, so the bar
        // stops 50 units short of each edge.
        br.SizeDelta = new Vector2(-100, 40);
        br.AnchoredPosition = new Vector2(0, 200);
        bar.OnClick.AddListener(() => stretched++);
        ui.Settle();

        float s = ui.Canvas.ScaleFactor;
        var center = new Vector2(w - 150 * s, h - 100 * s);
        ui.Click(center);
        // The half size is 100 x 40 units, so 99 and 39 are just inside; the next two clicks, at
        // 101 and 41 units plus a pixel, must miss.
        ui.Click(center + new Vector2(99 * s, 39 * s));
        ui.Click(center + new Vector2(101 * s + 1, 0));
        ui.Click(center - new Vector2(0, 41 * s + 1));
        Assert.Equal(2, topRight);

        ui.Click(new Vector2(299 * s, 59 * s));
        ui.Click(new Vector2(301 * s + 1, 10));
        Assert.Equal(1, bottomLeft);

        ui.Click(new Vector2(50 * s + 2, 220 * s));
        ui.Click(new Vector2(w - 50 * s - 2, 201 * s));
        ui.Click(new Vector2(w - 50 * s + 2, 220 * s));
        ui.Click(new Vector2(w / 2f, 241 * s + 1));
        Assert.Equal(2, stretched);
    }

    [Fact]
    public void Scale_and_rotation_of_parents_move_the_hit_area()
    {
        using var ui = new UiHost(1920, 1080);
        var parent = UiFactory.CreateRect(ui.Root, "parent", new Vector2(400, 0), new Vector2(10, 10));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // 100 x 20 wide before the parent turns it upright and doubles it: 40 x 200 on screen.
        var img = UiFactory.CreateImage(parent.Transform, "bar", null, Color.White, new Vector2(50, 0), new Vector2(100, 20));
        ui.Settle();
        // The child's offset of 50 units is doubled to 100 and turned from rightward to upward,
        // which puts its centre at (1360, 640).
        var c = new Vector2(960 + 400, 540 + 100);
        Assert.True(img.RectTransform.ContainsScreenPoint(c));
        Assert.True(img.RectTransform.ContainsScreenPoint(c + new Vector2(19, 99)));
        Assert.False(img.RectTransform.ContainsScreenPoint(c + new Vector2(21, 0)));
        Assert.False(img.RectTransform.ContainsScreenPoint(c + new Vector2(0, 101)));
        Assert.Same(img, ui.Ui.Raycast(c));
        var corners = img.RectTransform.ScreenCorners();
        // The first corner is the image's own bottom left, (-50, -10) from its centre: doubled and
        // turned it becomes (20, -100), the lower right on screen.
        Assert.Equal(new Vector2(1380, 540), corners[0], new Vec2Comparer());
    }

    private sealed class Vec2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        /// <summary>
        /// Nearly equal points must not get different hashes, so all share one.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void The_topmost_element_takes_the_pointer_and_later_canvases_draw_over_earlier_ones()
    {
        using var ui = new UiHost();
        var back = UiFactory.CreateButton(ui.Root, "back", "", Vector2.Zero, new Vector2(400, 400));
        var front = UiFactory.CreateButton(ui.Root, "front", "", Vector2.Zero, new Vector2(100, 100));
        var overlayCanvas = UiFactory.CreateCanvas(ui.Host.Scenes.ActiveScene, "overlay", sortOrder: 5);
        var cover = UiFactory.CreateImage(overlayCanvas.Transform, "cover", null, Color.Clear, new Vector2(-150, 0), new Vector2(60, 60));
        ui.Settle();
        // At 1280 x 720 a unit is 2/3 pixel: front reaches 33 pixels from the middle, back 133,
        // and cover spans 80 to 120 pixels to the left.
        var mid = new Vector2(640, 360);
        Assert.Same(front.GetComponent<Image>(), ui.Ui.Raycast(mid));
        Assert.Same(back.GetComponent<Image>(), ui.Ui.Raycast(mid + new Vector2(60, 0)));
        Assert.Same(cover, ui.Ui.Raycast(mid - new Vector2(100, 0)));
        // A fully clear image still takes the pointer; only switching off its RaycastTarget lets
        // back through.
        cover.RaycastTarget = false;
        Assert.Same(back.GetComponent<Image>(), ui.Ui.Raycast(mid - new Vector2(100, 0)));
        front.GameObject.SetActive(false);
        Assert.Same(back.GetComponent<Image>(), ui.Ui.Raycast(mid));
    }
}
