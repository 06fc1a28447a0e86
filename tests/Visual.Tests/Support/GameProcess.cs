using System.Diagnostics;

namespace Difframa.Visual.Tests.Support;

/// <summary>
/// Runs the built game as a child process with its own temporary data folder, in one of the
/// <see cref="GameSlots"/>; the time limit starts when the process does, not while it waits.
/// </summary>
public static class GameProcess
{
    /// <summary>The game's entry assembly, built next to this test project in the same configuration.</summary>
    public static string GameDll
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            // tests/Visual.Tests/bin/<Configuration>/<tfm>/
            string tfm = dir.Name, config = dir.Parent!.Name;
            var root = dir;
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "Difframa.sln"))) root = root.Parent;
            if (root is null) throw new InvalidOperationException("Cannot find the solution folder above " + AppContext.BaseDirectory);
            var dll = Path.Combine(root.FullName, "src", "App", "bin", config, tfm, "Difframa.dll");
            if (!File.Exists(dll)) throw new FileNotFoundException("Build the solution first", dll);
            return dll;
        }
    }

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>Runs the game with <paramref name="args"/>; a run still going after <paramref name="limit"/> is ended and fails.</summary>
    public static Result Run(TimeSpan limit, params string[] args) => Run(limit, null, args);

    /// <summary>As <see cref="Run(TimeSpan, string[])"/>, with environment variables set (a null value removes one).</summary>
    public static Result Run(TimeSpan limit, IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        Run(limit, environment, returning_player: false, args);

    private static Result Run(TimeSpan limit, IReadOnlyDictionary<string, string?>? environment, bool returning_player, string[] args)
    {
        var data = Path.Combine(Path.GetTempPath(), "difframa-visual-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        // The menu's very first start opens the daily rewards over everything; a picture of a
        // scene is of a player who has started before.
        if (returning_player) File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"GameFirst\": {\"int\": 0}}");
        try
        {
            using var slot = GameSlots.Take();
            VirtualDisplay.Wait_until_answering();
            var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            psi.ArgumentList.Add(GameDll);
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(data);
            foreach (var a in args) psi.ArgumentList.Add(a);
            psi.Environment["DISPLAY"] = VirtualDisplay.Name;
            foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
                if (value is null) psi.Environment.Remove(name); else psi.Environment[name] = value;
            using var p = Process.Start(psi)!;
            var stdout = p.StandardOutput.ReadToEndAsync();
            var stderr = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(limit))
            {
                p.Kill(entireProcessTree: true);
                throw new TimeoutException($"The game did not finish within {limit.TotalSeconds:0} s: {string.Join(' ', args)}");
            }
            // The exit can be seen before the last output is read.
            p.WaitForExit();
            return new Result(p.ExitCode, stdout.Result, stderr.Result);
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    public sealed record Shot(PngImage Image, string Output);

    /// <summary>Runs a scene for some frames at 1280x720 with a fixed step, as a player who has started before; returns the last frame and what the game printed.</summary>
    public static Shot Screenshot(string scene, int frames, params string[] extra)
    {
        var file = Path.Combine(Path.GetTempPath(), $"difframa-shot-{Guid.NewGuid():N}.png");
        try
        {
            var args = new List<string> { "--scene", scene, "--windowed", "1280x720", "--fixed-step", "--frames", frames.ToString(), "--screenshot", file };
            args.AddRange(extra);
            var r = Run(GameSlots.Limit(frames), null, returning_player: true, args.ToArray());
            if (r.ExitCode != 0 || !File.Exists(file))
                throw new InvalidOperationException($"The game failed (exit {r.ExitCode}):\n{r.Errors}\n{r.Output}");
            return new Shot(PngImage.Load(file), r.Output);
        }
        finally
        {
            if (File.Exists(file)) File.Delete(file);
        }
    }
}
