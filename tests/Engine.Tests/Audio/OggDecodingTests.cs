/*
 * Checks decoding of OGG files into 16-bit samples, and how Load picks a reader by content. Lossy
 * coding rules out comparing samples exactly, so the tone fixture is judged by measurements:
 * Channel pulls one channel out of the interleaved samples, Rms gives its loudness and
 * ZeroCrossings its pitch. Broken input has to end in an InvalidDataException that names the clip.
 */
using Rivet.Audio;

namespace Rivet.Tests.Audio;

public class OggDecodingTests
{
    private const float ToneHz = 440f;
    private const float ToneAmplitude = 0.5f;

    [Fact]
    public void Decodes_a_stereo_file_with_each_channel_in_its_place()
    {
        var clip = AudioClip.FromOgg("tone", new MemoryStream(AudioFixtures.Read("left-tone.ogg")));

        Assert.Equal(2, clip.Channels);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(0.25f, clip.Length, 3);
        var left = Channel(clip, 0);
        var right = Channel(clip, 1);
        // A sine of amplitude A has an RMS of A / sqrt(2); lossy coding moves it a little.
        Assert.InRange(Rms(left), ToneAmplitude / MathF.Sqrt(2) * 0.9f, ToneAmplitude / MathF.Sqrt(2) * 1.1f);
        // The fixture has its tone on the left only, so swapped or mixed channels would show up
        // here.
        Assert.InRange(Rms(right), 0f, 0.01f);
        // A sine crosses zero twice a cycle: 2 * 440 * 0.25 s = 220 crossings, with 4 either way
        // for the ends and coding noise.
        Assert.InRange(ZeroCrossings(left), 2 * ToneHz * clip.Length - 4, 2 * ToneHz * clip.Length + 4);
    }

    [Fact]
    public void Load_tells_the_formats_apart_by_their_first_bytes()
    {
        var ogg = AudioClip.Load("music", new MemoryStream(AudioFixtures.Read("left-tone.ogg")));
        var wav = AudioClip.Load("click", new MemoryStream(WavFile.Pcm16(1, 8000, 1, 2)));

        Assert.Equal(22050, ogg.SampleRate);
        Assert.Equal([1, 2], wav.Samples.ToArray());
        Assert.Equal("music", ogg.Name);
    }

    [Fact]
    public void Load_refuses_what_is_neither()
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.Load("notes", new MemoryStream("ID3\u0004 an mp3"u8.ToArray())));

        Assert.Contains("'notes' is neither a WAV", error.Message);
    }

    public static TheoryData<string, byte[]> BrokenOggFiles()
    {
        var file = AudioFixtures.Read("left-tone.ogg");
        var scrambled = (byte[])file.Clone();
        // XOR with a nonzero value changes each byte it touches. The first 40 bytes stay intact,
        // so the file still opens like an OGG file and fails further in.
        for (var i = 40; i < scrambled.Length; i++) scrambled[i] ^= 0x5A;
        return new()
        {
            { "only the first bytes", file[..60] },
            { "headers scrambled after the first page header", scrambled },
            { "a WAV handed to the OGG reader", WavFile.Pcm16(1, 8000, 1, 2) },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenOggFiles))]
    public void Broken_files_are_refused_with_the_name(string why, byte[] file)
    {
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromOgg("bgm", new MemoryStream(file)));

        Assert.True(error.Message.StartsWith("The OGG file 'bgm' cannot be read: ", StringComparison.Ordinal), $"{why}: {error.Message}");
    }

    private static float[] Channel(AudioClip clip, int channel)
    {
        var samples = clip.Samples;
        var values = new float[clip.FrameCount];
        // Samples are interleaved by frame: in a stereo clip, frame 3 of channel 1 is sample 3 * 2
        // + 1 = 7. Dividing by 32767 brings full scale to 1.
        for (var i = 0; i < values.Length; i++) values[i] = samples[i * clip.Channels + channel] / 32767f;
        return values;
    }

    private static float Rms(float[] values) => MathF.Sqrt(values.Sum(v => v * v) / values.Length);

    private static int ZeroCrossings(float[] values)
    {
        var count = 0;
        for (var i = 1; i < values.Length; i++)
        {
            // Counts a change between negative and not negative. Zero belongs to the second kind,
            // so -1, 0, 1 is one crossing and not two.
            if (values[i - 1] < 0f != values[i] < 0f) count++;
        }
        return count;
    }
}
