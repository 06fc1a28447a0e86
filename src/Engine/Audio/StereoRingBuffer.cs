namespace Difframa.Engine.Audio;

/// <summary>
/// Interleaved stereo frames handed from the main thread (the only writer) to a device's
/// playback thread (the only reader) without locks: each side publishes its counter after
/// touching the samples, and reads the other's counter before.
/// </summary>
internal sealed class StereoRingBuffer
{
    private readonly float[] data;
    private readonly int mask;
    private long written;
    private long read;

    public StereoRingBuffer(int minimumFrames)
    {
        int capacity = 1;
        while (capacity < minimumFrames) capacity <<= 1;
        Capacity = capacity;
        mask = capacity - 1;
        data = new float[capacity * 2];
    }

    /// <summary>Frames the buffer can hold.</summary>
    public int Capacity { get; }

    /// <summary>Frames waiting to be read.</summary>
    public int Count => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    /// <summary>Frames read so far, ever.</summary>
    public long TotalRead => Volatile.Read(ref read);

    /// <summary>Writer side: appends as many frames as fit; returns how many did.</summary>
    public int Write(ReadOnlySpan<float> stereo)
    {
        long w = written;
        int free = Capacity - (int)(w - Volatile.Read(ref read));
        int frames = Math.Min(stereo.Length / 2, free);
        int start = (int)(w & mask);
        int first = Math.Min(frames, Capacity - start);
        stereo[..(first * 2)].CopyTo(data.AsSpan(start * 2));
        stereo.Slice(first * 2, (frames - first) * 2).CopyTo(data);
        Volatile.Write(ref written, w + frames);
        return frames;
    }

    /// <summary>Reader side: fills from the front of <paramref name="stereo"/> as far as frames are waiting; returns how many.</summary>
    public int Read(Span<float> stereo)
    {
        long r = read;
        int available = (int)(Volatile.Read(ref written) - r);
        int frames = Math.Min(stereo.Length / 2, available);
        int start = (int)(r & mask);
        int first = Math.Min(frames, Capacity - start);
        data.AsSpan(start * 2, first * 2).CopyTo(stereo);
        data.AsSpan(0, (frames - first) * 2).CopyTo(stereo[(first * 2)..]);
        Volatile.Write(ref read, r + frames);
        return frames;
    }
}
