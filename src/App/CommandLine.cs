using System.Globalization;

namespace Difframa.App;

/// <summary>A command line that cannot be run: the option it names and why (exit code 2).</summary>
internal sealed class CommandLineException : Exception
{
    public CommandLineException(string option, string problem) : base($"{option} {problem}") => Option = option;

    public string Option { get; }
}

/// <summary>The game's command line (after "./play --").</summary>
internal sealed class CommandLine
{
    /// <summary>No window side beyond this, whatever the display says: GL drivers stop near it.</summary>
    public const int Max_window_side = 16384;
    public const int Min_window_side = 64;

    public string? Scene { get; private set; }
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public int Frames { get; private set; } = -1;
    public (int W, int H)? Windowed { get; private set; }
    public string? Screenshot { get; private set; }
    public bool DumpSave { get; private set; }
    public bool Bench { get; private set; }
    public bool BenchSave { get; private set; }
    public bool Offline { get; private set; }

    /// <summary>--dev: the developer switch (debug panels and time offsets of the reward panels).</summary>
    public bool Dev { get; private set; }
    public bool Autoplay { get; private set; }

    /// <summary>With --autoplay-chain N: stages the bot plays in a row, going on through each end menu's next-level button.</summary>
    public int AutoplayChain { get; private set; }

    /// <summary>With --autoplay-journey: a new player's way from the splash through the map into stage 1 and back.</summary>
    public bool AutoplayJourney { get; private set; }

    /// <summary>With --keys LIST: keys pressed by themselves, one every few frames from frame 90 (for looking at keyboard navigation).</summary>
    public List<(Difframa.Engine.Input.Key, bool)>? Keys { get; private set; }

    /// <summary>With --autoplay-keys: the way from the splash into a stage, its pause menu and back, with the keyboard alone.</summary>
    public bool AutoplayKeys { get; private set; }
    public bool BenchRaw { get; private set; }

    /// <summary>Benchmark every menu and play stage in one process: one row each and the worst.</summary>
    public bool BenchAll { get; private set; }

    /// <summary>Print the moments of the start (window, scenes registered, first scene built, first frame).</summary>
    public bool BenchStartup { get; private set; }

    /// <summary>Draw the slower reference way (views in textures, fog layers as planes, the interface vertex by vertex).</summary>
    public bool ReferenceDrawing { get; private set; }

    /// <summary>With --bench-all: alternate the fast and the reference drawing and print both and their ratio.</summary>
    public bool BenchReference { get; private set; }

    /// <summary>With --bench-all: the parts of the frame alternately left out, to weigh what they cost.</summary>
    public Engine.Rendering.DrawParts BenchWithout { get; private set; }

    /// <summary>Fold the wide fog layers into the sky's program (off by default: slower on a software rasterizer).</summary>
    public bool FoldFog { get; private set; }

    /// <summary>The 3D views drawn at this percentage of the window's pixels and scaled up (1..100; the renderer uses 25 at least), for benchmarks.</summary>
    public int? RenderScalePercent { get; private set; }

    /// <summary>Every frame lasts exactly 1/60 s for the game, so repeated runs draw the same frames.</summary>
    public bool FixedStep { get; private set; }

    /// <summary>Draw every view in full instead of sharing what two views with one pose both see.</summary>
    public bool NoSharedViews { get; private set; }
    public bool WholeFrame { get; private set; }

    /// <summary>Keep the window hidden (it still draws and can be read back).</summary>
    public bool Hidden { get; private set; }

    /// <summary>Measure every play stage's differences in a window, print a table and exit non-zero on a failure.</summary>
    public bool ValidateContent { get; private set; }

    /// <summary>With --validate-content: only these levels (names as in the series, comma separated).</summary>
    public List<string> Levels { get; } = new();

    /// <summary>With --validate-content: write each piece's halves and its map of changes here.</summary>
    public string? ValidateImages { get; private set; }

    /// <summary>With --language KEY: the language of this run (a key name such as "french"), not stored.</summary>
    public string? Language { get; private set; }

    /// <summary>Check every language's texts: all keys, none empty, each fits its widget at 1280x720; exit non-zero on a failure.</summary>
    public bool ValidateTexts { get; private set; }

    /// <summary>With --render-icon DIR: draw the game's icon as "difframa-N.png" at every desktop size into DIR and exit.</summary>
    public string? RenderIcon { get; private set; }

    /// <summary>With --desktop-entry FILE: write the desktop menu's entry for the game, in every language, and exit.</summary>
    public string? DesktopEntryFile { get; private set; }

    /// <summary>--help: print <see cref="HelpText"/> and exit 0.</summary>
    public bool Help { get; private set; }

    /// <summary>--version: print the product and version and exit 0.</summary>
    public bool Version { get; private set; }

    /// <summary>What --help prints: one line per option. A new option adds its line here too.</summary>
    internal static readonly (string Option, string Text)[] Options =
    {
        ("--help", "print these options and exit"),
        ("--version", "print the version and exit"),
        ("--scene NAME", "start in the scene NAME instead of the first scene"),
        ("--data-dir DIR", "keep saves, preferences and the log in DIR"),
        ("--headless", "run without a window (no drawing, no sound), one fixed 1/60 s step per frame"),
        ("--frames N", "quit after N frames (N > 0)"),
        ("--windowed WxH", "a window of that size instead of a maximised one (at most the screen)"),
        ("--hidden", "keep the window hidden; it still draws and can be read back"),
        ("--fixed-step", "every frame lasts exactly 1/60 s of game time"),
        ("--screenshot FILE", "save the last frame as PNG (with --frames N, else after 60 frames)"),
        ("--dump-save", "print the two save records as one JSON object and exit"),
        ("--offline", "behave as if the network were unreachable"),
        ("--dev", "developer switch: the daily rewards' debug buttons and time offset"),
        ("--autoplay", "the built-in bot plays the stage; prints one JSON line, exits 1 if it could not finish"),
        ("--autoplay-chain N", "the bot plays N stages in a row through the end menu's next-level button (N > 0)"),
        ("--autoplay-journey", "a new player's way from the splash into stage 1 and back, one JSON line per step"),
        ("--keys LIST", "press these keys by themselves, one every 12 frames from frame 90 (Tab,Down,Shift+Tab,Enter ...)"),
        ("--autoplay-keys", "the way from the splash into stage 1, its pause menu and back with the keyboard alone, one JSON line per step"),
        ("--validate-content", "measure every difference of every stage and print one row per stage"),
        ("--levels A,B", "with --validate-content: only these levels"),
        ("--validate-images DIR", "with --validate-content: keep each piece's pictures in DIR"),
        ("--language KEY", "this run in a language: english, russian, japanese, schinese, czech, norwegian, dutch, polish, irish, french (not stored)"),
        ("--validate-texts", "check every language's texts and that each fits its widget at 1280x720; one row per language"),
        ("--bench", "print frame timings after the run"),
        ("--bench-raw", "the same scene drawn with plain Raylib calls, to measure the engine's overhead"),
        ("--bench-all", "one timing row for every menu and play stage in one run, then the worst"),
        ("--bench-startup", "print when the window, the scenes and the first frame were ready"),
        ("--reference-drawing", "draw the slower reference way the visual tests compare with"),
        ("--render-scale N", "draw the 3D views at N percent of the window's pixels (1..100, at least 25 is used) and scale them up"),
        ("--fold-fog", "fold the wide fog layers into the sky's program where the sky shows"),
        ("--bench-reference", "with --bench-all: alternate the fast and the reference drawing, print both and their ratio (--scene NAME: that scene only)"),
        ("--bench-without PARTS", "with --bench-all: alternate frames with and without PARTS (comma separated: sky, widefog, collars, opaque, outlines, transparent, particles, interface, overlays) and print the share they cost"),
        ("--bench-save", "time saving the progress record and exit"),
        ("--no-shared-views", "draw every view in full instead of sharing what two views both see"),
        ("--whole-frame", "hand each frame to the graphics driver in one piece instead of in pieces"),
        ("--graphics N", "use graphics preset N (0 lowest .. 5 highest) for this run without saving it"),
        ("--desktop-entry FILE", "write the desktop menu's entry (difframa.desktop, every language) to FILE and exit"),
        ("--render-icon DIR", "draw the game's icon as difframa-N.png (N = 16 .. 512) into DIR and exit; needs no display"),
    };

    /// <summary>With --graphics N: the graphics preset (0 lowest .. 5 highest) for this run, not saved.</summary>
    public int? Graphics { get; private set; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new CommandLineException(a, "needs a value");
            // New options: one case below, one property above and one line in Options; the runner reads the property.
            switch (a)
            {
                case "--help": case "-h": c.Help = true; break;
                case "--version": c.Version = true; break;
                case "--scene": c.Scene = NonEmpty(a, Next()); break;
                case "--data-dir": c.DataDir = FullPath(a, Next()); break;
                case "--headless": c.Headless = true; break;
                case "--frames": c.Frames = Positive(a, Next()); break;
                case "--windowed": c.Windowed = ParseSize(a, Next()); break;
                case "--screenshot": c.Screenshot = FullPath(a, Next()); break;
                case "--dump-save": c.DumpSave = true; break;
                case "--bench": c.Bench = true; break;
                case "--bench-save": c.BenchSave = true; break;
                case "--offline": c.Offline = true; break;
                case "--dev": c.Dev = true; break;
                case "--autoplay": c.Autoplay = true; break;
                case "--autoplay-journey": c.AutoplayJourney = true; break;
                case "--autoplay-keys": c.AutoplayKeys = true; break;
                case "--autoplay-chain": c.AutoplayChain = Positive(a, Next()); break;
                case "--bench-raw": c.BenchRaw = true; break;
                case "--bench-all": c.BenchAll = true; break;
                case "--bench-startup": c.BenchStartup = true; break;
                case "--reference-drawing": c.ReferenceDrawing = true; break;
                case "--bench-reference": c.BenchReference = true; break;
                case "--bench-without": c.BenchWithout = Parts(a, Next()); break;
                case "--fold-fog": c.FoldFog = true; break;
                case "--render-scale": c.RenderScalePercent = InRange(a, Next(), 1, 100); break;
                case "--fixed-step": c.FixedStep = true; break;
                case "--no-shared-views": c.NoSharedViews = true; break;
                case "--whole-frame": c.WholeFrame = true; break;
                case "--hidden": c.Hidden = true; break;
                case "--validate-content": c.ValidateContent = true; break;
                case "--validate-images": c.ValidateImages = FullPath(a, Next()); break;
                case "--levels": c.Levels.AddRange(Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)); break;
                case "--graphics": c.Graphics = InRange(a, Next(), 0, Content.Settings.SettingsContent.Preset_count - 1); break;
                case "--language": c.Language = NonEmpty(a, Next()); break;
                case "--validate-texts": c.ValidateTexts = true; break;
                case "--keys":
                    c.Keys = Key_script.Parse(Next(), out var badKey) ?? throw new CommandLineException(a, $"names no key: {badKey}");
                    break;
                case "--desktop-entry": c.DesktopEntryFile = FullPath(a, Next()); break;
                case "--render-icon": c.RenderIcon = FullPath(a, Next()); break;
                default: throw new CommandLineException(a, a.StartsWith('-') ? "is not an option (see --help)" : "is not an option; values follow the option they belong to (see --help)");
            }
        }
        return c;
    }

    /// <summary>One line per option, the option padded to one column.</summary>
    public static string HelpText()
    {
        int width = Options.Max(o => o.Option.Length) + 2;
        var lines = Options.Select(o => "  " + o.Option.PadRight(width) + o.Text);
        return "usage: difframa [options]\n" + string.Join("\n", lines);
    }

    /// <summary>A whole number above zero.</summary>
    public static int Positive(string option, string value)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            throw new CommandLineException(option, $"wants a whole number, got \"{value}\"");
        if (n <= 0) throw new CommandLineException(option, $"wants a number above 0, got {n}");
        return n;
    }

    /// <summary>A whole number from lo to hi.</summary>
    public static int InRange(string option, string value, int lo, int hi)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
            throw new CommandLineException(option, $"wants a whole number, got \"{value}\"");
        if (n < lo || n > hi) throw new CommandLineException(option, $"wants a number from {lo} to {hi}, got {n}");
        return n;
    }

    /// <summary>Names of frame parts, comma separated, case ignored.</summary>
    public static Engine.Rendering.DrawParts Parts(string option, string value)
    {
        var parts = Engine.Rendering.DrawParts.None;
        foreach (var name in value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!char.IsLetter(name[0]) || !Enum.TryParse<Engine.Rendering.DrawParts>(name, true, out var p) || p == Engine.Rendering.DrawParts.None || !Enum.IsDefined(p))
                throw new CommandLineException(option, $"wants parts of the frame ({string.Join(", ", Enum.GetNames<Engine.Rendering.DrawParts>().Skip(1).Select(n => n.ToLowerInvariant()))}), got \"{name}\"");
            parts |= p;
        }
        if (parts == Engine.Rendering.DrawParts.None) throw new CommandLineException(option, "wants at least one part of the frame");
        return parts;
    }

    public static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException(option, "wants a value, got an empty one") : value;

    /// <summary>An absolute path for a non-empty value (relative ones are taken from the working folder).</summary>
    public static string FullPath(string option, string value)
    {
        NonEmpty(option, value);
        if (value.Contains('\0')) throw new CommandLineException(option, "wants a path, got one with a NUL character");
        try
        {
            return Path.GetFullPath(value);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new CommandLineException(option, $"wants a path, got \"{value}\" ({e.Message})");
        }
    }

    private static (int, int) ParseSize(string option, string s)
    {
        var parts = s.Split('x', 'X');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h))
            throw new CommandLineException(option, $"wants WIDTHxHEIGHT, got \"{s}\"");
        if (w < Min_window_side || h < Min_window_side || w > Max_window_side || h > Max_window_side)
            throw new CommandLineException(option, $"wants each side from {Min_window_side} to {Max_window_side}, got {s}");
        return (w, h);
    }

    /// <summary>Refuses a window larger than the screen it would open on (the display's size when known).</summary>
    public static void CheckFits((int W, int H)? window, (int W, int H)? screen)
    {
        if (window is not { } w || screen is not { } s) return;
        if (w.W > s.W || w.H > s.H)
            throw new CommandLineException("--windowed", $"{w.W}x{w.H} is larger than the screen ({s.W}x{s.H})");
    }
}
