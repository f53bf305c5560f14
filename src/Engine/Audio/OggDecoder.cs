/*
 * Turns an Ogg Vorbis stream into an AudioClip of interleaved 16-bit samples. Read opens the
 * NVorbis reader and takes the format from it, ReadAll pulls floats chunk by chunk and converts
 * them, and the result is checked before the clip is built.
 */
using NVorbis;

namespace Rivet.Audio;

/// <summary>Decodes a whole Ogg Vorbis stream into memory through NVorbis.</summary>
internal static class OggDecoder
{
    private const int ChunkFrames = 4096;

    /// <summary>True when <paramref name="header"/> starts like an Ogg file.</summary>
    public static bool LooksLikeOgg(ReadOnlySpan<byte> header) => header.Length >= 4 && header[..4].SequenceEqual("OggS"u8);

    /// <summary>
    /// Decoding failures other than running out of memory surface as InvalidDataException naming
    /// the clip. The stream stays open for the caller.
    /// </summary>
    public static AudioClip Read(string name, Stream stream)
    {
        short[] samples;
        int channels;
        int sampleRate;
        try
        {
            using var reader = new VorbisReader(stream, closeOnDispose: false);
            channels = reader.Channels;
            sampleRate = reader.SampleRate;
            samples = ReadAll(reader);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The OGG file '{name}' cannot be read: {e.Message}", e);
        }
        var problem = AudioClip.FindProblem(samples.Length, channels, sampleRate);
        if (problem is not null) throw new InvalidDataException($"The OGG file '{name}' cannot be read: {problem}.");
        return AudioClip.FromPcm16(name, samples, channels, sampleRate);
    }

    private static short[] ReadAll(VorbisReader reader)
    {
        var channels = reader.Channels;
        // Sized in floats, not frames: stereo gives 4096 * 2 = 8192.
        var chunk = new float[ChunkFrames * channels];
        // The length in the stream's last page is a good first guess; a stream that lies about it still decodes.
        var expected = reader.TotalSamples > 0 && reader.TotalSamples < int.MaxValue / channels ? (int)reader.TotalSamples * channels : chunk.Length;
        var samples = new short[expected];
        var count = 0;
        int read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
        {
            // At least doubling keeps repeated copying low when the first guess was too small.
            if (count + read > samples.Length) Array.Resize(ref samples, Math.Max(samples.Length * 2, count + read));
            SampleConversion.FloatToPcm16(chunk.AsSpan(0, read), samples.AsSpan(count, read));
            count += read;
        }
        // Trims the unused tail, which would otherwise play as silence.
        if (count != samples.Length) Array.Resize(ref samples, count);
        return samples;
    }
}
