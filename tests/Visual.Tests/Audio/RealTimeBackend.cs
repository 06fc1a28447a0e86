/*
 * Stands in for a windowed backend by making each frame wait for real time, so sound tests run at
 * playing speed without drawing anything.
 */
using System.Diagnostics;
using Difframa.Engine;

namespace Difframa.Visual.Tests.Audio;

/// <summary>No window, but frames paced at 60 per second of real time, as a windowed run gives them.</summary>
internal sealed class RealTimeBackend : IBackend
{
    private const double FrameSeconds = 1.0 / 60.0;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double last;

    public bool IsHeadless => true;
    public string DeviceModel => "real-time test";
    public int TargetFrameRate { get; set; } = 60;
    public ScreenInfo Screen { get; } = new() { Width = 1280, Height = 720 };
    public bool CloseRequested => false;

    public void Attach(EngineHost host) { }

    public double BeginFrame()
    {
        while (clock.Elapsed.TotalSeconds - last < FrameSeconds) Thread.Sleep(1);
        // Read again after the wait, since a sleep can overrun. The true time becomes the new
        // start, so a late frame returns a longer step and is not made up by shorter ones.
        double now = clock.Elapsed.TotalSeconds;
        double dt = now - last;
        last = now;
        return dt;
    }

    public void Render() { }
    public void EndFrame() { }
    public void Dispose() { }
}
