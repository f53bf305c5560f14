/*
 * Tests the sound filters and echoes by feeding them known signals and measuring what comes out.
 * Sine tones give the gain at chosen frequencies, a steady level reveals jumps during retuning,
 * and single-sample clicks show when echoes arrive and how loud they are. Processing changes its
 * buffer in place and the processors carry memory between samples, so each test builds its own
 * processor.
 */
using SoundSynth.Filters;
using SoundSynth.Mixing;

namespace Tools.Tests.SoundSynth;

public sealed class FilterTests
{
    private const int Rate = 44100;

    /// <summary>
    /// The ranges follow filter theory. A cutoff tone loses about 3 dB, half its power. A
    /// second-order low-pass falls 12 dB an octave, so 8 kHz, three octaves above 1 kHz, loses
    /// about 36 dB; a one-pole falls 20 dB per tenfold, so 10 kHz loses about 20 dB.
    /// </summary>
    public static TheoryData<string, double, double, double> Responses => new()
    {
        // filter, test tone, lowest and highest gain in dB
        { "low-pass 1 kHz", 100, -0.5, 0.5 },
        { "low-pass 1 kHz", 1000, -3.5, -2.5 },
        { "low-pass 1 kHz", 8000, -60, -30 },
        { "high-pass 1 kHz", 100, -60, -30 },
        { "high-pass 1 kHz", 8000, -0.5, 0.5 },
        { "band-pass 1 kHz", 1000, -0.5, 0.5 },
        { "band-pass 1 kHz", 100, -40, -15 },
        { "band-pass 1 kHz", 8000, -40, -15 },
        { "one-pole 1 kHz", 100, -0.5, 0 },
        { "one-pole 1 kHz", 1000, -4.5, -2 },
        { "one-pole 1 kHz", 10000, -25, -15 },
    };

    [Theory]
    [MemberData(nameof(Responses))]
    public void Passes_and_stops_the_frequencies_it_should(string filter, double tone, double lowestDb, double highestDb)
    {
        ISampleProcessor processor = filter switch
        {
            "low-pass 1 kHz" => new Biquad(BiquadKind.LowPass, Rate, 1000),
            "high-pass 1 kHz" => new Biquad(BiquadKind.HighPass, Rate, 1000),
            "band-pass 1 kHz" => new Biquad(BiquadKind.BandPass, Rate, 1000, 2),
            "one-pole 1 kHz" => new OnePoleLowPass(Rate, 1000),
            _ => throw new ArgumentOutOfRangeException(nameof(filter)),
        };
        // Half a second of tone: the first quarter second lets the filter settle and the second is
        // measured. The input is cloned below because it is still needed for comparison after the
        // output is overwritten.
        var input = Enumerable.Range(0, Rate / 2).Select(n => (float)Math.Sin(2 * Math.PI * tone * n / Rate)).ToArray();
        var output = (float[])input.Clone();
        Processing.Apply(output, processor);

        // Measured after the filter has settled.
        var gain = Loudness.RmsDb(output.AsSpan(Rate / 4)) - Loudness.RmsDb(input.AsSpan(Rate / 4));
        Assert.InRange(gain, lowestDb, highestDb);
    }

    [Fact]
    public void Retuning_keeps_the_filter_memory_so_a_sweep_has_no_steps()
    {
        // A tenth of a second at a steady 1 fills the filter's memory, so its output has reached 1
        // before the sweep begins.
        var filter = new Biquad(BiquadKind.LowPass, Rate, 200);
        for (var n = 0; n < Rate / 10; n++) filter.Process(1f);

        // A settled low-pass passes a steady level whatever its cutoff; one that lost its memory would drop to zero.
        var output = new float[Rate / 10];
        for (var n = 0; n < output.Length; n++)
        {
            // The cutoff moves before each sample, from 200 to just under 5200 Hz, so a reset in
            // any call would show as a drop.
            filter.Tune(200 + 5000.0 * n / output.Length);
            output[n] = filter.Process(1f);
        }
        Assert.All(output, s => Assert.InRange(s, 0.99f, 1.01f));
    }

    [Fact]
    public void An_echo_repeats_after_its_delay_each_time_quieter()
    {
        // The delay is counted in samples, so a click at 0 comes back at 100, 200 and 300.
        var echo = new FeedbackDelay(Rate, 100, feedback: 0.5f, wet: 0.5f, dampingHz: 20000);
        var output = new float[400];
        output[0] = 1;
        Processing.Apply(output, echo);

        Assert.Equal(1f, output[0]);
        Assert.All(output[1..100], s => Assert.Equal(0f, s));
        Assert.Equal(0.5f, output[100]);
        // The first echo is the wet share alone, 0.5. The second has been through the feedback
        // once, so it is at most 0.5 * 0.5 = 0.25, and damping smears and lowers it further.
        // Windows are searched for the peak because of that smear.
        var second = output[150..250].Max();
        var third = output[250..350].Max();
        Assert.InRange(second, 0.05f, 0.25f);
        Assert.InRange(third, 0f, second * 0.7f);
    }

    [Fact]
    public void A_loop_hears_the_echo_of_its_own_end_at_its_start()
    {
        var loop = new float[1000];
        loop[990] = 1;

        // Samples 990 + 50 = 1040 wraps to 40 in a loop of 1000. A single pass from silence would
        // leave the start empty, as the echo falls past the end.
        Processing.ApplyToLoop(loop, new FeedbackDelay(Rate, 50, feedback: 0.3f, wet: 0.5f, dampingHz: 20000));

        // The echo of the sound 10 samples before the end arrives 40 samples into the next time round.
        Assert.Equal(0.5f, loop[40], 3);
        Assert.Equal(1f, loop[990], 3);
        Assert.All(loop[..40], s => Assert.Equal(0f, s, 3));
    }

    [Fact]
    public void Settings_that_would_grow_or_cannot_be_built_are_refused()
    {
        // Feedback of 1 would repeat for ever without fading, and a delay of 0 leaves no earlier
        // sample to repeat. A cutoff of 30000 Hz lies above half the sample rate, 22050 Hz, the
        // highest frequency the samples can hold.
        Assert.Throws<ArgumentOutOfRangeException>(() => new FeedbackDelay(Rate, 100, 1f, 0.5f, 2000));
        Assert.Throws<ArgumentOutOfRangeException>(() => new FeedbackDelay(Rate, 0, 0.5f, 0.5f, 2000));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Biquad(BiquadKind.LowPass, Rate, 30000));
        Assert.Throws<ArgumentOutOfRangeException>(() => new OnePoleLowPass(Rate, 0));
    }
}
