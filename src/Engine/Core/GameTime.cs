namespace Difframa.Engine;

/// <summary>Frame timing as components see it. Advanced once per frame by the host.</summary>
public sealed class GameTime
{
    /// <summary>Longest frame the game simulates, so a stall does not fling things across the scene.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private float timeScale = 1f;

    /// <summary>Length of one physics step, in scaled seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled duration of this frame (the fixed step while fixed updates run).</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled seconds since start, at the beginning of this frame.</summary>
    public float Time => (float)TimeAsDouble;
    public double TimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;
    public double UnscaledTimeAsDouble { get; private set; }

    /// <summary>Real seconds since start as the clock reports them (equals unscaled time headless).</summary>
    public double RealtimeSinceStartup => UnscaledTimeAsDouble;

    /// <summary>Frames begun so far; 1 in the first frame.</summary>
    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }
    internal double FixedAccumulator;

    private float deltaTime;

    internal void Advance(double realDelta)
    {
        float unscaled = (float)Math.Min(realDelta, MaximumDeltaTime);
        UnscaledDeltaTime = unscaled;
        deltaTime = unscaled * timeScale;
        UnscaledTimeAsDouble += unscaled;
        TimeAsDouble += (double)unscaled * timeScale;
        FixedAccumulator += (double)unscaled * timeScale;
        FrameCount++;
    }
}
