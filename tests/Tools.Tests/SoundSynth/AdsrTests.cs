using SoundSynth.Synthesis;

namespace Tools.Tests.SoundSynth;

public sealed class AdsrTests
{
    private const int Rate = 44100;

    public static TheoryData<double, double, double, double, double> Shapes => new()
    {
        // attack, decay, sustain, release, gate
        { 0.01, 0.1, 0.6, 0.2, 0.5 },     // every stage reached
        { 0.05, 0.1, 0.6, 0.2, 0.02 },    // released halfway up the attack
        { 0.01, 0.2, 0.6, 0.2, 0.05 },    // released during the decay
        { 0.002, 0.03, 0.0, 0.002, 0.032 }, // a percussive strike
        { 0.01, 0.1, 1.0, 0.3, 0.0 },     // a gate of no time at all
        { 0.0, 0.0, 1.0, 0.0, 0.1 },      // no attack or release given
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Starts_and_ends_at_silence_within_full_scale(double attack, double decay, double sustain, double release, double gate)
    {
        var envelope = new Adsr(attack, decay, sustain, release).Render(Rate, gate);

        Assert.Equal(0f, envelope[0]);
        Assert.Equal(0f, envelope[^1]);
        Assert.All(envelope, level => Assert.InRange(level, 0f, 1f));
        Assert.Equal((int)Math.Round(gate * Rate) + Math.Max(1, (int)Math.Round(release * Rate)) + 1, envelope.Length);
    }

    [Theory]
    [InlineData(0.02)]   // inside the attack
    [InlineData(0.08)]   // inside the decay
    [InlineData(0.5)]    // on the sustain
    public void Release_starts_from_wherever_the_note_had_got_to(double gate)
    {
        var envelope = new Adsr(0.05, 0.1, 0.6, 0.2).Render(Rate, gate);

        // Every stage is hundreds of samples long, so no step between neighbours comes near this.
        var largestStep = envelope.Zip(envelope.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.True(largestStep < 0.002f, $"The envelope jumps by {largestStep}.");
    }

    [Fact]
    public void Rises_to_full_level_then_holds_the_sustain()
    {
        var envelope = new Adsr(0.01, 0.05, 0.4, 0.1).Render(Rate, 1.0);

        Assert.Equal(1f, envelope[(int)(0.01 * Rate)], 3);
        Assert.Equal(0.4f, envelope[(int)(0.5 * Rate)], 5);
        Assert.True(envelope[(int)(0.035 * Rate)] is > 0.4f and < 1f);
    }

    [Theory]
    [InlineData(-0.1, 0.1, 0.5, 0.1)]
    [InlineData(0.1, double.NaN, 0.5, 0.1)]
    [InlineData(0.1, 0.1, 1.5, 0.1)]
    [InlineData(0.1, 0.1, 0.5, double.PositiveInfinity)]
    public void Impossible_shapes_are_refused(double attack, double decay, double sustain, double release)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Adsr(attack, decay, sustain, release));
    }
}
