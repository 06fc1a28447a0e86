using System.Collections.Concurrent;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// How the local platform services (ads, analytics, remote configuration, purchases) answer:
/// on the main thread, at the start of a later frame, never inside the caller's stack. Work
/// posted from any thread runs at the next frame's start; timed work once that much real time
/// has passed, and never in the frame that asked.
/// </summary>
public sealed class Service_queue : IHostSystem
{
    private readonly EngineHost host;
    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<(double At, int NotBefore, Action Work)> timed = new();

    private Service_queue(EngineHost host) => this.host = host;

    // Before the interface and the input maps, so an answer is seen by this frame's updates.
    public int Order => -300;

    public static Service_queue Of(EngineHost host)
    {
        var q = host.GetService<Service_queue>();
        if (q is not null) return q;
        q = new Service_queue(host);
        host.SetService(q);
        host.AddSystem(q);
        return q;
    }

    /// <summary>Runs <paramref name="work"/> on the main thread at the start of the next frame (any thread may post).</summary>
    public void Post(Action work) => posted.Enqueue(work);

    /// <summary>Runs <paramref name="work"/> on the main thread once <paramref name="seconds"/> of real time have passed, one frame later at the soonest.</summary>
    public void After(double seconds, Action work) =>
        Post(() => timed.Add((host.Time.UnscaledTimeAsDouble + Math.Max(0, seconds), host.Time.FrameCount + 1, work)));

    public int Pending => posted.Count + timed.Count;

    public void BeforeUpdate()
    {
        // Work posted while this runs waits for the next frame.
        int n = posted.Count;
        for (int i = 0; i < n && posted.TryDequeue(out var work); i++) Run(work);
        if (timed.Count == 0) return;
        double now = host.Time.UnscaledTimeAsDouble;
        int frame = host.Time.FrameCount;
        // In the order they were asked for; work added meanwhile waits for the next frame.
        int count = timed.Count;
        for (int i = 0; i < count;)
        {
            var t = timed[i];
            if (t.At > now + 1e-9 || t.NotBefore > frame) { i++; continue; }
            timed.RemoveAt(i);
            count--;
            Run(t.Work);
        }
    }

    public void AfterLateUpdate() { }

    private void Run(Action work)
    {
        try { work(); }
        catch (Exception e) { host.Log.LogError($"A service answer failed: {e}"); }
    }
}
