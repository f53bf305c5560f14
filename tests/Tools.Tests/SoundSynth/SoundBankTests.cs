/*
 * Checks the finished sound bank as files: names, format, length, level, fades and repeatability.
 * The tests read one shared render supplied by the collection fixture, so they must not change its
 * files or sample arrays. Two tests go beyond that render: one renders the recipes again, and the
 * other compares it with the clips stored in the repository.
 */
using SoundSynth.Mixing;
using SoundSynth.Output;
using SoundSynth.Recipes;

namespace Tools.Tests.SoundSynth;

[Collection(RenderedClipsCollection.Name)]
public sealed class SoundBankTests(RenderedClips clips)
{
    private const string Music = "bgm";

    // The highest sample value that is still under -1 dBFS.
    private static readonly int PeakLimit = (int)(short.MaxValue * Decibels.ToGain(-1));

    /// <summary>
    /// Each row gives a clip name and its shortest and longest allowed length in seconds. A new
    /// clip needs a row here to have its format, peak and offset checked.
    /// </summary>
    public static TheoryData<string, double, double> Durations => new()
    {
        { "Click Button", 0.01, 0.15 },
        { "metal", 0.05, 0.5 },
        { "screw", 0.1, 0.5 },
        { "boom-sound", 0.2, 0.5 },
        { "Lose", 1.2, 1.8 },
        { "Win", 1.6, 2.4 },
        { "Boss", 1.5, 2.0 },
        { Music, 20, 40 },
    };

    /// <summary>
    /// The music is left out because it is a loop: it has to join its own start, not fade to
    /// silence, and its loudness is judged against these clips.
    /// </summary>
    private static readonly string[] EffectNames = ["Click Button", "metal", "screw", "boom-sound", "Lose", "Win", "Boss"];

    public static TheoryData<string> Effects => new(EffectNames);

    [Fact]
    public void Writes_one_file_per_catalogue_key()
    {
        // Ordinal order puts capitals before small letters, which is why Win comes before bgm.
        Assert.Equal(
            ["Boss.wav", "Click Button.wav", "Lose.wav", "Win.wav", "bgm.wav", "boom-sound.wav", "metal.wav", "screw.wav"],
            Directory.GetFiles(clips.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Durations))]
    public void Every_clip_is_clean_mono_pcm_of_its_length(string name, double shortest, double longest)
    {
        var wav = clips.Wavs[name];

        Assert.Equal((1, 1, 44100, 16), (wav.FormatTag, wav.Channels, wav.SampleRate, wav.BitsPerSample));
        Assert.InRange(wav.DurationSeconds, shortest, longest);
        // Widening to int comes first because Math.Abs throws on a short of -32768, which has no
        // positive counterpart.
        var peak = wav.Samples.Max(s => Math.Abs((int)s));
        Assert.True(peak < PeakLimit, $"{name} peaks at {Decibels.FromGain(peak / 32767.0):0.00} dBFS.");
        // The mean as a share of full scale; the 0.001 limit is about 33 steps of a 16-bit sample.
        var offset = wav.Samples.Average(s => (double)s) / short.MaxValue;
        Assert.True(Math.Abs(offset) < 0.001, $"{name} has a DC offset of {offset}.");
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void Effects_fade_in_from_and_out_to_silence(string name)
    {
        var samples = clips.Wavs[name].Samples;

        Assert.Equal(0, samples[0]);
        Assert.Equal(0, samples[^1]);
        // One sample in, or one before the end, the fades have barely opened.
        Assert.InRange(samples[1], -300, 300);
        Assert.InRange(samples[^2], -300, 300);
    }

    [Fact]
    public void Effects_are_equally_loud_and_the_music_sits_well_under_them()
    {
        // Loudness is measured on the samples read back from the files, so rounding to 16 bits is
        // included.
        var effects = EffectNames.ToDictionary(name => name, name => Loudness.PerceivedDb(clips.Wavs[name].Normalised(), 44100));
        var music = Loudness.PerceivedDb(clips.Wavs[Music].Normalised(), 44100);

        var average = effects.Values.Average();
        // Effects are compared with their own average, not a fixed target, so shifting them all
        // equally still passes here.
        Assert.All(effects, pair => Assert.True(Math.Abs(pair.Value - average) < 1.5, $"{pair.Key} is at {pair.Value:0.0} dB, the effects average {average:0.0} dB."));
        Assert.True(music < effects.Values.Min() - 6, $"The music is at {music:0.0} dB, the quietest effect at {effects.Values.Min():0.0} dB.");
    }

    [Fact]
    public void Rendering_again_writes_byte_identical_files()
    {
        foreach (var recipe in SoundBank.All)
        {
            // Compares whole files, header included, so a recipe must not depend on unseeded
            // randomness, the clock or state left by an earlier render.
            Assert.True(WavWriter.ToBytes(recipe.Render()).AsSpan().SequenceEqual(clips.Bytes[recipe.Name]), $"{recipe.Name} came out different the second time.");
        }
    }

    [Fact]
    public void The_committed_clips_are_what_the_recipes_make()
    {
        var committed = Path.Combine(RepositoryRoot(), "src", "Content", "Audio");

        // Comparing names first reports a missing or extra clip as a difference in lists, before
        // the loop below tries to open each stored file.
        Assert.Equal(
            clips.Written.Select(Path.GetFileName).Order(StringComparer.Ordinal),
            Directory.GetFiles(committed, "*.wav").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var (name, rendered) in clips.Wavs)
        {
            var stored = WavFile.Parse(File.ReadAllBytes(Path.Combine(committed, name + ".wav")));
            // Zip stops at the shorter sequence, so without this check a clip with a cut or added
            // tail could pass.
            Assert.Equal(rendered.Samples.Length, stored.Samples.Length);
            // A machine with another maths library may round the odd sample the other way; a changed recipe
            // moves far more than that.
            var differences = rendered.Samples.Zip(stored.Samples).Count(pair => Math.Abs(pair.First - pair.Second) > 1);
            Assert.True(differences == 0, $"{name}.wav is out of date: run `dotnet run --project tools/SoundSynth`.");
        }
    }

    /// <summary>
    /// Walks up from the test binaries to the first folder holding the solution file. At the top of
    /// the drive Parent is null, which ends the loop and fails the assertion.
    /// </summary>
    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "ScrewGame.slnx"))) directory = directory.Parent;
        Assert.NotNull(directory);
        return directory.FullName;
    }
}
