namespace Difframa.Engine.Audio;

/// <summary>
/// A sound held in memory: 32-bit float PCM frames, mono or stereo (interleaved left, right),
/// at its own sample rate. A clip never changes once made, so any number of sources may play it.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    internal AudioClip(string name, float[] ownedInterleaved, int channels, int frequency)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (frequency is < 1000 or > 192000) throw new ArgumentOutOfRangeException(nameof(frequency), frequency, "sample rate out of range");
        if (ownedInterleaved.Length % channels != 0) throw new ArgumentException("the sample count is not a whole number of frames", nameof(ownedInterleaved));
        // A NaN would poison every buffer it is mixed into and reach the speakers as noise.
        for (int i = 0; i < ownedInterleaved.Length; i++)
            if (!float.IsFinite(ownedInterleaved[i])) ownedInterleaved[i] = 0f;
        Name = name;
        data = ownedInterleaved;
        Channels = channels;
        Frequency = frequency;
        Samples = ownedInterleaved.Length / channels;
    }

    /// <summary>Makes a clip from a copy of the samples (interleaved when stereo).</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> interleaved, int channels, int frequency) =>
        new(name, interleaved.ToArray(), channels, frequency);

    public string Name { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Sample rate in frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Length in frames (a stereo frame is one left and one right sample).</summary>
    public int Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => (float)LengthSeconds;

    public double LengthSeconds => (double)Samples / Frequency;

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<float> Data => data;

    internal float[] RawData => data;

    /// <summary>Copies samples starting at frame <paramref name="offsetSamples"/>; false when the offset is outside the clip.</summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        if (offsetSamples < 0 || offsetSamples > Samples) return false;
        var from = data.AsSpan(offsetSamples * Channels);
        int n = Math.Min(from.Length, destination.Length);
        from[..n].CopyTo(destination);
        return true;
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {Frequency} Hz)";
}
