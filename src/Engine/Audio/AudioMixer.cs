namespace Difframa.Engine.Audio;

/// <summary>
/// A tree of mixer groups under "Master", with named parameters exposed for the game to set.
/// An exposed parameter is a group's volume in decibels (-80 dB is silence).
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroupName = "Master";

    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, AudioMixerGroup> exposedVolumes = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroupName, null);
        groups.Add(Master);
    }

    /// <summary>The game's mixer: groups "Master", "Music" and "Sound", each volume exposed under its group's name.</summary>
    public static AudioMixer CreateDefault()
    {
        var mixer = new AudioMixer("Main");
        mixer.ExposeVolume(MasterGroupName, mixer.Master);
        mixer.ExposeVolume("Music", mixer.AddGroup("Music"));
        mixer.ExposeVolume("Sound", mixer.AddGroup("Sound"));
        return mixer;
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    /// <summary>Names of the exposed parameters.</summary>
    public IEnumerable<string> ExposedParameters => exposedVolumes.Keys;

    /// <summary>Adds a group feeding <paramref name="parent"/> (the master group when null).</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent is not null && parent.AudioMixer != this) throw new ArgumentException("the parent belongs to another mixer", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        groups.Add(group);
        return group;
    }

    /// <summary>The first group with this name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name) => groups.FirstOrDefault(g => g.Name == name);

    /// <summary>Exposes the volume of a group of this mixer under a parameter name.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group)
    {
        if (group.AudioMixer != this) throw new ArgumentException("the group belongs to another mixer", nameof(group));
        exposedVolumes[parameter] = group;
    }

    /// <summary>Sets an exposed parameter in decibels (clamped to [-80, 20]). False for an unknown name or NaN.</summary>
    public bool SetFloat(string name, float value)
    {
        if (float.IsNaN(value) || !exposedVolumes.TryGetValue(name, out var group)) return false;
        group.VolumeDecibels = value;
        return true;
    }

    /// <summary>Reads an exposed parameter in decibels. False (and 0) for an unknown name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (exposedVolumes.TryGetValue(name, out var group))
        {
            value = group.VolumeDecibels;
            return true;
        }
        value = 0f;
        return false;
    }

    /// <summary>Returns an exposed parameter to 0 dB. False for an unknown name.</summary>
    public bool ClearFloat(string name) => SetFloat(name, 0f);

    public override string ToString() => Name;
}
