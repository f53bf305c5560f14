/*
 * Holds rendered samples with the format needed to play them, and checks name, rate, channel count
 * and whole frames once in the constructor, so the derived properties can divide without guarding.
 * Sample values are not checked here; WavWriter clamps or rejects them.
 */
namespace SoundSynth.Output;

/// <summary>A finished sound: samples from -1 to 1, channels interleaved, and the catalogue name it is saved under.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, int sampleRate, int channels, float[] samples)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        ArgumentNullException.ThrowIfNull(samples);
        // Five samples in stereo leave a remainder of 1 and are refused; an empty array passes as
        // zero frames.
        if (samples.Length % channels != 0) throw new ArgumentException($"{samples.Length} samples do not split into whole frames of {channels} channels.", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        // Keeps the caller's array itself, so later writes to it change the clip.
        Samples = samples;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    public float[] Samples { get; }

    public int Frames => Samples.Length / Channels;

    public double DurationSeconds => Frames / (double)SampleRate;
}
