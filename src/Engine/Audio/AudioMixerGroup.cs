namespace Difframa.Engine.Audio;

/// <summary>
/// A bus of an <see cref="AudioMixer"/>. Sources routed here are scaled by this group's volume
/// and by every parent's, up to the mixer's "Master".
/// </summary>
public sealed class AudioMixerGroup
{
    private float volumeDecibels;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        AudioMixer = mixer;
        Name = name;
        Parent = parent;
    }

    public string Name { get; }

    /// <summary>The mixer this group belongs to (where its exposed parameters are set).</summary>
    public AudioMixer AudioMixer { get; }

    /// <summary>The group this one feeds; null for the master group.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>Level in decibels, clamped to [-80, 20]; NaN is ignored. 0 dB passes sound unchanged.</summary>
    public float VolumeDecibels
    {
        get => volumeDecibels;
        set
        {
            if (float.IsNaN(value)) return;
            volumeDecibels = Math.Clamp(value, Decibels.Silence, Decibels.Maximum);
        }
    }

    /// <summary>The linear gain of this group times that of every parent.</summary>
    public float EffectiveGain
    {
        get
        {
            float gain = 1f;
            for (var g = this; g is not null; g = g.Parent) gain *= Decibels.ToLinear(g.volumeDecibels);
            return gain;
        }
    }

    public override string ToString() => $"{AudioMixer.Name}/{Name}";
}
