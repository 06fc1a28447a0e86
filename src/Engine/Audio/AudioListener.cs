namespace Difframa.Engine.Audio;

/// <summary>
/// The ears of the scene: its volume and pause act on every source of the host. Sound is
/// heard with or without a listener; the component is the handle scenes hold to these two settings.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>0..1 over everything heard.</summary>
    public float Volume
    {
        get => AudioSystem.Of(Host).ListenerVolume;
        set => AudioSystem.Of(Host).ListenerVolume = value;
    }

    /// <summary>Holds every source that does not ignore the listener's pause.</summary>
    public bool Pause
    {
        get => AudioSystem.Of(Host).Paused;
        set => AudioSystem.Of(Host).Paused = value;
    }
}
