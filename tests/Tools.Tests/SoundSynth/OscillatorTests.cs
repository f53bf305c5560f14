/*
 * Drives oscillators one sample at a time and judges them by their cycle count, average and range.
 * An oscillator carries its phase from call to call, so each test case makes a new one and calls
 * it in time order.
 */
using SoundSynth.Synthesis;

namespace Tools.Tests.SoundSynth;

public sealed class OscillatorTests
{
    private const int Rate = 44100;

    /// <summary>
    /// 5512.5 Hz is an eighth of the rate: a cycle has only 8 samples, so the corrected edges fill
    /// much of it.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 441)]
    [InlineData(Waveform.Triangle, 441)]
    [InlineData(Waveform.Square, 441)]
    [InlineData(Waveform.Saw, 441)]
    [InlineData(Waveform.Square, 5512.5)]
    [InlineData(Waveform.Saw, 5512.5)]
    public void Runs_at_its_frequency_without_offset_or_overshoot(Waveform waveform, double frequency)
    {
        var oscillator = new Oscillator(waveform, Rate);
        var second = Enumerable.Range(0, Rate).Select(_ => oscillator.Next(frequency)).ToArray();

        // Over exactly one second the cycle count equals the frequency in hertz, give or take a
        // cycle cut by the ends.
        Assert.InRange(CyclesIn(second), frequency - 1, frequency + 1);
        Assert.InRange(second.Average(), -0.01, 0.01);
        Assert.All(second, s => Assert.InRange(s, -1.1f, 1.1f));
    }

    [Fact]
    public void Band_limited_edges_take_more_than_one_sample()
    {
        // A naive square jumps straight from -1 to 1; the corrected one leaves a sample part-way across.
        var oscillator = new Oscillator(Waveform.Square, Rate);
        var samples = Enumerable.Range(0, 200).Select(_ => oscillator.Next(1000)).ToArray();

        Assert.Contains(samples, s => s is > -0.9f and < 0.9f);
    }

    [Fact]
    public void Follows_a_frequency_that_changes_every_sample()
    {
        var oscillator = new Oscillator(Waveform.Sine, Rate);
        // A sweep from 100 to 300 Hz over one second averages 200 cycles.
        var sweep = Enumerable.Range(0, Rate).Select(n => oscillator.Next(100 + 200.0 * n / Rate)).ToArray();

        Assert.InRange(CyclesIn(sweep), 199, 201);
    }

    /// <summary>
    /// 22050 is half of the 44100 rate, so the limit itself is refused too.
    /// </summary>
    [Theory]
    [InlineData(-1.0)]
    [InlineData(22050.0)]
    [InlineData(double.NaN)]
    public void Frequencies_it_cannot_make_are_refused(double frequency)
    {
        var oscillator = new Oscillator(Waveform.Sine, Rate);
        Assert.Throws<ArgumentOutOfRangeException>(() => oscillator.Next(frequency));
    }

    /// <summary>
    /// Counts steps from below zero to zero or above; a sample of exactly zero therefore ends one
    /// crossing and cannot begin another.
    /// </summary>
    private static int CyclesIn(float[] samples) => samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0);
}
