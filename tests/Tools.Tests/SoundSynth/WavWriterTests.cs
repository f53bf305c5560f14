/*
 * Checks the bytes the WAV writer produces by parsing them back with the independent reader.
 * Sizes, rates and sample values are compared with figures worked out by hand, across mono, stereo
 * and empty clips. Bad input is refused at two points: a broken frame count when the clip is
 * built, and a non-finite sample when it is written.
 */
using SoundSynth.Output;

namespace Tools.Tests.SoundSynth;

public sealed class WavWriterTests
{
    [Theory]
    [InlineData(1, 44100, 0)]
    [InlineData(1, 44100, 1)]
    [InlineData(1, 22050, 441)]
    [InlineData(2, 44100, 3)]
    [InlineData(2, 48000, 1000)]
    public void Header_and_data_sizes_describe_the_samples(int channels, int sampleRate, int frames)
    {
        var samples = Enumerable.Range(0, frames * channels).Select(i => (float)Math.Sin(i * 0.1) * 0.5f).ToArray();
        var bytes = WavWriter.ToBytes(new SoundClip("test", sampleRate, channels, samples));

        var wav = WavFile.Parse(bytes);

        // The header takes 44 bytes and each sample 2, so 3 stereo frames give 44 + 12 = 56, and
        // an empty clip is the header alone.
        Assert.Equal(44 + 2 * frames * channels, bytes.Length);
        Assert.Equal(1, wav.FormatTag);
        Assert.Equal(channels, wav.Channels);
        Assert.Equal(sampleRate, wav.SampleRate);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal(2 * channels, wav.BlockAlign);
        Assert.Equal(sampleRate * 2 * channels, wav.ByteRate);
        Assert.Equal(frames, wav.Frames);
    }

    [Fact]
    public void Samples_are_rounded_to_16_bits_and_held_at_full_scale()
    {
        // Samples scale by 32767 and halves round away from zero: 0.5 gives 16383.5 and so 16384,
        // and 1/65534 gives 0.5 and so 1. Values past full scale are held at ±32767, so -32768
        // does not appear.
        float[] samples = [0f, 1f, -1f, 0.5f, -0.25f, 1.5f, -3f, 1f / 65534];
        var wav = WavFile.Parse(WavWriter.ToBytes(new SoundClip("test", 44100, 1, samples)));

        Assert.Equal(new short[] { 0, 32767, -32767, 16384, -8192, 32767, -32767, 1 }, wav.Samples);
    }

    [Fact]
    public void Stereo_channels_stay_interleaved_left_first()
    {
        float[] samples = [0.5f, -0.5f, 0.25f, -0.25f];
        var wav = WavFile.Parse(WavWriter.ToBytes(new SoundClip("test", 44100, 2, samples)));

        Assert.Equal(new short[] { 16384, -16384, 8192, -8192 }, wav.Samples);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_sample_that_is_not_a_number_is_refused(float bad)
    {
        var clip = new SoundClip("broken", 44100, 1, [0f, bad, 0f]);

        var error = Assert.Throws<ArgumentException>(() => WavWriter.ToBytes(clip));
        // The message must give the zero-based index and the clip name, so a bad recipe can be
        // traced.
        Assert.Contains("Sample 1 of \"broken\"", error.Message);
    }

    [Fact]
    public void A_clip_that_does_not_split_into_frames_is_refused()
    {
        Assert.Throws<ArgumentException>(() => new SoundClip("odd", 44100, 2, [0f, 0f, 0f]));
    }
}
