/*
 * Checks mastering on synthetic signals and measures the results with the project's own loudness
 * and decibel helpers. One-shots must keep their length, lose their offset, end in silence and
 * reach the target loudness unless the peak ceiling stops them first. Loops must instead stay
 * continuous from the last sample back to the first.
 */
using SoundSynth.Mixing;

namespace Tools.Tests.SoundSynth;

public sealed class MasteringTests
{
    private const int Rate = 44100;
    private const double Target = -18;

    [Fact]
    public void A_one_shot_comes_out_centred_at_its_loudness_and_silent_at_both_ends()
    {
        // A tone sitting on a large offset, starting and stopping abruptly: everything mastering must fix.
        var raw = Enumerable.Range(0, Rate / 4).Select(n => 0.3f + 0.2f * (float)Math.Sin(2 * Math.PI * 440 * n / Rate)).ToArray();

        var finished = Mastering.FinishOneShot(raw, Rate, Target);

        Assert.Equal(raw.Length, finished.Length);
        Assert.Equal(0f, finished[0]);
        Assert.Equal(0f, finished[^1]);
        Assert.InRange(Loudness.Mean(finished), -1e-6, 1e-6);
        Assert.Equal(Target, Loudness.PerceivedDb(finished, Rate), 1);
    }

    [Fact]
    public void A_sound_too_spiky_for_its_loudness_is_held_at_the_peak_ceiling()
    {
        // One full-scale sample among 4410 has a high peak but little energy, so the gain needed
        // for the target loudness would push it past the ceiling.
        var raw = new float[Rate / 10];
        raw[Rate / 20] = 1;

        var finished = Mastering.FinishOneShot(raw, Rate, Target);

        Assert.Equal(Mastering.PeakCeilingDb, Loudness.PeakDb(finished), 3);
    }

    [Fact]
    public void A_loop_keeps_its_length_and_still_joins_its_start()
    {
        // Exactly 30 cycles plus an offset: a seamless loop going in, which must stay seamless.
        const int length = 3000;
        var raw = Enumerable.Range(0, length).Select(n => 0.1f + 0.5f * (float)Math.Sin(2 * Math.PI * 30 * n / length)).ToArray();

        var finished = Mastering.FinishLoop(raw, Rate, Target);

        Assert.Equal(length, finished.Length);
        Assert.InRange(Loudness.Mean(finished), -1e-4, 1e-4);
        // A sine changes fastest at its zero crossing, by its phase step times its amplitude: here
        // 2π·30/3000, about 0.063 of the measured peak per sample.
        var step = 2 * Math.PI * 30 / length * Decibels.ToGain(Loudness.PeakDb(finished));
        Assert.True(Math.Abs(finished[0] - finished[^1]) <= step * 1.01, "The seam jumps more than a step of the tone.");
        Assert.True(Math.Abs(finished[0]) <= step, "The loop does not start near silence.");
    }
}
