using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Difframa.Engine.Audio;
using Rl = Raylib_cs.Raylib;

namespace Difframa.Engine.Raylib.Audio;

/// <summary>
/// The sound card through Raylib: one float stereo stream whose callback, on Raylib's mixing
/// thread, copies out what our own mixer queued on the main thread. The queue is kept near
/// <see cref="TargetLatencySeconds"/> (see <see cref="StreamPacer"/>); when it runs dry the
/// card gets silence. Raylib's audio is process-wide, so only one device is open at a time.
/// </summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    public const double TargetLatencySeconds = 0.08;
    public const double MaxLatencySeconds = 0.25;

    // The only device whose queue the native callback reads; Raylib's callback carries no user pointer.
    private static RaylibAudioDevice? current;
    private static readonly object openGate = new();
    // A sound server that died under us can leave the native close waiting for ever; quitting
    // must not wait with it.
    private static readonly TimeSpan Close_wait = TimeSpan.FromSeconds(5);
    private static bool closeAbandoned;

    private readonly StereoRingBuffer queue;
    private readonly StreamPacer pacer;
    private Raylib_cs.AudioStream stream;
    private long framesConsumed;
    private long underrunFrames;
    private int largestRequest;
    private long droppedFrames;
    private int peakBits;
    private float[] padding = Array.Empty<float>();
    private bool disposed;

    private RaylibAudioDevice(Raylib_cs.AudioStream stream, int sampleRate)
    {
        this.stream = stream;
        SampleRate = sampleRate;
        int target = (int)(TargetLatencySeconds * sampleRate);
        int max = (int)(MaxLatencySeconds * sampleRate);
        pacer = new StreamPacer(sampleRate, target, max);
        queue = new StereoRingBuffer(max);
    }

    /// <summary>
    /// Opens the default sound device; null (with the reason) when there is none, when Raylib
    /// cannot open it, or when a device is already open in this process.
    /// </summary>
    public static RaylibAudioDevice? TryOpen(out string? failure, int sampleRate = AudioSystem.DefaultSampleRate)
    {
        lock (openGate)
        {
            if (current is not null)
            {
                failure = "a sound device is already open";
                return null;
            }
            if (closeAbandoned)
            {
                failure = "the last sound device never finished closing";
                return null;
            }
            Rl.InitAudioDevice();
            if (!Rl.IsAudioDeviceReady())
            {
                failure = "Raylib could not open the default sound device";
                return null;
            }
            var stream = Rl.LoadAudioStream((uint)sampleRate, 32, 2);
            if (!Rl.IsAudioStreamValid(stream))
            {
                Rl.CloseAudioDevice();
                failure = "Raylib could not create an audio stream";
                return null;
            }
            var device = new RaylibAudioDevice(stream, sampleRate);
            Volatile.Write(ref current, device);
            Rl.SetAudioStreamCallback(stream, &Fill);
            Rl.PlayAudioStream(stream);
            failure = null;
            return device;
        }
    }

    public string Name => "raylib";
    public int SampleRate { get; }
    public bool IsSilent => false;

    /// <summary>Frames the card has taken so far (silence included): its clock.</summary>
    public long FramesConsumed => Interlocked.Read(ref framesConsumed);

    /// <summary>Frames the card asked for when nothing was queued.</summary>
    public long UnderrunFrames => Interlocked.Read(ref underrunFrames);

    /// <summary>The most frames the card has asked for in one call: a busy sound server asks for more than the queue is steered to hold.</summary>
    public int LargestRequestFrames => Volatile.Read(ref largestRequest);

    /// <summary>Frames rendered but not queued because the queue was at its maximum.</summary>
    public long DroppedFrames => Interlocked.Read(ref droppedFrames);

    /// <summary>Frames waiting for the card.</summary>
    public int QueuedFrames => queue.Count;

    /// <summary>The loudest sample handed to the card since the last <see cref="ResetPeak"/>.</summary>
    public float PeakDelivered => BitConverter.Int32BitsToSingle(Volatile.Read(ref peakBits));

    public void ResetPeak() => Volatile.Write(ref peakBits, 0);

    public int FramesToRender(double unscaledDeltaSeconds) => pacer.FramesToRender(unscaledDeltaSeconds, queue.Count);

    public void Submit(ReadOnlySpan<float> interleavedStereo)
    {
        if (disposed) return;
        int frames = interleavedStereo.Length / 2;
        var (silence, keep) = pacer.Queue(frames, queue.Count, FramesConsumed > 0);
        if (silence > 0)
        {
            if (padding.Length < silence * 2) padding = new float[silence * 2];
            queue.Write(padding.AsSpan(0, silence * 2));
        }
        if (keep < frames) Interlocked.Add(ref droppedFrames, frames - keep);
        queue.Write(interleavedStereo[((frames - keep) * 2)..]);
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        var device = Volatile.Read(ref current);
        if (device is null)
        {
            output.Clear();
            return;
        }
        int got = device.queue.Read(output);
        for (int seen = Volatile.Read(ref device.largestRequest); (int)frames > seen; seen = Volatile.Read(ref device.largestRequest))
            if (Interlocked.CompareExchange(ref device.largestRequest, (int)frames, seen) == seen) break;
        if (got < (int)frames)
        {
            output[(got * 2)..].Clear();
            Interlocked.Add(ref device.underrunFrames, frames - got);
        }
        Interlocked.Add(ref device.framesConsumed, frames);
        float peak = 0f;
        for (int i = 0; i < got * 2; i++) peak = MathF.Max(peak, MathF.Abs(output[i]));
        if (peak > device.PeakDelivered) Volatile.Write(ref device.peakBits, BitConverter.SingleToInt32Bits(peak));
    }

    public void Dispose()
    {
        lock (openGate)
        {
            if (disposed) return;
            disposed = true;
            var closing = stream;
            var close = new Thread(() =>
            {
                Rl.StopAudioStream(closing);
                // Unloading takes Raylib's audio lock, so no callback runs past this point.
                Rl.UnloadAudioStream(closing);
                Rl.CloseAudioDevice();
            }) { IsBackground = true, Name = "Sound device close" };
            close.Start();
            stream = default;
            if (!close.Join(Close_wait))
            {
                closeAbandoned = true;
                Console.Error.WriteLine($"The sound device did not close within {Close_wait.TotalSeconds:0} s (the sound server may have gone); carrying on without it");
                return;
            }
            if (ReferenceEquals(Volatile.Read(ref current), this)) Volatile.Write(ref current, null);
        }
    }
}
