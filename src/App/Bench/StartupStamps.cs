using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Difframa.App.Bench;

/// <summary>
/// Moments of the start, in milliseconds since the process began (the runtime's own start-up
/// included), printed by --bench-startup as one line.
/// </summary>
internal sealed class StartupStamps
{
    private readonly DateTime processStart;
    private readonly List<(string Name, double Ms)> stamps = new();

    public StartupStamps()
    {
        using var self = Process.GetCurrentProcess();
        processStart = self.StartTime.ToUniversalTime();
    }

    public void Mark(string name) => stamps.Add((name, (DateTime.UtcNow - processStart).TotalMilliseconds));

    public double? Of(string name)
    {
        foreach (var s in stamps) if (s.Name == name) return s.Ms;
        return null;
    }

    public string Line()
    {
        var sb = new StringBuilder("bench-startup:");
        foreach (var (name, ms) in stamps) sb.Append(CultureInfo.InvariantCulture, $" {name}_ms={ms:F0}");
        return sb.ToString();
    }
}
