/*
 * Checks that dropdowns, sliders and toggles report changes of their value, whether set from code
 * or by the pointer. Each test attaches a listener that appends to a list, so the list shows which
 * steps notified and in what order. Steps that must stay silent are mixed with ones that must not,
 * and one comparison covers them all.
 */
using System.Numerics;
using Difframa.Engine.Tests.Input;
using Difframa.Engine.UI;

namespace Difframa.Engine.Tests.UI;

[Collection(InputSystemCollection.Name)]
public sealed class WidgetValueTests : IDisposable
{
    private readonly UiHost ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void A_dropdown_notifies_every_change_of_its_value_including_from_code()
    {
        var d = UiFactory.CreateDropdown(ui.Root, "d", Vector2.Zero, new Vector2(400, 64), new[] { "1280 x 720", "1600 x 900", "1920 x 1080" });
        var seen = new List<int>();
        d.OnValueChanged.AddListener(seen.Add);

        d.Value = 2;
        // Setting the same value again is silent, and so is 7, which lies past the last index, 2.
        d.Value = 2;
        d.Value = 7;
        d.SetValueWithoutNotify(1);
        d.Value = 0;
        Assert.Equal(new[] { 2, 0 }, seen);
        Assert.Equal("1280 x 720", d.CaptionText!.Value);

        // Moves the value off 0, so that the reset by ClearOptions can be seen; this adds the
        // third entry to the list.
        d.Value = 2;
        // Clearing puts the value back to 0 without a word; with no options nothing can be set.
        d.ClearOptions();
        Assert.Equal(0, d.Value);
        d.Value = 1;
        Assert.Equal(0, d.Value);
        d.AddOptions(new[] { "a", "b" });
        d.Value = 1;
        Assert.Equal(new[] { 2, 0, 2, 1 }, seen);
        Assert.Equal("b", d.CaptionText.Value);
    }

    [Fact]
    public void A_slider_clamps_and_notifies_changes_from_code_and_from_the_pointer()
    {
        var s = UiFactory.CreateSlider(ui.Root, "s", Vector2.Zero, new Vector2(600, 40), min: -3, max: 0, value: -2);
        var seen = new List<float>();
        s.OnValueChanged.AddListener(seen.Add);

        s.Value = -2;
        s.Value = -0.89f;
        // 5 is above the maximum and is stored and reported as 0.
        s.Value = 5;
        s.SetValueWithoutNotify(-1);
        // -1 is already whole, so switching this on changes nothing and notifies no one.
        s.WholeNumbers = true;
        Assert.Equal(new[] { -0.89f, 0f }, seen);
        // (-1 - -3) / (0 - -3) = 2/3, and the handle and fill anchors follow the same fraction,
        // even after a silent set.
        Assert.Equal(2f / 3, s.NormalizedValue, 4);
        Assert.Equal(new Vector2(2f / 3, 0), s.HandleRect!.AnchorMin, new Approx());
        Assert.Equal(new Vector2(2f / 3, 1), s.FillRect!.AnchorMax, new Approx());

        // Whole numbers would keep the drag from ending on -2.25.
        s.WholeNumbers = false;
        ui.Settle();
        // The slider is 600 units wide at the centre; the handle (40 wide) slides over the middle 560.
        float scale = ui.Canvas.ScaleFactor;
        var left = new Vector2(640 - 280 * scale, 360);
        // The press at the left end of the travel jumps to -3, the third notice; a quarter of the
        // travel then gives -3 + 0.25 * 3 = -2.25.
        ui.Drive.Drag(left, left + new Vector2(560 * scale * 0.25f, 0), 4);
        Assert.Equal(-2.25f, s.Value, 2);
        Assert.Equal(-3f, seen[2], 2);
        Assert.Equal(-2.25f, seen[^1], 2);
    }

    private sealed class Approx : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void A_toggle_notifies_changes_and_shows_its_mark_only_when_on()
    {
        var t = UiFactory.CreateToggle(ui.Root, "t", "Hints", Vector2.Zero, new Vector2(300, 50), isOn: true);
        ui.Settle();
        var seen = new List<bool>();
        t.OnValueChanged.AddListener(seen.Add);
        t.IsOn = true;
        t.IsOn = false;
        // The mark follows the value at once, with no frame in between, and also after a silent
        // set.
        Assert.False(t.Graphic!.Enabled);
        t.SetIsOnWithoutNotify(true);
        Assert.True(t.Graphic.Enabled);
        // The label is part of the toggle: a click on it flips it too.
        ui.Click(t.GetComponent<RectTransform>()!.ScreenCenter);
        // One entry comes from the code and one from the click; setting true twice left none.
        Assert.Equal(new[] { false, false }, seen);
        Assert.False(t.IsOn);
    }

    [Fact]
    public void Picking_an_entry_of_an_open_dropdown_sets_it_and_a_click_outside_only_closes()
    {
        var d = UiFactory.CreateDropdown(ui.Root, "d", new Vector2(0, 200), new Vector2(400, 60), new[] { "English", "Русский", "日本語", "简体中文" });
        var seen = new List<int>();
        d.OnValueChanged.AddListener(seen.Add);
        ui.Settle();
        float s = ui.Canvas.ScaleFactor;
        // The caption's centre is 200 units, or 133 pixels, above the middle. The pick below goes
        // down 186 units, 124 pixels, where 2.5 rows of 60 reach the middle of the third row.
        var center = new Vector2(640, 360 + 200 * s);
        ui.Click(center);
        Assert.True(d.IsExpanded);
        // The list opens under the caption: entry 2 is the third row below it.
        ui.Click(center - new Vector2(0, (30 + 6 + 60 * 2.5f) * s));
        Assert.False(d.IsExpanded);
        Assert.Equal(new[] { 2 }, seen);
        Assert.Equal("日本語", d.CaptionText!.Value);

        ui.Click(center);
        Assert.True(d.IsExpanded);
        ui.Click(new Vector2(20, 20));
        Assert.False(d.IsExpanded);
        ui.Drive.Frame();
        Assert.Equal(new[] { 2 }, seen);
        // The closed popup has to be gone from the scene, not merely hidden, so the whole tree is
        // searched by name.
        Assert.DoesNotContain(ui.Host.Scenes.ActiveScene.RootObjects.SelectMany(r => r.SelfAndDescendants()), o => o.Name == "Dropdown Popup");
    }
}
