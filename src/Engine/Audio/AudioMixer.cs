namespace Rivet.Audio;

/// <summary>
/// A tree of <see cref="AudioMixerGroup"/>s under a root named "Master", with volume parameters exposed by
/// name so that game code can turn a group up or down without holding the group. Content builds a mixer
/// and hands it to the asset catalogue:
/// <code>
/// var mixer = new AudioMixer("Game");
/// mixer.ExposeVolume(mixer.AddGroup("SoundFx"), "SoundFx_Volume");
/// </code>
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The name of every mixer's root group.</summary>
    public const string MasterGroupName = "Master";

    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposedVolumes = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroupName, parent: null);
        _groups.Add(Master);
    }

    public string Name { get; }

    /// <summary>The root group; every other group sits below it.</summary>
    public AudioMixerGroup Master { get; }

    /// <summary>Every group, the root first, then in the order they were added.</summary>
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Adds a group below <paramref name="parent"/> (the root when null). Group names are unique within a mixer.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains('/')) throw new ArgumentException($"The mixer group name '{name}' cannot hold '/', which separates the names of a path.", nameof(name));
        if (parent is not null && parent.Mixer != this) throw new ArgumentException($"The group '{parent.Path}' belongs to the mixer '{parent.Mixer.Name}', not '{Name}'.", nameof(parent));
        if (GetGroup(name) is not null) throw new ArgumentException($"The mixer '{Name}' has a group named '{name}' already.", nameof(name));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>Lets <see cref="SetFloat"/> and <see cref="GetFloat"/> reach the volume of <paramref name="group"/> as <paramref name="parameter"/>.</summary>
    public void ExposeVolume(AudioMixerGroup group, string parameter)
    {
        ArgumentNullException.ThrowIfNull(group);
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (group.Mixer != this) throw new ArgumentException($"The group '{group.Path}' belongs to the mixer '{group.Mixer.Name}', not '{Name}'.", nameof(group));
        if (!_exposedVolumes.TryAdd(parameter, group)) throw new ArgumentException($"The mixer '{Name}' exposes a parameter named '{parameter}' already.", nameof(parameter));
    }

    /// <summary>Sets an exposed volume, in dB. Returns false, changing nothing, when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        if (!_exposedVolumes.TryGetValue(parameter, out var group)) return false;
        group.Volume = decibels;
        return true;
    }

    /// <summary>Reads an exposed volume, in dB. Returns false (and 0) when no parameter has that name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        if (_exposedVolumes.TryGetValue(parameter, out var group))
        {
            decibels = group.Volume;
            return true;
        }
        decibels = 0f;
        return false;
    }

    /// <summary>The group named exactly <paramref name="name"/>, or null.</summary>
    public AudioMixerGroup? GetGroup(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        foreach (var group in _groups)
        {
            if (group.Name == name) return group;
        }
        return null;
    }

    /// <summary>The groups whose <see cref="AudioMixerGroup.Path"/> contains <paramref name="path"/> (ordinal), in
    /// the order of <see cref="Groups"/>; the empty path matches every group.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var matches = new List<AudioMixerGroup>();
        foreach (var group in _groups)
        {
            if (group.Path.Contains(path, StringComparison.Ordinal)) matches.Add(group);
        }
        return matches.ToArray();
    }

    public override string ToString() => $"{Name} ({_groups.Count} groups)";
}
