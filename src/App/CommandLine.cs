using System.Globalization;

namespace Difframa.App;

/// <summary>The game's command line (after "./play --").</summary>
internal sealed class CommandLine
{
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
    public bool Autoplay { get; private set; }

    /// <summary>With --autoplay-chain N: stages the bot plays in a row, going on through each end menu's next-level button.</summary>
    public int AutoplayChain { get; private set; }

    /// <summary>With --autoplay-journey: a new player's way from the splash through the map into stage 1 and back.</summary>
    public bool AutoplayJourney { get; private set; }
    public bool BenchRaw { get; private set; }

    /// <summary>Every frame lasts exactly 1/60 s for the game, so repeated runs draw the same frames.</summary>
    public bool FixedStep { get; private set; }

    /// <summary>Draw every view in full instead of sharing what two views with one pose both see.</summary>
    public bool NoSharedViews { get; private set; }

    /// <summary>Keep the window hidden (it still draws and can be read back).</summary>
    public bool Hidden { get; private set; }

    /// <summary>Measure every play stage's differences in a window, print a table and exit non-zero on a failure.</summary>
    public bool ValidateContent { get; private set; }

    /// <summary>With --validate-content: only these levels (names as in the series, comma separated).</summary>
    public List<string> Levels { get; } = new();

    /// <summary>With --validate-content: write each piece's halves and its map of changes here.</summary>
    public string? ValidateImages { get; private set; }
    public List<string> Unknown { get; } = new();

    /// <summary>With --graphics N: the graphics preset (0 lowest .. 5 highest) for this run, not saved.</summary>
    public int? Graphics { get; private set; }

    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            string Next() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value");
            // New options: one case below and one property above; the runner reads the property.
            switch (a)
            {
                case "--scene": c.Scene = Next(); break;
                case "--data-dir": c.DataDir = Path.GetFullPath(Next()); break;
                case "--headless": c.Headless = true; break;
                case "--frames": c.Frames = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--windowed": c.Windowed = ParseSize(Next()); break;
                case "--screenshot": c.Screenshot = Path.GetFullPath(Next()); break;
                case "--dump-save": c.DumpSave = true; break;
                case "--bench": c.Bench = true; break;
                case "--bench-save": c.BenchSave = true; break;
                case "--offline": c.Offline = true; break;
                case "--autoplay": c.Autoplay = true; break;
                case "--autoplay-journey": c.AutoplayJourney = true; break;
                case "--autoplay-chain": c.AutoplayChain = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--bench-raw": c.BenchRaw = true; break;
                case "--fixed-step": c.FixedStep = true; break;
                case "--no-shared-views": c.NoSharedViews = true; break;
                case "--hidden": c.Hidden = true; break;
                case "--validate-content": c.ValidateContent = true; break;
                case "--validate-images": c.ValidateImages = Path.GetFullPath(Next()); break;
                case "--levels": c.Levels.AddRange(Next().Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)); break;
                case "--graphics": c.Graphics = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                default: c.Unknown.Add(a); break;
            }
        }
        return c;
    }

    private static (int, int) ParseSize(string s)
    {
        var parts = s.Split('x', 'X');
        if (parts.Length != 2 || !int.TryParse(parts[0], out int w) || !int.TryParse(parts[1], out int h) || w < 64 || h < 64)
            throw new ArgumentException($"--windowed wants WIDTHxHEIGHT, got {s}");
        return (w, h);
    }
}
