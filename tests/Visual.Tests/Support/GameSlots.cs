namespace Difframa.Visual.Tests.Support;

/// <summary>
/// The game processes of the visual tests run a few at a time. Each one draws with software GL
/// on several cores, so starting them all side by side only makes every one of them slower, and
/// on a busy machine slow enough to look hung. One gate for the whole test process.
/// </summary>
public static class GameSlots
{
    /// <summary>Game processes allowed at once: about one per four cores, at least one.</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private static readonly SemaphoreSlim gate = new(Count, Count);

    /// <summary>Waits for a free slot; dispose the result to give it back.</summary>
    public static IDisposable Take()
    {
        gate.Wait();
        return new Slot();
    }

    private sealed class Slot : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0) gate.Release();
        }
    }

    /// <summary>
    /// How long a run of <paramref name="frames"/> frames may take before it counts as hung: a
    /// start-up allowance plus a share per frame some thirty times what a frame costs on an idle
    /// machine, so that only a game that has stopped advancing reaches it.
    /// </summary>
    public static TimeSpan Limit(int frames) => TimeSpan.FromSeconds(StartSeconds + frames * SecondsPerFrame);

    private const double StartSeconds = 60;
    private const double SecondsPerFrame = 0.5;
}
