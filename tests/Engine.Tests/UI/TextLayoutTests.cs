using Difframa.Engine.UI;

namespace Difframa.Engine.Tests.UI;

public class TextLayoutTests
{
    private static readonly ApproximateTextMeasurer M = new();

    // Every wide character is one em: a box of n em holds n of them.
    private static List<string> Lines(string text, float ems) =>
        TextLayout.Lines(text, 10, ems * 10, true, FontStyle.Normal, CjkVariant.Japanese, M).Select(l => l.Text).ToList();

    [Theory]
    // The full stop would open the second line: it goes with the character before it instead.
    [InlineData("あいうえお。", 5, new[] { "あいうえ", "お。" })]
    // A small kana stays with the character before it too.
    [InlineData("がんばって！", 5, new[] { "がんばっ", "て！" })]
    [InlineData("かきく、けこ", 3, new[] { "かき", "く、け", "こ" })]
    // An opening bracket does not end a line.
    [InlineData("あい「うえ」", 3, new[] { "あい", "「う", "え」" })]
    // Nothing to keep together: plain breaks between any two characters.
    [InlineData("あいうえお", 2, new[] { "あい", "うえ", "お" })]
    public void Wide_text_breaks_between_characters_but_not_before_closing_marks(string text, float ems, string[] expected)
    {
        Assert.Equal(expected, Lines(text, ems));
    }
}
