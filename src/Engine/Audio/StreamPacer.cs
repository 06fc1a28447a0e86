namespace Difframa.Engine.Audio;

/// <summary>
/// Keeps a device's queue near a target latency while the sources advance by game time.
/// Each frame renders what the frame lasted, nudged by at most a few percent towards the target
/// so the game's clock and the card's cannot drift apart. A queue that ran dry (after a long
/// frame) is brought straight back to the target, padded with silence or keeping only the
/// newest frames, rather than by rushing or dragging the sources; late sound is worse than lost
/// sound. Until the card has taken its first frames the queue holds no more than the target.
/// </summary>
internal sealed class StreamPacer
{
    // Share of the distance to the target corrected per frame, and the most a frame may be stretched.
    private const double Steering = 0.05;
    private const double MaxStretch = 0.02;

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

    /// <summary>
    /// How to queue a block of <paramref name="frames"/> while <paramref name="queued"/> wait:
    /// frames of silence to put first, and how many of the block's newest frames to keep.
    /// A queue that has all but run dry, or a card that has not started, is brought back to the
    /// target; otherwise the block is kept up to the maximum.
    /// </summary>
    public (int Silence, int Keep) Queue(int frames, int queued, bool cardStarted = true)
    {
        bool starved = queued < TargetFrames / 4;
        if (!starved && cardStarted) return (0, Math.Clamp(MaxFrames - queued, 0, frames));
        int silence = starved ? Math.Max(0, TargetFrames - queued - frames) : 0;
        return (silence, Math.Clamp(TargetFrames - queued - silence, 0, frames));
    }
}
