namespace Rivet.Audio;

/// <summary>
/// A group of an <see cref="AudioMixer"/>: sources routed to it are heard at its volume times the volumes of
/// every group above it, so turning a parent down turns down all its children.
/// </summary>
public sealed class AudioMixerGroup
{
    private float _volume;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
        Path = parent is null ? name : parent.Path + "/" + name;
        Gain = 1f;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>The group above this one; null for the mixer's root.</summary>
    public AudioMixerGroup? Parent { get; }

    /// <summary>The names from the root down to this group, joined by '/', such as "Master/SoundFx".</summary>
    public string Path { get; }

    /// <summary>The group's own volume in dB; 0 leaves the sound as it is, <see cref="Decibels.Silence"/> and below mute it.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"The volume of the mixer group '{Path}' must be a finite number of dB.");
            _volume = value;
            Gain = Decibels.ToGain(value);
        }
    }

    /// <summary>The linear gain of <see cref="Volume"/> alone.</summary>
    public float Gain { get; private set; }

    /// <summary>The linear gain a routed source is heard at: this group's gain times that of every group above it.</summary>
    public float TotalGain
    {
        get
        {
            var gain = Gain;
            for (var group = Parent; group is not null; group = group.Parent) gain *= group.Gain;
            return gain;
        }
    }

    public override string ToString() => $"{Mixer.Name}: {Path}";
}
