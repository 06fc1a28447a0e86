/*
 * Checks the two rules for interface text: a label's lines must stay inside its box, and a
 * translated table must match the English one in keys and placeholders. Label builds a real text
 * object in a test scene, which LabelFit then judges with an approximate measurer. The table test
 * needs no scene and compares plain dictionaries.
 */
using System.Numerics;
using Difframa.App.TextValidation;
using Difframa.Engine.UI;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.validation;

/// <summary>
/// Keeps xunit from running these tests in parallel with others of the same collection.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public class TextValidationTests
{
    private static readonly ApproximateTextMeasurer Measurer = new();

    private static Text Label(GameTestHost run, string text, Vector2 box, bool wrap, float size = 30)
    {
        // Assigned inside the scene callback, so Load must have run it by the time the label is
        // returned.
        Text label = null!;
        run.Load("Texts", scene =>
        {
            var canvas = UiFactory.CreateCanvas(scene, "Canvas");
            label = UiFactory.CreateText(canvas.Transform, "Label", text, size, Vector2.Zero, box);
            label.Wrap = wrap;
        });
        return label;
    }

    /// <summary>
    /// The width 30 * 18.5 is 555, or 18.5 times the text size, while the Chinese sentence has 18
    /// characters and a full stop.
    /// </summary>
    [Theory]
    [InlineData("Main menu", 400, 50, false, true)]
    [InlineData("Wszystkie poziomy w jednym miejscu", 200, 50, false, false)]
    // Wrapped onto lines the box has room for, and onto more lines than it has.
    [InlineData("Each island is a level. Finish one to raise the next.", 300, 200, true, true)]
    [InlineData("Each island is a level. Finish one to raise the next.", 300, 50, true, false)]
    // A word wider than the box would be split between its letters.
    [InlineData("Príomh-roghchlárchlárchlár", 150, 200, true, false)]
    // Wide characters wrap between any two of them; the full stop stays with the character before it.
    [InlineData("声音镜头和显示设置将在后续更新中推出。", 30 * 18.5f, 200, true, true)]
    [InlineData("声音镜头和显示设置将在后续更新中推出。", 30 * 18.5f, 50, true, false)]
    public void A_label_fits_when_its_lines_stay_inside_its_box(string text, float w, float h, bool wrap, bool fits)
    {
        using var run = new GameTestHost();
        var label = Label(run, text, new Vector2(w, h), wrap);
        var problem = LabelFit.Check(label, Measurer, out float fill);
        // A null problem means the text fits; otherwise the problem text explains the failure.
        Assert.True((problem is null) == fits, problem ?? $"fits (fill {fill:0.00})");
    }

    [Fact]
    public void A_table_is_checked_for_missing_empty_unknown_keys_and_for_its_places()
    {
        var english = new Dictionary<string, string> { ["a"] = "One", ["b"] = "{0} of {1}", ["c"] = "Three", ["d"] = "Four" };
        // One fault for each key but "a": "b" lacks {1}, "c" is only a space, "d" is absent and
        // "x" is extra.
        var table = new Dictionary<string, string> { ["a"] = "Jeden", ["b"] = "{0} z", ["c"] = " ", ["x"] = "Extra" };
        var problems = TableChecks.Problems(english, table);
        Assert.Equal(4, problems.Count);
        Assert.Contains(problems, p => p.StartsWith("b: places {0} where English has {0,1}", StringComparison.Ordinal));
        Assert.Contains("c: empty", problems);
        Assert.Contains("d: missing", problems);
        Assert.Contains("x: not an English key", problems);
        Assert.Empty(TableChecks.Problems(english, english));
    }
}
