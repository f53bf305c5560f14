/*
 * Builds the complete file in memory, a fixed 44-byte header followed by the samples, and only
 * then touches the disk. Header fields sit at fixed offsets and are little-endian whatever the
 * machine.
 */
using System.Buffers.Binary;

namespace SoundSynth.Output;

/// <summary>Writes a clip as a RIFF WAVE file of 16-bit PCM, the plainest format every audio loader reads.</summary>
public static class WavWriter
{
    private const int HeaderBytes = 44;
    private const short BitsPerSample = 16;

    public static byte[] ToBytes(SoundClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        // Two bytes per sample; checked makes an oversized clip throw instead of wrapping to a
        // wrong length.
        var dataBytes = checked(clip.Samples.Length * 2);
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();

        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 10 samples give 20 data bytes and a size
        // of 56.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);

        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per frame across all channels: 2 for mono, 4 for stereo.
        var blockAlign = clip.Channels * BitsPerSample / 8;
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);

        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);

        var data = span[HeaderBytes..];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            var sample = clip.Samples[i];
            // Must come before Quantise, whose clamp would turn infinity into full scale and let
            // NaN through to the cast.
            if (!float.IsFinite(sample)) throw new ArgumentException($"Sample {i} of \"{clip.Name}\" is {sample}; a clip holds finite numbers only.", nameof(clip));
            // A sample of 0.5 scales to 16383.5 and is stored as 16384, and -0.5 as -16384.
            BinaryPrimitives.WriteInt16LittleEndian(data[(2 * i)..], Quantise(sample));
        }
        return bytes;
    }

    public static void Write(string path, SoundClip clip)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        // ToBytes runs first, so a rejected clip leaves any existing file untouched.
        File.WriteAllBytes(path, ToBytes(clip));
    }

    // Symmetric scale so +1 and -1 are equally far from zero; anything beyond full scale is held at it.
    private static short Quantise(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue, MidpointRounding.AwayFromZero);
}
