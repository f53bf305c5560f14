namespace Rivet.Audio;

/// <summary>
/// A sound decoded into memory: interleaved 16-bit samples (left then right for stereo), a channel count and
/// a sample rate. Whatever a file stored (8-bit, 16-bit, float, Vorbis), the clip keeps 16-bit: that is what
/// the sound output takes, and it halves what the music costs in memory next to floats.
/// Clips come from <see cref="Load"/> (WAV or OGG, told apart by their first bytes), the format-specific
/// readers, or samples made in code.
/// </summary>
public sealed class AudioClip
{
    /// <summary>The lowest sample rate the sound output plays.</summary>
    public const int MinSampleRate = 8000;

    /// <summary>The highest sample rate the sound output plays.</summary>
    public const int MaxSampleRate = 48000;

    private readonly short[] _samples;

    private AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
        FrameCount = samples.Length / channels;
        Length = (float)((double)FrameCount / sampleRate);
    }

    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount { get; }

    /// <summary>How long the clip plays, in seconds.</summary>
    public float Length { get; }

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>A clip of 16-bit samples made in code. The clip keeps <paramref name="samples"/> as it is, without a copy.</summary>
    public static AudioClip FromPcm16(string name, short[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        var problem = FindProblem(samples.Length, channels, sampleRate);
        if (problem is not null) throw new ArgumentException($"The clip '{name}' cannot be made: {problem}.", nameof(samples));
        return new AudioClip(name, samples, channels, sampleRate);
    }

    /// <summary>Reads a WAV file (integer PCM of 8 or 16 bits or 32-bit float, mono or stereo).</summary>
    /// <exception cref="InvalidDataException">The file is malformed, cut short or of a format not read.</exception>
    public static AudioClip FromWav(string name, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(stream);
        return WavReader.Read(name, ReadAll(stream));
    }

    /// <summary>Decodes an Ogg Vorbis file (mono or stereo) in full.</summary>
    /// <exception cref="InvalidDataException">The stream is not Ogg Vorbis, or cannot be decoded.</exception>
    public static AudioClip FromOgg(string name, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(stream);
        return OggDecoder.Read(name, stream);
    }

    /// <summary>Reads a WAV or an OGG file, told apart by its first bytes.</summary>
    /// <exception cref="InvalidDataException">The file is neither, or is malformed.</exception>
    public static AudioClip Load(string name, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(stream);
        var file = ReadAll(stream);
        if (WavReader.LooksLikeWav(file)) return WavReader.Read(name, file);
        if (OggDecoder.LooksLikeOgg(file))
        {
            using var memory = new MemoryStream(file, writable: false);
            return OggDecoder.Read(name, memory);
        }
        throw new InvalidDataException($"The sound '{name}' is neither a WAV (\"RIFF....WAVE\") nor an OGG (\"OggS\") file.");
    }

    /// <summary>Why samples of this shape cannot make a clip, or null when they can.</summary>
    internal static string? FindProblem(int sampleCount, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) return $"it has {channels} channels; only mono and stereo are played";
        if (sampleRate is < MinSampleRate or > MaxSampleRate) return $"its sample rate of {sampleRate} Hz lies outside {MinSampleRate} to {MaxSampleRate} Hz";
        if (sampleCount == 0) return "it has no samples";
        if (sampleCount % channels != 0) return $"{sampleCount} samples do not split into whole frames of {channels} channels";
        return null;
    }

    private static byte[] ReadAll(Stream stream)
    {
        using var copy = stream.CanSeek ? new MemoryStream(checked((int)Math.Max(0, stream.Length - stream.Position))) : new MemoryStream();
        stream.CopyTo(copy);
        return copy.Length == copy.Capacity ? copy.GetBuffer() : copy.ToArray();
    }

    public override string ToString() => $"{Name} ({Channels} ch, {SampleRate} Hz, {Length:0.###} s)";
}
