/*
 * Checks the WAV reader against files that WavFile builds in memory. Valid files must come out as
 * interleaved 16-bit samples with the right channel count and rate, whatever sample format they
 * were stored in. Malformed ones must throw an InvalidDataException whose message names the clip
 * and gives the particular reason. A forward-only stream shows that the reader gets by without
 * seeking or asking for the length.
 */
using Rivet.Audio;

namespace Rivet.Tests.Audio;

public class WavReadingTests
{
    /// <summary>
    /// The last column holds the expected 16-bit samples. An 8-bit value v becomes (v - 128) * 256,
    /// so 255 gives 32512 and 0 gives -32768. A float is clipped to -1..1, multiplied by 32767 and
    /// rounded: 0.5 gives 16383.5 and so 16384, and -3 gives -32767, not short.MinValue. In the
    /// last file the 3-byte and 1-byte chunks each carry a pad byte, and a reader that forgot it
    /// would look for the next chunk one byte early.
    /// </summary>
    public static TheoryData<string, byte[], int, int, short[]> ValidFiles => new()
    {
        { "mono 16-bit", WavFile.Pcm16(1, 22050, 0, short.MaxValue, short.MinValue, 1000), 1, 22050, [0, short.MaxValue, short.MinValue, 1000] },
        { "stereo 16-bit keeps left before right", WavFile.Pcm16(2, 44100, 1, -1, 2, -2), 2, 44100, [1, -1, 2, -2] },
        { "8-bit is unsigned around 128", WavFile.Pcm8(1, 8000, 0, 128, 255, 129), 1, 8000, [short.MinValue, 0, 32512, 256] },
        { "float is scaled and clipped", WavFile.Float32(2, 48000, 0f, 1f, -1f, 0.5f, 2f, -3f), 2, 48000, [0, short.MaxValue, -short.MaxValue, 16384, short.MaxValue, -short.MaxValue] },
        { "extensible float header", WavFile.ExtensibleFloat32(1, 16000, 0.25f, -0.25f), 1, 16000, [8192, -8192] },
        {
            "odd-sized chunks before the samples are skipped with their pad byte",
            WavFile.Riff(WavFile.Chunk("LIST", [1, 2, 3]), WavFile.Chunk("fmt ", WavFile.Format(WavFile.Pcm, 1, 8000, 16)), WavFile.Chunk("junk", [9]), WavFile.Chunk("data", [7, 0])),
            1, 8000, [7]
        },
    };

    [Theory]
    [MemberData(nameof(ValidFiles))]
    public void Reads_samples_channels_and_rate(string why, byte[] file, int channels, int sampleRate, short[] samples)
    {
        var clip = AudioClip.FromWav("clip", new MemoryStream(file));

        Assert.True(channels == clip.Channels, why);
        Assert.Equal(sampleRate, clip.SampleRate);
        Assert.Equal(samples, clip.Samples.ToArray());
        // A frame is one sample for each channel, so four stereo samples are two frames.
        Assert.Equal(samples.Length / channels, clip.FrameCount);
    }

    [Fact]
    public void Length_is_frames_over_the_sample_rate()
    {
        // 22050 samples in two channels are 11025 frames, and at 22050 Hz that is half a second.
        // Counting samples in place of frames would give a full second.
        var clip = AudioClip.FromWav("half second", new MemoryStream(WavFile.Pcm16(2, 22050, new short[22050])));

        Assert.Equal(11025, clip.FrameCount);
        Assert.Equal(0.5f, clip.Length, 6);
    }

    [Fact]
    public void Reads_from_a_stream_that_cannot_seek()
    {
        var clip = AudioClip.FromWav("piped", new ForwardOnlyStream(WavFile.Pcm16(1, 8000, 5, 6, 7)));

        Assert.Equal([5, 6, 7], clip.Samples.ToArray());
    }

    public static TheoryData<string, byte[], string> MalformedFiles()
    {
        // This file is 52 bytes: 12 of RIFF header, 24 of "fmt " chunk, 8 of "data" header from
        // byte 36, and 8 of samples. Cutting 3 bytes off the end therefore leaves 5 of the 8
        // declared, and keeping 40 cuts through the "data" header.
        var good = WavFile.Pcm16(1, 8000, 1, 2, 3, 4);
        var notRiff = (byte[])good.Clone();
        "RIFX"u8.CopyTo(notRiff);
        var notWave = (byte[])good.Clone();
        "AVI "u8.CopyTo(notWave.AsSpan(8));
        // Most rows break one thing, so the reason in the message is unambiguous. The lying frame
        // size declares 2 bytes where two 16-bit channels need 4, and the half frame has 6 data
        // bytes, one and a half frames of 4.
        return new()
        {
            { "shorter than a header", good[..10], "shorter than a RIFF header" },
            { "another header", notRiff, "starts with \"RIFX\" instead of \"RIFF\"" },
            { "another RIFF type", notWave, "RIFF file of type \"AVI \", not \"WAVE\"" },
            { "cut inside the samples", good[..^3], "cut short: its \"data\" chunk declares 8 bytes but only 5 follow" },
            { "cut inside a chunk header", good[..40], "cut short inside a chunk header at byte 36" },
            { "no format", WavFile.Riff(WavFile.Chunk("data", [0, 0])), "\"data\" chunk comes before any \"fmt \" chunk" },
            { "no samples chunk", WavFile.Riff(WavFile.Chunk("fmt ", WavFile.Format(WavFile.Pcm, 1, 8000, 16))), "has no \"data\" chunk" },
            { "nothing but the header", WavFile.Riff(), "has no \"fmt \" chunk" },
            { "short format chunk", WavFile.Riff(WavFile.Chunk("fmt ", new byte[14]), WavFile.Chunk("data", [0, 0])), "\"fmt \" chunk is 14 bytes" },
            { "24-bit", WavFile.Build(WavFile.Format(WavFile.Pcm, 1, 8000, 24), new byte[6]), "24-bit integer samples" },
            { "64-bit float", WavFile.Build(WavFile.Format(WavFile.Float, 1, 8000, 64), new byte[16]), "64-bit float samples" },
            { "compressed", WavFile.Build(WavFile.Format(2, 1, 8000, 4), new byte[4]), "sample format 2" },
            { "surround", WavFile.Build(WavFile.Format(WavFile.Pcm, 6, 8000, 16), new byte[12]), "6 channels" },
            { "high rate", WavFile.Build(WavFile.Format(WavFile.Pcm, 1, 96000, 16), new byte[2]), "96000 Hz" },
            { "frame size that lies", WavFile.Build(WavFile.Format(WavFile.Pcm, 2, 8000, 16, blockAlign: 2), new byte[4]), "declared 2 bytes" },
            { "half a frame", WavFile.Build(WavFile.Format(WavFile.Pcm, 2, 8000, 16), new byte[6]), "not a whole number of 4-byte frames" },
            { "empty", WavFile.Build(WavFile.Format(WavFile.Pcm, 1, 8000, 16), []), "no samples" },
        };
    }

    [Theory]
    [MemberData(nameof(MalformedFiles))]
    public void Malformed_files_are_refused_with_the_reason(string why, byte[] file, string reason)
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("click", new MemoryStream(file)));

        Assert.StartsWith("The WAV file 'click' cannot be read: ", error.Message);
        // Assert.True is used in place of Assert.Contains so that a failure shows which case it
        // was along with the whole message.
        Assert.True(error.Message.Contains(reason, StringComparison.Ordinal), $"{why}: {error.Message}");
    }

    /// <summary>
    /// Stands in for a pipe or network stream: it reads like a MemoryStream, but asking for its
    /// length or touching its position throws, so a reader that relies on either fails the test.
    /// </summary>
    private sealed class ForwardOnlyStream(byte[] bytes) : MemoryStream(bytes)
    {
        public override bool CanSeek => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }
    }
}
