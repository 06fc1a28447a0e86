/*
 * Checks that a scene name can be taken once, whether by a builder or by an alias, and that a
 * refused second registration leaves the first in force. The test runs the four orders of the two
 * kinds and then loads the name to see which builder runs.
 */
using Difframa.Engine;

namespace Difframa.Engine.Tests.Core;

public class SceneRegistrationTests
{
    [Theory]
    [InlineData("scene then scene")]
    [InlineData("scene then alias")]
    [InlineData("alias then scene")]
    [InlineData("alias then alias")]
    public void A_name_taken_twice_is_an_error_that_names_it_and_the_first_builder_stays(string order)
    {
        using var t = new TestHost();
        var built = new List<string>();
        t.Host.Scenes.Register("Target", s => built.Add("target"));
        // The first and last words of the case name choose the two calls; "alias then alias"
        // repeats an identical alias and must still throw.
        bool aliasFirst = order.StartsWith("alias", StringComparison.Ordinal), aliasSecond = order.EndsWith("alias", StringComparison.Ordinal);
        if (aliasFirst) t.Host.Scenes.RegisterAlias("Level_1", "Target");
        else t.Host.Scenes.Register("Level_1", s => built.Add("first"));

        var e = Assert.Throws<InvalidOperationException>(() =>
        {
            if (aliasSecond) t.Host.Scenes.RegisterAlias("Level_1", "Target");
            else t.Host.Scenes.Register("Level_1", s => built.Add("second"));
        });
        Assert.Contains("'Level_1'", e.Message);

        t.Host.Scenes.LoadImmediate("Level_1");
        // A name first taken as an alias runs the builder of "Target", so the entry is "target"
        // and not "first".
        Assert.Equal(new[] { aliasFirst ? "target" : "first" }, built);
    }
}
