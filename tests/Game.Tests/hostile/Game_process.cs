using System.Diagnostics;
using System.Globalization;

namespace Difframa.Game.Tests.hostile;

/// <summary>
/// Runs the built game as a child process in a prepared environment: its own temporary home,
/// no inherited data-folder variables, optionally as the unprivileged user "nobody".
/// </summary>
internal static class Game_process
{
    public const int Nobody = 65534;

    public sealed record Result(int ExitCode, string Output, string Errors, TimeSpan Took)
    {
        public string All => Output + Errors;

        public int Count(string text)
        {
            int n = 0;
            for (int i = All.IndexOf(text, StringComparison.Ordinal); i >= 0; i = All.IndexOf(text, i + text.Length, StringComparison.Ordinal)) n++;
            return n;
        }

        public override string ToString() => $"exit {ExitCode} after {Took.TotalSeconds:F1} s\n--- stdout\n{Output}\n--- stderr\n{Errors}";
    }

    /// <summary>The built game beside this test build, or DIFFRAMA_GAME_DLL (to try another build against the table).</summary>
    public static string Game_dll
    {
        get
        {
            var chosen = Environment.GetEnvironmentVariable("DIFFRAMA_GAME_DLL");
            if (!string.IsNullOrEmpty(chosen)) return chosen;
            var bin = new DirectoryInfo(AppContext.BaseDirectory);
            string tfm = bin.Name, config = bin.Parent!.Name;
            var dll = Path.Combine(app.CommandLineTests.Repository_root(), "src", "App", "bin", config, tfm, "Difframa.dll");
            return File.Exists(dll) ? dll : throw new FileNotFoundException("Build the solution first", dll);
        }
    }

    public static bool Is_root => Environment.UserName == "root" || Environment.GetEnvironmentVariable("USER") == "root" || Geteuid_is_zero();

    public static bool Can_switch_user => Is_root && File.Exists("/usr/bin/setpriv");

    /// <summary>
    /// A run of the game with these arguments. environment: variables to set (null value:
    /// unset). asNobody: as an unprivileged user, so file permissions hold. A run that does
    /// not end within the time-out (longer on a loaded machine) is killed and reported.
    /// </summary>
    public static Result Run(string home, IEnumerable<string> args, IDictionary<string, string?>? environment = null, bool asNobody = false, double seconds = 60)
    {
        var psi = new ProcessStartInfo(asNobody ? "/usr/bin/setpriv" : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = home,
        };
        if (asNobody)
        {
            foreach (var a in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "dotnet" }) psi.ArgumentList.Add(a);
        }
        psi.ArgumentList.Add(Game_dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        foreach (var name in new[] { "DIFFRAMA_DATA_DIR", "XDG_DATA_HOME", "XDG_CACHE_HOME", "XDG_CONFIG_HOME", "XDG_PICTURES_DIR", "WAYLAND_DISPLAY", "DISPLAY" })
            psi.Environment.Remove(name);
        psi.Environment["HOME"] = home;
        psi.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        if (environment is not null)
            foreach (var (k, v) in environment)
            {
                if (v is null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }
        var limit = TimeSpan.FromSeconds(seconds * Load_factor());
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        p.StandardInput.Close();
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(limit))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            throw new TimeoutException($"the game hung: no exit within {limit.TotalSeconds:F0} s ({string.Join(' ', args)})\n{stdout.Result}\n{stderr.Result}");
        }
        p.WaitForExit();
        return new Result(p.ExitCode, stdout.Result, stderr.Result, watch.Elapsed);
    }

    // A busy machine stretches every run: the time-out grows with the load per core (up to 4x).
    private static double Load_factor()
    {
        try
        {
            var first = File.ReadAllText("/proc/loadavg").Split(' ')[0];
            double load = double.Parse(first, CultureInfo.InvariantCulture) / Environment.ProcessorCount;
            return Math.Clamp(load, 1, 4);
        }
        catch (Exception e) when (e is IOException or FormatException or UnauthorizedAccessException)
        {
            return 2;
        }
    }

    private static bool Geteuid_is_zero()
    {
        try
        {
            return File.ReadAllLines("/proc/self/status").Any(l => l.StartsWith("Uid:", StringComparison.Ordinal) && l.Split('\t', StringSplitOptions.RemoveEmptyEntries)[2] == "0");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or IndexOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>Runs a short tool (mkfifo, mount, chown) and fails the test when it fails.</summary>
    public static void Tool(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(30_000)) { p.Kill(); throw new TimeoutException(file); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed: {err}");
    }

    public static bool Tool_succeeds(string file, params string[] args)
    {
        try
        {
            Tool(file, args);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>A temporary home for one run, removed afterwards (mounts in it included).</summary>
internal sealed class Hostile_home : IDisposable
{
    private readonly List<string> mounts = new();

    public Hostile_home()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "difframa-hostile-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        // Readable and searchable by the unprivileged user of some runs.
        Game_process.Tool("chmod", "0777", Path);
        Data = System.IO.Path.Combine(Path, "data");
    }

    public string Path { get; }

    /// <summary>The data folder handed to the game by --data-dir (not created).</summary>
    public string Data { get; }

    public string Saves => System.IO.Path.Combine(Data, "Data_SL");

    public string Save(string name) => System.IO.Path.Combine(Saves, name);

    public string[] Headless(params string[] extra) => new[] { "--headless", "--frames", "5", "--data-dir", Data }.Concat(extra).ToArray();

    /// <summary>Mounts a small tmpfs at the data folder; false when this machine does not let the test mount.</summary>
    public bool Mount_small_disk(int kilobytes)
    {
        Directory.CreateDirectory(Data);
        if (!Game_process.Is_root || !Game_process.Tool_succeeds("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k,mode=0777", "tmpfs", Data)) return false;
        mounts.Add(Data);
        return true;
    }

    /// <summary>Fills the mounted disk to the last byte.</summary>
    public void Fill_disk()
    {
        var filler = System.IO.Path.Combine(Data, "filler");
        using var f = new FileStream(filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) f.Write(block);
        }
        catch (IOException)
        {
        }
        try
        {
            while (true) { f.WriteByte(0); f.Flush(); }
        }
        catch (IOException)
        {
        }
    }

    public void Dispose()
    {
        foreach (var m in mounts) Game_process.Tool_succeeds("umount", "-l", m);
        try { Directory.Delete(Path, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
