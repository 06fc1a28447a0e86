namespace Difframa.Engine.Audio;

/// <summary>
/// Plays a clip, and any number of one-shots, into a mixer group. Playback advances once per
/// frame by unscaled time, with or without a sound device, so <see cref="IsPlaying"/> and
/// <see cref="Time"/> can be watched in headless runs. A muted source plays on in silence.
/// Disabling the component or deactivating its object stops it; with <see cref="PlayOnAwake"/>
/// it starts its clip each time it is enabled. Main thread only.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>One-shots past this many at once drop the oldest, so a stuck caller cannot pile up voices.</summary>
    public const int MaxOneShots = 32;

    public const string DisabledPlayWarning = "Can not play a disabled audio source";
    public const string NullOneShotWarning = "PlayOneShot was called with a null AudioClip.";

    private readonly List<Voice> oneShots = new();
    private AudioClip? clip;
    private Voice? main;
    private bool paused;
    private float volume = 1f;
    private float pitch = 1f;
    private float pan;
    private AudioSystem? system;

    /// <summary>The clip <see cref="Play"/> starts. Changing it stops the clip that was playing.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            clip = value;
            StopMain();
        }
    }

    /// <summary>0..1; scales the clip and the one-shots.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed, 0..3 (2 plays an octave higher in half the time).</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
    }

    /// <summary>-1 (left only) .. 1 (right only); 0 leaves both sides at full level.</summary>
    public float PanStereo
    {
        get => pan;
        set => pan = float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);
    }

    /// <summary>Silences the source without stopping it: time still runs and the clip still ends.</summary>
    public bool Mute { get; set; }

    public bool Loop { get; set; }

    /// <summary>Start the clip whenever the component becomes enabled (true by default).</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Keep playing while the listener is paused (for interface sounds over a pause).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>Ignore the listener's volume.</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>The mixer group this source feeds; null sends it to the master group of the host's mixer.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while the clip or a one-shot is playing and the source is not paused.</summary>
    public bool IsPlaying => !paused && (main is not null || oneShots.Count > 0);

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/> (or a stop).</summary>
    public bool IsPaused => paused && (main is not null || oneShots.Count > 0);

    /// <summary>
    /// Playback position of the clip in seconds; 0 when stopped. Setting it while the clip plays
    /// or is paused moves the position (clamped to the clip).
    /// </summary>
    public new float Time
    {
        get => main is null ? 0f : (float)(main.Position / main.Clip.Frequency);
        set
        {
            if (main is null || float.IsNaN(value)) return;
            main.Position = Math.Clamp(value * (double)main.Clip.Frequency, 0, main.Clip.Samples);
        }
    }

    /// <summary>Playback position of the clip in frames; 0 when stopped.</summary>
    public int TimeSamples
    {
        get => main is null ? 0 : (int)main.Position;
        set
        {
            if (main is null) return;
            main.Position = Math.Clamp(value, 0, main.Clip.Samples);
        }
    }

    /// <summary>Starts the clip from its beginning (restarting it if it plays) and resumes a pause.</summary>
    public void Play()
    {
        if (!CanPlay()) return;
        StopMain();
        paused = false;
        if (clip is null) return;
        main = new Voice(clip);
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var v in oneShots) system?.FadeOut(v);
        oneShots.Clear();
        paused = false;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (paused || (main is null && oneShots.Count == 0)) return;
        paused = true;
        if (main is not null) system?.FadeOutCopy(main);
        foreach (var v in oneShots) system?.FadeOutCopy(v);
    }

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void UnPause() => paused = false;

    /// <summary>One-shots still sounding.</summary>
    public int OneShotCount => oneShots.Count;

    /// <summary>Plays a clip once over whatever else the source plays, at Volume × <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Debug.LogWarning(NullOneShotWarning, this);
            return;
        }
        if (!CanPlay()) return;
        if (oneShots.Count >= MaxOneShots)
        {
            system?.FadeOut(oneShots[0]);
            oneShots.RemoveAt(0);
        }
        oneShots.Add(new Voice(oneShot, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale)));
    }

    protected internal override void OnEnable()
    {
        system = AudioSystem.Of(Host);
        system.Register(this);
        if (PlayOnAwake && clip is not null) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        system?.Unregister(this);
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Debug.LogWarning(DisabledPlayWarning, this);
        return false;
    }

    private void StopMain()
    {
        if (main is null) return;
        system?.FadeOut(main);
        main = null;
    }

    /// <summary>Called by the audio system once per frame: advances, and mixes when <paramref name="stereo"/> is not empty.</summary>
    internal void Render(AudioSystem owner, Span<float> stereo, int frames, int outputRate)
    {
        if (main is null && oneShots.Count == 0) return;
        bool held = paused || (owner.Paused && !IgnoreListenerPause);
        if (held)
        {
            // A listener pause fades what was audible; the voices keep their place.
            if (!paused)
            {
                if (main is not null && main.Audible) owner.FadeOutCopy(main);
                foreach (var v in oneShots) if (v.Audible) owner.FadeOutCopy(v);
            }
            return;
        }
        bool mixing = !stereo.IsEmpty;
        float gain = volume * (OutputAudioMixerGroup ?? owner.Mixer.Master).EffectiveGain
            * (IgnoreListenerVolume ? 1f : owner.ListenerVolume);
        if (Mute) gain = 0f;
        float left = pan > 0f ? 1f - pan : 1f;
        float right = pan < 0f ? 1f + pan : 1f;
        if (main is not null)
        {
            double step = main.Clip.Frequency / (double)outputRate * pitch;
            if (mixing) main.Mix(stereo, frames, step, Loop, gain * left, gain * right);
            else main.Advance(frames, step, Loop);
            if (main.Ended) main = null;
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var v = oneShots[i];
            double step = v.Clip.Frequency / (double)outputRate * pitch;
            float g = gain * v.VolumeScale;
            if (mixing) v.Mix(stereo, frames, step, false, g * left, g * right);
            else v.Advance(frames, step, false);
            if (v.Ended) oneShots.RemoveAt(i);
        }
    }
}
