using System.Diagnostics;

namespace Difframa.Visual.Tests.Support;

/// <summary>
/// The X display the game windows open on: DISPLAY when set, else an Xvfb started for this
/// test run (and stopped when it ends). Without either the tests fail with a clear message
/// rather than letting the game abort.
/// </summary>
public static class VirtualDisplay
{
    private static readonly Lazy<string> display = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Process? xvfb;

    public static string Name => display.Value;

    private static readonly TimeSpan answer_wait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Waits until the display answers, before a game is started on it: a game that cannot reach
    /// its display ends at once, which says nothing about the game. Throws when it never answers.
    /// </summary>
    public static void Wait_until_answering()
    {
        var clock = Stopwatch.StartNew();
        string name = Name;
        while (true)
        {
            try
            {
                Difframa.Engine.Raylib.DisplayProbe.Require(v => v == "DISPLAY" ? name : null);
                return;
            }
            catch (InvalidOperationException) when (clock.Elapsed < answer_wait)
            {
                Thread.Sleep(250);
            }
        }
    }

    // A polite stop lets Xvfb remove its lock file and socket; a kill would leave them behind.
    private static void Stop()
    {
        if (xvfb is null || xvfb.HasExited) return;
        SendSignal(xvfb.Id, SigTerm);
        if (!xvfb.WaitForExit(2000)) xvfb.Kill();
    }

    private const int SigTerm = 15;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    private static string Start()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing)) return existing;
        var exe = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists)
            ?? throw new InvalidOperationException("No DISPLAY and no Xvfb: install xvfb (./test does) or set DISPLAY");
        for (int n = 140; n < 200; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var psi = new ProcessStartInfo(exe) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            var sw = Stopwatch.StartNew();
            while (sw.ElapsedMilliseconds < 5000 && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (p.HasExited) continue;
            xvfb = p;
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            return $":{n}";
        }
        throw new InvalidOperationException("Could not start Xvfb on any display from :140 to :199");
    }
}
