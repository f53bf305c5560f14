using SoundSynth.Recipes;

namespace Tools.Tests.SoundSynth;

[Collection(RenderedClipsCollection.Name)]
public sealed class MusicLoopTests(RenderedClips clips)
{
    private short[] Loop => clips.Wavs["bgm"].Samples;

    [Fact]
    public void The_loop_is_a_whole_number_of_bars()
    {
        var beats = Loop.Length / BackgroundMusicRecipe.Tempo.SamplesPerBeat(44100);

        Assert.Equal(Math.Round(beats), beats, 9);
        Assert.Equal(0, (int)Math.Round(beats) % BackgroundMusicRecipe.BeatsPerBar);
    }

    [Fact]
    public void The_end_runs_into_the_start_like_any_two_neighbouring_samples()
    {
        var loop = Loop;
        var steps = loop.Zip(loop.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToArray();
        var seam = Math.Abs(loop[0] - loop[^1]);

        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"The seam jumps {seam}, more than 99% of the loop's own steps.");
    }

    [Fact]
    public void The_waveform_never_breaks_as_the_loop_comes_round()
    {
        // The loop is turned to start at a quiet sample, so where the tails of the last bar were wrapped into the
        // first is somewhere inside it. A tail cut off there is a kink: a second difference far above any the
        // music makes. Taken cyclically, the seam itself is checked too.
        var loop = Loop;
        var n = loop.Length;
        var kinks = Enumerable.Range(0, n).Select(i => Math.Abs(loop[(i + 1) % n] - 2 * loop[i] + loop[(i + n - 1) % n])).ToArray();
        var sorted = kinks.Order().ToArray();
        var usual = sorted[(int)(n * 0.999)];
        var worst = Array.IndexOf(kinks, sorted[^1]);

        Assert.True(sorted[^1] <= 3 * usual, $"The waveform kinks by {sorted[^1]} at sample {worst}; 99.9% of kinks are at most {usual}.");
    }

    [Fact]
    public void Starting_the_loop_cold_does_not_click()
    {
        // Under 1% of full scale, where a step is far below anything audible under the effects.
        Assert.InRange(Loop[0], -327, 327);
    }
}
