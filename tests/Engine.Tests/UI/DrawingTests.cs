/*
 * Checks the shapes and text the interface produces: which part of an image a fill shows, whether
 * icons stay within their box, how finely curves are split, and how labels break and align. Fill
 * regions and raw line breaking are tested by direct calls, while the rest build a small interface
 * in a UiHost, settle it and inspect the resulting vertices or label sizes. Each test creates its
 * own host, so no widgets carry over.
 */
using System.Numerics;
using Difframa.Engine.Tests.Input;
using Difframa.Engine.UI;

namespace Difframa.Engine.Tests.UI;

[Collection(InputSystemCollection.Name)]
public sealed class DrawingTests
{
    /// <summary>
    /// The points lie in a unit square centred on the origin with y upwards. Take the clockwise 0.9
    /// fill from the bottom, which covers 324 degrees: (0.3, -0.3) is reached at 315 degrees and is
    /// inside, while (0.05, -0.4) comes at about 353 and is outside. A horizontal 0.3 from origin 0
    /// covers x from -0.5 to -0.2, so -0.25 is in and -0.15 is out.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, -0.3f, -0.1f, true)]   // from the bottom, clockwise: the lower left quarter
    [InlineData(FillMethod.Radial360, 0, true, 0.25f, 0.3f, -0.1f, false)]
    [InlineData(FillMethod.Radial360, 0, false, 0.25f, 0.3f, -0.1f, true)]   // counter-clockwise: the lower right
    [InlineData(FillMethod.Radial360, 2, true, 0.5f, 0.3f, 0.2f, true)]      // from the top, clockwise: the right half
    [InlineData(FillMethod.Radial360, 2, true, 0.5f, -0.3f, 0.2f, false)]
    [InlineData(FillMethod.Radial360, 0, true, 0.9f, 0.05f, -0.4f, false)]   // the last tenth stays empty
    [InlineData(FillMethod.Radial360, 0, true, 0.9f, 0.3f, -0.3f, true)]
    [InlineData(FillMethod.Horizontal, 0, true, 0.3f, -0.25f, 0f, true)]
    [InlineData(FillMethod.Horizontal, 0, true, 0.3f, -0.15f, 0f, false)]
    [InlineData(FillMethod.Horizontal, 1, true, 0.3f, 0.25f, 0f, true)]
    [InlineData(FillMethod.Vertical, 0, true, 0.5f, 0f, -0.1f, true)]
    [InlineData(FillMethod.Vertical, 1, true, 0.5f, 0f, -0.1f, false)]
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.1f, 0.4f, true)]     // from the bottom-left corner, clockwise: above the diagonal first
    [InlineData(FillMethod.Radial90, 0, true, 0.5f, 0.4f, 0.1f, false)]
    [InlineData(FillMethod.Radial90, 0, false, 0.5f, 0.4f, 0.1f, true)]
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, -0.3f, 0.1f, true)]    // from the bottom edge, clockwise: the left quarter first
    [InlineData(FillMethod.Radial180, 0, true, 0.5f, 0.3f, 0.1f, false)]
    public void Fill_regions_show_the_filled_part(FillMethod method, int origin, bool clockwise, float amount, float x, float y, bool inside)
    {
        var r = new Rect(-0.5f, -0.5f, 1, 1);
        var region = FillRegion.For(r, method, origin, amount, clockwise);
        Assert.Equal(inside, FillRegion.Contains(region, new Vector2(x, y)));
    }

    [Fact]
    public void A_filled_icon_draws_only_inside_its_fill_and_every_icon_draws_at_any_size()
    {
        using var ui = new UiHost(1920, 1080);
        var img = UiFactory.CreateImage(ui.Root, "timer", Icons.Ring, Color.White, Vector2.Zero, new Vector2(200, 200));
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = 0.5f;
        ui.Settle();
        var list = ui.Ui.BuildDrawList();
        Assert.NotEmpty(list.Vertices);
        // The ring is centred at x 960 and spans 860 to 1060, so a half fill from the left must
        // stop at 960. The extra 0.01 allows for rounding.
        Assert.All(list.Vertices, v => Assert.True(v.Position.X <= 960.01f));
        Assert.Contains(list.Vertices, v => v.Position.X < 870);

        img.FillAmount = 0;
        Assert.Empty(ui.Ui.BuildDrawList().Vertices);

        // FillAmount is still 0 here, which must not matter once the type is Simple.
        img.Type = ImageType.Simple;
        foreach (var size in new[] { 8f, 64f, 600f })
            foreach (var icon in Icons.All)
            {
                img.Sprite = icon;
                img.RectTransform.SizeDelta = new Vector2(size, size);
                var drawn = ui.Ui.BuildDrawList().Vertices;
                // Three vertices are the least that can make a triangle.
                Assert.True(drawn.Count >= 3, $"{icon} at {size}");
                // Allows one pixel of spill around the box plus a little rounding, so an icon of
                // size 8 may reach 5.01 from the centre.
                float half = size / 2 + 1.01f;
                Assert.All(drawn, v => Assert.True(MathF.Abs(v.Position.X - 960) <= half && MathF.Abs(v.Position.Y - 540) <= half, $"{icon} at {size} spills to {v.Position}"));
            }
    }

    [Fact]
    public void Curves_get_more_segments_when_drawn_larger()
    {
        using var ui = new UiHost(1920, 1080);
        var img = UiFactory.CreateImage(ui.Root, "coin", Icons.Coin, Color.White, Vector2.Zero, new Vector2(32, 32));
        ui.Settle();
        int small = ui.Ui.BuildDrawList().Vertices.Count;
        img.RectTransform.SizeDelta = new Vector2(512, 512);
        int large = ui.Ui.BuildDrawList().Vertices.Count;
        // A fixed number of segments would give equal counts at both sizes, so the growth shows
        // that the split follows the drawn size.
        Assert.True(large > small * 3, $"{small} vs {large}");
    }

    [Fact]
    public void Labels_lay_out_by_alignment_wrap_and_follow_their_text_when_auto_sized()
    {
        using var ui = new UiHost(1920, 1080);
        var m = ui.Ui.Measurer;
        var t = UiFactory.CreateText(ui.Root, "count", "9/10", 40, Vector2.Zero, new Vector2(10, 60));
        t.AutoSizeWidth = true;
        t.AutoSizePadding = 8;
        ui.Settle();
        // The padding of 8 applies on both sides, hence 16. The starting width of 10 is far too
        // narrow, so a match can only come from measuring the text.
        Assert.Equal(m.MeasureWidth("9/10", 40, FontStyle.Normal, CjkVariant.Auto) + 16, t.RectTransform.Size.X, 3);
        t.Value = "19/20";
        ui.Settle();
        Assert.Equal(m.MeasureWidth("19/20", 40, FontStyle.Normal, CjkVariant.Auto) + 16, t.RectTransform.Size.X, 3);

        var para = UiFactory.CreateText(ui.Root, "para", "one two three four five six", 40, Vector2.Zero, new Vector2(300, 400), alignment: TextAnchor.UpperRight);
        var lines = para.Layout(m);
        Assert.True(lines.Count >= 2);
        // Line positions are relative to the middle of the 300 by 400 box. Right-aligned lines
        // therefore end at 150, and the first line's top is at 200.
        Assert.All(lines, l => Assert.Equal(150f, l.X + m.MeasureWidth(l.Text, 40, FontStyle.Normal, CjkVariant.Auto), 3));
        Assert.Equal(200f, lines[0].Top, 3);
        // Joining the lines with single spaces must give back the text, so wrapping neither loses
        // nor repeats a word.
        Assert.Equal("one two three four five six", string.Join(" ", lines.Select(l => l.Text)));

        // The text has no spaces, so it must break between characters. Three characters of size 40
        // take 120 of the 130 available and a fourth would need 160, so nine characters make three
        // lines.
        var cjk = TextLayout.Lines("差异查找游戏很好玩", 40, 130, true, FontStyle.Normal, CjkVariant.Auto, m);
        Assert.Equal(3, cjk.Count);
        Assert.Equal("差异查", cjk[0].Text);
    }
}
