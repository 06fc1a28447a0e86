/*
 * Checks how far TextScale enlarges labels authored at size 30. Each test makes a label, settles
 * the host, sets the scale, and compares EffectiveFontSize with what the box can hold.
 */
using System.Numerics;
using Difframa.Engine.UI;

namespace Difframa.Engine.Tests.UI;

public sealed class TextScaleTests : IDisposable
{
    private readonly UiHost ui = new();

    public void Dispose() => ui.Dispose();

    private Text Label(string text, Vector2 box, bool wrap)
    {
        var t = UiFactory.CreateText(ui.Root, text, text, 30, Vector2.Zero, box);
        t.Wrap = wrap;
        return t;
    }

    [Theory]
    [InlineData(1.0f, "roomy", 800f, 200f, true, 1.0f)]
    [InlineData(1.5f, "roomy", 800f, 200f, true, 1.5f)]
    [InlineData(1.25f, "roomy", 800f, 200f, true, 1.25f)]
    // One line in a box as high as the text: it cannot grow at all.
    [InlineData(1.5f, "tight", 800f, 30f, false, 1.0f)]
    public void Labels_grow_by_the_text_size_as_far_as_their_box_holds_them(float scale, string text, float w, float h, bool wrap, float expected)
    {
        var label = Label(text, new Vector2(w, h), wrap);
        ui.Settle();
        ui.Ui.TextScale = scale;
        Assert.Equal(30 * expected, label.EffectiveFontSize(ui.Ui.Measurer), 3);
        var drawn = ui.Ui.BuildDrawList().TextLines.Single();
        // Draw lists are in pixels: at the default window's factor of 2/3, a label grown to 45
        // units is drawn at 30.
        Assert.Equal(30 * expected * ui.Canvas.ScaleFactor, drawn.PixelSize, 2);
    }

    [Fact]
    public void A_label_whose_text_would_outgrow_its_box_grows_only_until_it_fills_it()
    {
        var m = ui.Ui.Measurer;
        // The width of 1 is a placeholder: the real box is cut from the measured width, which
        // wrapping would distort.
        var label = Label("A few words on one line", new Vector2(1, 100), wrap: false);
        float width = label.PreferredWidth(m);
        label.RectTransform.SizeDelta = new Vector2(width * 1.2f, 100);
        ui.Settle();
        ui.Ui.TextScale = 1.5f;
        float size = label.EffectiveFontSize(m);
        // A scale of 1.5 is asked for, but the box is only 1.2 times the text's width, so the size
        // must end between 33 and 36.
        Assert.InRange(size / 30, 1.1f, 1.2f + 1e-3f);
        Assert.True(m.MeasureWidth(label.Value, size, label.Style, label.Cjk) <= width * 1.2f + 0.5f);
        // Back to the authored size at once.
        ui.Ui.TextScale = 1;
        Assert.Equal(30, label.EffectiveFontSize(m), 3);
    }
}
