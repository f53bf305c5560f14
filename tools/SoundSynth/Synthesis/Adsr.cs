namespace SoundSynth.Synthesis;

/// <summary>
/// An attack-decay-sustain-release envelope. Attack is a straight ramp from silence; decay and release follow
/// an exponential-like curve that lands exactly on its target, so a rendered envelope always starts and ends
/// at zero and has no step anywhere, even when the note is released before its attack is over.
/// </summary>
public sealed class Adsr
{
    // How steep the decay and release curves are: 5 time constants over the segment.
    private const double Steepness = 5;

    public Adsr(double attack, double decay, double sustain, double release)
    {
        Check(attack, nameof(attack));
        Check(decay, nameof(decay));
        Check(release, nameof(release));
        if (!(sustain is >= 0 and <= 1)) throw new ArgumentOutOfRangeException(nameof(sustain), sustain, "Sustain is a level from 0 to 1.");
        Attack = attack;
        Decay = decay;
        Sustain = sustain;
        Release = release;
    }

    /// <summary>A struck sound: a quick rise, then a fall to silence while the note is held.</summary>
    public static Adsr Percussive(double attack, double decay) => new(attack, decay, 0, 0.002);

    /// <summary>Seconds from silence to full level.</summary>
    public double Attack { get; }

    /// <summary>Seconds from full level down to the sustain level.</summary>
    public double Decay { get; }

    /// <summary>The level held while the note is on, 0 to 1.</summary>
    public double Sustain { get; }

    /// <summary>Seconds from the level at release down to silence.</summary>
    public double Release { get; }

    /// <summary>
    /// The envelope of a note held for <paramref name="gateSeconds"/>: the held part, then the release, then one
    /// closing zero sample.
    /// </summary>
    public float[] Render(int sampleRate, double gateSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Check(gateSeconds, nameof(gateSeconds));

        var attack = Math.Max(1, (int)Math.Round(Attack * sampleRate));
        var decay = Math.Max(1, (int)Math.Round(Decay * sampleRate));
        var release = Math.Max(1, (int)Math.Round(Release * sampleRate));
        var gate = (int)Math.Round(gateSeconds * sampleRate);

        var envelope = new float[gate + release + 1];
        for (var n = 0; n < gate; n++) envelope[n] = (float)Held(n, attack, decay);

        var releasedFrom = Held(gate, attack, decay);
        for (var n = 0; n <= release; n++) envelope[gate + n] = (float)(releasedFrom * Fall(n / (double)release));
        return envelope;
    }

    private double Held(int n, int attack, int decay)
    {
        if (n < attack) return n / (double)attack;
        if (n < attack + decay) return Sustain + (1 - Sustain) * Fall((n - attack) / (double)decay);
        return Sustain;
    }

    // 1 at x = 0, exactly 0 at x = 1, exponential in between.
    private static double Fall(double x) => (Math.Exp(-Steepness * x) - Math.Exp(-Steepness)) / (1 - Math.Exp(-Steepness));

    private static void Check(double seconds, string name)
    {
        if (!(seconds >= 0) || double.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(name, seconds, "A duration is a finite number of seconds, not negative.");
    }
}
