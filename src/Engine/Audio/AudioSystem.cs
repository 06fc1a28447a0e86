namespace Difframa.Engine.Audio;

/// <summary>
/// The host's audio: the mixer, the enabled sources and the output device. After every frame's
/// LateUpdate it asks the device how many frames the frame was worth, advances every source by
/// that many and, unless the device is silent, mixes them in software (per-block gain ramps,
/// so fades and mixer changes do not crackle) and hands the block to the device.
/// Reach it with <see cref="Of"/>; install a device with <see cref="Install"/>.
/// </summary>
public sealed class AudioSystem : IHostSystem, IDisposable
{
    /// <summary>The mixer's output rate, and the rate the synthesis kit renders at by default.</summary>
    public const int DefaultSampleRate = 44100;

    public const string NoDeviceWarning = "No sound device could be opened; the game runs silently.";

    // After the interface and input systems; only the order relative to LateUpdate matters.
    private const int SystemOrder = 900;

    private readonly EngineHost host;
    private readonly List<AudioSource> sources = new();
    private readonly List<Voice> fades = new();
    private float[] block = Array.Empty<float>();
    private float listenerVolume = 1f;
    private bool disposed;

    private AudioSystem(EngineHost host, IAudioDevice device)
    {
        this.host = host;
        Device = device;
    }

    /// <summary>Installs the audio system on a host with a device (the null device when none), or swaps the device of the installed one.</summary>
    public static AudioSystem Install(EngineHost host, IAudioDevice? device = null)
    {
        var existing = host.GetService<AudioSystem>();
        if (existing is not null)
        {
            if (device is not null) existing.UseDevice(device);
            return existing;
        }
        var made = new AudioSystem(host, device ?? new NullAudioDevice());
        host.SetService(made);
        host.AddSystem(made);
        return made;
    }

    /// <summary>
    /// Installs with the device that <paramref name="open"/> returns; when it returns null or
    /// throws, writes one warning and installs the null device, so the game runs silently.
    /// </summary>
    public static AudioSystem InstallWithFallback(EngineHost host, Func<IAudioDevice?> open)
    {
        IAudioDevice? device;
        string? reason = null;
        // Whatever goes wrong opening sound (a missing native library, a refused device), the game goes on silently.
        try
        {
            device = open();
        }
        catch (Exception e)
        {
            device = null;
            reason = e.Message;
        }
        if (device is null)
            host.Log.LogWarning(reason is null ? NoDeviceWarning : $"{NoDeviceWarning} ({reason})");
        return Install(host, device ?? new NullAudioDevice());
    }

    /// <summary>The host's audio system, installed with the null device on first use.</summary>
    public static AudioSystem Of(EngineHost host) => host.GetService<AudioSystem>() ?? Install(host);

    public int Order => SystemOrder;

    public IAudioDevice Device { get; private set; }

    public int SampleRate => Device.SampleRate;

    /// <summary>The game's mixer, with groups "Master", "Music" and "Sound" and those three exposed.</summary>
    public AudioMixer Mixer { get; } = AudioMixer.CreateDefault();

    /// <summary>The listener's volume, 0..1, over every source that does not ignore it.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true every source holds its place, except those that ignore the listener's pause.</summary>
    public bool Paused { get; set; }

    /// <summary>The enabled sources, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Replaces the output device; the old one is closed. Playback goes on where it was.</summary>
    public void UseDevice(IAudioDevice device)
    {
        if (ReferenceEquals(device, Device)) return;
        var old = Device;
        Device = device;
        fades.Clear();
        old.Dispose();
    }

    /// <summary>
    /// Advances every source by <paramref name="frames"/> output frames and, when the device
    /// listens, mixes and submits them. The frame loop calls this; tests may call it directly.
    /// </summary>
    public void Render(int frames)
    {
        if (frames <= 0 || disposed) return;
        if (Device.IsSilent)
        {
            fades.Clear();
            for (int i = 0; i < sources.Count; i++) sources[i].Render(this, Span<float>.Empty, frames, SampleRate);
            return;
        }
        if (block.Length < frames * 2) block = new float[frames * 2];
        var mix = block.AsSpan(0, frames * 2);
        mix.Clear();
        // Fades first: a source may add new ones while it renders, and those start next block.
        var fading = fades.ToArray();
        fades.Clear();
        foreach (var v in fading) v.Mix(mix, frames, v.LastStep, v.LastLoop, 0f, 0f);
        for (int i = 0; i < sources.Count; i++) sources[i].Render(this, mix, frames, SampleRate);
        for (int i = 0; i < mix.Length; i++)
        {
            float s = mix[i];
            mix[i] = float.IsNaN(s) ? 0f : Math.Clamp(s, -1f, 1f);
        }
        Device.Submit(mix);
    }

    void IHostSystem.BeforeUpdate() { }

    void IHostSystem.AfterLateUpdate() => Render(Device.FramesToRender(host.Time.UnscaledDeltaTime));

    internal bool IsMixing => !Device.IsSilent;

    internal void Register(AudioSource source)
    {
        if (!sources.Contains(source)) sources.Add(source);
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    /// <summary>A voice that was stopped while audible ramps to silence over the next block instead of clicking.</summary>
    internal void FadeOut(Voice voice)
    {
        if (IsMixing && voice.Audible && !voice.Ended) fades.Add(voice);
    }

    /// <summary>Like <see cref="FadeOut"/> for a voice that is held (paused): a copy fades, the voice itself will rise from silence.</summary>
    internal void FadeOutCopy(Voice voice)
    {
        if (IsMixing && voice.Audible && !voice.Ended) fades.Add(voice.CloneForFade());
        voice.GainLeft = 0f;
        voice.GainRight = 0f;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        sources.Clear();
        fades.Clear();
        Device.Dispose();
    }
}
