/*
 * Tests for the command line: what CommandLine.Parse accepts, what it refuses, and whether its
 * help text matches it. A refusal is a CommandLineException that carries the offending option, and
 * the tests check that name as well as the message. The size limits of --windowed are checked in
 * two steps, fixed bounds in Parse and the real screen in CheckFits. The help test reads the
 * parser's own source from the repository, so it needs a source checkout around the test binaries.
 */
using System.Text.RegularExpressions;
using Difframa.App;

namespace Difframa.Game.Tests.app;

public class CommandLineTests
{
    /// <summary>
    /// Each row pairs the arguments with the option the error must name. An unknown word such as
    /// "--headles" or "5" is itself the name reported. "8" is refused for --bench-without although
    /// Enum.TryParse would take a number as a flag value.
    /// </summary>
    public static TheoryData<string[], string> Refused() => new()
    {
        { new[] { "--headless", "--frame", "5" }, "--frame" },
        { new[] { "--headles" }, "--headles" },
        { new[] { "5" }, "5" },
        { new[] { "--frames", "0" }, "--frames" },
        { new[] { "--frames", "-1" }, "--frames" },
        { new[] { "--frames", "abc" }, "--frames" },
        { new[] { "--frames", "99999999999" }, "--frames" },
        { new[] { "--frames" }, "--frames" },
        { new[] { "--data-dir", "" }, "--data-dir" },
        { new[] { "--data-dir", "   " }, "--data-dir" },
        { new[] { "--data-dir", "a\0b" }, "--data-dir" },
        { new[] { "--screenshot", "" }, "--screenshot" },
        { new[] { "--scene", "" }, "--scene" },
        { new[] { "--autoplay-chain", "-1" }, "--autoplay-chain" },
        { new[] { "--autoplay-chain", "0" }, "--autoplay-chain" },
        { new[] { "--windowed", "99999x99999" }, "--windowed" },
        { new[] { "--windowed", "20000x20000" }, "--windowed" },
        { new[] { "--windowed", "16385x100" }, "--windowed" },
        { new[] { "--windowed", "63x480" }, "--windowed" },
        { new[] { "--windowed", "-640x480" }, "--windowed" },
        { new[] { "--windowed", "640x" }, "--windowed" },
        { new[] { "--windowed", "640x480x2" }, "--windowed" },
        { new[] { "--bench-without", "fog" }, "--bench-without" },
        { new[] { "--bench-without", "sky,none" }, "--bench-without" },
        { new[] { "--bench-without", "8" }, "--bench-without" },
        { new[] { "--bench-without", "," }, "--bench-without" },
    };

    [Fact]
    public void The_parts_a_benchmark_leaves_out_are_read_by_name_in_any_case()
    {
        // The names are separated by commas, a space around a name is ignored, and the parts are
        // combined as flags.
        var cl = CommandLine.Parse(new[] { "--bench-without", "Sky, widefog,INTERFACE" });
        Assert.Equal(Engine.Rendering.DrawParts.Sky | Engine.Rendering.DrawParts.WideFog | Engine.Rendering.DrawParts.Interface, cl.BenchWithout);
        Assert.Equal(Engine.Rendering.DrawParts.None, CommandLine.Parse(Array.Empty<string>()).BenchWithout);
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_bad_option_or_value_is_refused_naming_the_option(string[] args, string option)
    {
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));
        Assert.Equal(option, e.Option);
        // The trailing space makes sure the message opens with the whole option and not with a
        // longer word that begins the same way.
        Assert.StartsWith(option + " ", e.Message);
    }

    [Fact]
    public void Good_values_are_taken_as_given()
    {
        // 16384 and 64 are the outermost sizes accepted; the refused rows hold their neighbours,
        // 16385 and 63.
        var cl = CommandLine.Parse(new[] { "--frames", "5", "--windowed", "16384x64", "--autoplay-chain", "3", "--data-dir", "d", "--headless" });
        Assert.Equal(5, cl.Frames);
        Assert.Equal((16384, 64), cl.Windowed);
        Assert.Equal(3, cl.AutoplayChain);
        // A relative folder is resolved against the current directory during parsing, so a later
        // change of directory does not move the data.
        Assert.Equal(Path.GetFullPath("d"), cl.DataDir);
        Assert.True(cl.Headless);
        // -1 means that no frame count was given. It cannot clash with a typed value, as 0 and
        // negative counts are refused.
        Assert.Equal(-1, CommandLine.Parse(Array.Empty<string>()).Frames);
    }

    [Fact]
    public void A_window_larger_than_the_screen_is_refused_and_an_unknown_screen_bounds_nothing()
    {
        // Width and height are judged separately: here one pixel too many in width is enough, and
        // in the next call one in height.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.CheckFits((1921, 1080), (1920, 1080)));
        Assert.Equal("--windowed", e.Option);
        Assert.Throws<CommandLineException>(() => CommandLine.CheckFits((800, 1081), (1920, 1080)));
        CommandLine.CheckFits((1920, 1080), (1920, 1080));
        // Null stands for an unknown screen in the second argument and for no requested window
        // size in the first.
        CommandLine.CheckFits((4000, 4000), null);
        CommandLine.CheckFits(null, (640, 480));
    }

    // Options are added on several branches at once: the help must keep up with the parser.
    [Fact]
    public void The_help_has_one_line_for_every_option_the_parser_takes_and_each_line_parses()
    {
        var source = File.ReadAllText(Path.Combine(Repository_root(), "src", "App", "CommandLine.cs"));
        // This finds options only when the parser writes them as case "--name": with lower-case
        // letters, digits and hyphens. An option matched in another way would be missing from the
        // set, and the comparison with the help would fail.
        var cases = Regex.Matches(source, "case \"(--[a-z0-9-]+)\":").Select(m => m.Groups[1].Value).ToHashSet();
        // An entry may carry a placeholder, as in "--frames N"; only the word before the space is
        // the option.
        var listed = CommandLine.Options.Select(o => o.Option.Split(' ')[0]).ToList();
        // Checked on its own so that a doubled entry is reported as such, before the two lists are
        // compared.
        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Equal(cases.Order(), listed.Order());
        var help = CommandLine.HelpText().Split('\n');
        // The help has exactly one line besides the options, so an option's text must not contain
        // a line break.
        Assert.Equal(CommandLine.Options.Length + 1, help.Length);
        foreach (var (option, _) in CommandLine.Options)
        {
            var words = option.Split(' ');
            Assert.Single(help, l => l.TrimStart().StartsWith(words[0] + " ", StringComparison.Ordinal));
            var args = words.Length == 1 ? new[] { words[0] } : new[] { words[0], Sample_value(words[1]) };
            // No assertion is needed: Parse throws if it refuses the option or its sample value,
            // and that fails the test.
            CommandLine.Parse(args);
        }
    }

    /// <summary>
    /// Gives a value the parser accepts for each placeholder. A new placeholder that does not
    /// accept "x" needs its own case here.
    /// </summary>
    private static string Sample_value(string placeholder) => placeholder switch
    {
        "N" => "3",
        "WxH" => "640x480",
        "PARTS" => "sky",
        _ => "x",
    };

    /// <summary>
    /// Climbs from the folder of the test binaries to the first one holding Difframa.sln. Parent is
    /// null at the root of the drive, which ends the loop and leads to the exception.
    /// </summary>
    internal static string Repository_root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Difframa.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("no Difframa.sln above " + AppContext.BaseDirectory);
    }
}
