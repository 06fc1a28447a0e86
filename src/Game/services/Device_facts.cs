using System.Globalization;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// What the ads facade needs to know about this machine: its system memory in megabytes
/// (MemTotal of /proc/meminfo) and its model text (the maker and product names of
/// /sys/class/dmi/id). Tests give their own folders; without the files the engine's own
/// figures stand in.
/// </summary>
public sealed class Device_facts
{
    // The files hold a line or a few dozen; anything longer is not what we expect.
    private const int Max_bytes = 16 * 1024;

    public Device_facts(int memory_megabytes, string model)
    {
        Memory_megabytes = memory_megabytes;
        Model = model;
    }

    public int Memory_megabytes { get; }
    public string Model { get; }

    /// <summary>The host's facts: a registered set (tests), else this machine's.</summary>
    public static Device_facts Of(EngineHost host) =>
        host.Service(static h => Read("/proc/meminfo", "/sys/class/dmi/id", h.Application.SystemMemoryMegabytes, h.Application.DeviceModel));

    public static Device_facts Read(string meminfo, string dmi_folder, int fallback_memory, string fallback_model)
    {
        int memory = Mem_total_megabytes(Small_text(meminfo)) ?? fallback_memory;
        var vendor = Small_text(Path.Combine(dmi_folder, "sys_vendor"))?.Trim();
        var product = Small_text(Path.Combine(dmi_folder, "product_name"))?.Trim();
        var model = string.Join(" ", new[] { vendor, product }.Where(s => !string.IsNullOrEmpty(s)));
        return new Device_facts(memory, model.Length > 0 ? model : fallback_model);
    }

    /// <summary>MemTotal of a meminfo text, in megabytes (its kB divided by 1024), or null.</summary>
    public static int? Mem_total_megabytes(string? meminfo)
    {
        if (meminfo is null) return null;
        foreach (var line in meminfo.Split('\n'))
        {
            if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
            var parts = line["MemTotal:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 1 && long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out long kb))
                return (int)Math.Min(int.MaxValue, kb / 1024);
        }
        return null;
    }

    private static string? Small_text(string path)
    {
        try
        {
            using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new byte[Max_bytes];
            int total = 0, n;
            while (total < buffer.Length && (n = fs.Read(buffer, total, buffer.Length - total)) > 0) total += n;
            return System.Text.Encoding.UTF8.GetString(buffer, 0, total);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
