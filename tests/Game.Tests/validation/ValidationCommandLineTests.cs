/*
 * Checks how the validation options are parsed and that a bad level name stops the run early.
 */
using Difframa.App;
using Difframa.App.Validation;

namespace Difframa.Game.Tests.validation;

public class ValidationCommandLineTests
{
    [Fact]
    public void The_flag_and_its_level_list_are_read_from_the_command_line()
    {
        // The list holds a space after a comma and an empty entry: the names come back trimmed and
        // the blank is dropped.
        var cl = CommandLine.Parse(new[] { "--validate-content", "--levels", "New_year_1, Knights_4,,Fort_4", "--validate-images", "shots" });
        Assert.True(cl.ValidateContent);
        Assert.Equal(new[] { "New_year_1", "Knights_4", "Fort_4" }, cl.Levels);
        Assert.Equal(Path.GetFullPath("shots"), cl.ValidateImages);
    }

    [Fact]
    public void An_unknown_level_is_refused_before_any_window_opens()
    {
        var lines = new List<string>();
        int code = ValidationRun.Run(CommandLine.Parse(new[] { "--validate-content", "--levels", "New_year_1,Atlantis_9" }), lines.Add);
        // One unknown name refuses the whole run, though the other is valid, and prints a single
        // line.
        Assert.Equal(2, code);
        var line = Assert.Single(lines);
        Assert.StartsWith("unknown level Atlantis_9; known: ", line);
        Assert.Contains("Fort_4", line);
    }
}
