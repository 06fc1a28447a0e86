namespace Difframa.Engine.Audio;

/// <summary>
/// Keeps a device's queue near a target latency while the sources advance by game time.
/// Each frame renders what the frame lasted, nudged by a few percent towards the target so
/// the two clocks cannot drift apart; a block that would push the queue past the maximum
/// keeps only its newest frames (after a stall, late sound is worse than lost sound).
/// </summary>
internal sealed class StreamPacer
{
    // Share of the distance to the target corrected per frame, and the most a frame may be stretched.
    private const double Steering = 0.05;
    private const double MaxStretch = 0.05;

    private readonly FrameClock clock;

    public StreamPacer(int sampleRate, int targetFrames, int maxFrames)
    {
        if (targetFrames <= 0 || maxFrames < targetFrames) throw new ArgumentOutOfRangeException(nameof(maxFrames));
        clock = new FrameClock(sampleRate);
        TargetFrames = targetFrames;
        MaxFrames = maxFrames;
    }

    public int TargetFrames { get; }
    public int MaxFrames { get; }

    /// <summary>Frames to render for a frame of <paramref name="seconds"/> while <paramref name="queued"/> frames wait.</summary>
    public int FramesToRender(double seconds, int queued)
    {
        int ideal = clock.Frames(seconds);
        if (ideal == 0) return 0;
        double limit = Math.Max(1.0, ideal * MaxStretch);
        double correction = Math.Clamp((TargetFrames - queued) * Steering, -limit, limit);
        return Math.Max(0, ideal + (int)Math.Round(correction));
    }

    /// <summary>How many of the newest frames of a block of <paramref name="frames"/> to queue.</summary>
    public int FramesToKeep(int frames, int queued) => Math.Clamp(MaxFrames - queued, 0, frames);
}
