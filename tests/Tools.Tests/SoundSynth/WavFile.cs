/*
 * Parses WAV bytes independently of the writer and fails the running test through assertions when
 * the structure is wrong. Parsing checks the RIFF header, then walks the chunks, collecting the
 * format fields and samples and skipping unknown chunks. Only a complete parse creates an
 * instance, since the constructor is private. The header values are kept as found, so the calling
 * tests judge whether they are right.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tools.Tests.SoundSynth;

/// <summary>
/// A WAV file read back chunk by chunk, the way a player would read it, so the writer is checked against the
/// format and not against itself.
/// </summary>
public sealed class WavFile
{
    private WavFile(int formatTag, int channels, int sampleRate, int byteRate, int blockAlign, int bitsPerSample, short[] samples)
    {
        FormatTag = formatTag;
        Channels = channels;
        SampleRate = sampleRate;
        ByteRate = byteRate;
        BlockAlign = blockAlign;
        BitsPerSample = bitsPerSample;
        Samples = samples;
    }

    public int FormatTag { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    public int ByteRate { get; }
    public int BlockAlign { get; }
    public int BitsPerSample { get; }

    /// <summary>The 16-bit samples, channels interleaved.</summary>
    public short[] Samples { get; }

    /// <summary>
    /// A frame is one sample for each channel, so 6 stereo samples make 3 frames.
    /// </summary>
    public int Frames => Samples.Length / Channels;

    public double DurationSeconds => Frames / (double)SampleRate;

    /// <summary>The samples as floats, full scale at 1.</summary>
    public float[] Normalised() => Samples.Select(s => s / 32767f).ToArray();

    public static WavFile Parse(byte[] bytes)
    {
        var span = bytes.AsSpan();
        Assert.Equal("RIFF", Ascii(span[..4]));
        // The RIFF size leaves out its own 8 bytes, the tag and the size field.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(span[4..]));
        Assert.Equal("WAVE", Ascii(span[8..12]));

        // Null means not seen yet, which tells a missing chunk from a field that holds zero.
        int? formatTag = null, channels = null, sampleRate = null, byteRate = null, blockAlign = null, bits = null;
        short[]? samples = null;
        var position = 12;
        while (position < bytes.Length)
        {
            var id = Ascii(span.Slice(position, 4));
            var size = BinaryPrimitives.ReadInt32LittleEndian(span[(position + 4)..]);
            var body = span.Slice(position + 8, size);
            if (id == "fmt ")
            {
                formatTag = BinaryPrimitives.ReadInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                byteRate = BinaryPrimitives.ReadInt32LittleEndian(body[8..]);
                blockAlign = BinaryPrimitives.ReadInt16LittleEndian(body[12..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // The format chunk must come before the data, because the block size is needed to
                // check that the data holds whole frames.
                Assert.NotNull(blockAlign);
                Assert.Equal(0, size % blockAlign.Value);
                samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(2 * i)..]);
            }
            // Chunks start on even offsets, so an odd size is followed by a pad byte that the size
            // does not count. With 3 mono frames the position goes 12, 36, 50.
            position += 8 + size + (size & 1);
        }
        // Landing exactly on the end shows that the chunk sizes add up to the file, with no stray
        // bytes.
        Assert.Equal(bytes.Length, position);
        Assert.NotNull(formatTag);
        Assert.NotNull(samples);
        return new WavFile(formatTag.Value, channels!.Value, sampleRate!.Value, byteRate!.Value, blockAlign!.Value, bits!.Value, samples);
    }

    private static string Ascii(ReadOnlySpan<byte> bytes) => Encoding.ASCII.GetString(bytes);
}
