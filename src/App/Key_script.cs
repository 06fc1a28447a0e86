using Difframa.Engine;
using Difframa.Engine.Input;

namespace Difframa.App;

/// <summary>
/// Keys pressed by themselves in a plain run (--keys), for looking at keyboard navigation on
/// screen: from frame <see cref="First_frame"/> one key every <see cref="Spacing"/> frames, each
/// held for two frames; "Shift+Tab" holds Shift with it. The real keyboard and mouse are then ignored.
/// </summary>
internal sealed class Key_script
{
    public const int First_frame = 90;
    public const int Spacing = 12;

    private readonly List<(Key Key, bool Shift)> keys;
    private readonly ScriptedInput drive;

    private Key_script(EngineHost host, List<(Key, bool)> keys)
    {
        this.keys = keys;
        drive = new ScriptedInput(host);
    }

    /// <summary>Parses "Tab,Down,Shift+Tab,Enter"; null with the bad name when one is not a key.</summary>
    public static List<(Key, bool)>? Parse(string list, out string? bad)
    {
        bad = null;
        var result = new List<(Key, bool)>();
        foreach (var part in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            bool shift = part.StartsWith("Shift+", StringComparison.OrdinalIgnoreCase);
            var name = shift ? part[6..] : part;
            if (!Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Key.None || !Enum.IsDefined(key))
            {
                bad = part;
                return null;
            }
            result.Add((key, shift));
        }
        return result;
    }

    public static Key_script? For(EngineHost host, List<(Key, bool)>? keys) => keys is { Count: > 0 } ? new Key_script(host, keys) : null;

    /// <summary>Sets the keys for frame <paramref name="frame"/> (before it runs).</summary>
    public void Before(int frame)
    {
        int i = (frame - First_frame) / Spacing, at = (frame - First_frame) % Spacing;
        if (frame < First_frame || i >= keys.Count) return;
        var (key, shift) = keys[i];
        if (at == 0)
        {
            if (shift) drive.Press(Key.LeftShift);
            drive.Press(key);
        }
        else if (at == 2)
        {
            drive.Release(key);
            drive.Release(Key.LeftShift);
        }
    }
}
