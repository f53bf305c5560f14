namespace SoundSynth.Mixing;

/// <summary>Level measurements, in dB relative to full scale.</summary>
public static class Loudness
{
    /// <summary>Length of the windows that <see cref="GatedRmsDb"/> looks at: about what the ear integrates over.</summary>
    public const double WindowSeconds = 0.05;

    /// <summary>Windows this far below the loudest one are left out, so trailing silence does not count.</summary>
    public const double GateDb = 20;

    /// <summary>Below this the ear's weighting falls off.</summary>
    public const double EarRolloffHz = 60;

    public static double PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return Decibels.FromGain(peak);
    }

    public static double RmsDb(ReadOnlySpan<float> samples) => Decibels.FromGain(Math.Sqrt(MeanSquare(samples)));

    /// <summary>
    /// The mean level of a sound while it is sounding: the RMS over the 50 ms windows within 20 dB of the
    /// loudest one. A plain RMS would rank a short click far below a long jingle that the ear hears as no louder.
    /// </summary>
    public static double GatedRmsDb(ReadOnlySpan<float> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        var window = Math.Max(1, (int)(WindowSeconds * sampleRate));
        if (samples.Length <= window) return RmsDb(samples);

        var powers = new List<double>();
        for (var start = 0; start + window <= samples.Length; start += window) powers.Add(MeanSquare(samples.Slice(start, window)));

        var threshold = powers.Max() * Decibels.ToGain(-GateDb) * Decibels.ToGain(-GateDb);
        var gated = powers.Where(power => power >= threshold).ToList();
        return Decibels.FromGain(Math.Sqrt(gated.Average()));
    }

    /// <summary>
    /// <see cref="GatedRmsDb"/> of the sound as the ear and a small speaker take it: the deep bass, which both
    /// barely reproduce, is rolled off first. Without this a blast made mostly of low thump would be set far
    /// louder than a click of the same measured level.
    /// </summary>
    public static double PerceivedDb(ReadOnlySpan<float> samples, int sampleRate)
    {
        var weighted = samples.ToArray();
        Processing.Apply(weighted, new Biquad(BiquadKind.HighPass, sampleRate, EarRolloffHz, 0.5));
        return GatedRmsDb(weighted, sampleRate);
    }

    /// <summary>The mean of the samples, which is 0 for a signal with no DC offset.</summary>
    public static double Mean(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        var sum = 0.0;
        foreach (var sample in samples) sum += sample;
        return sum / samples.Length;
    }

    private static double MeanSquare(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        var sum = 0.0;
        foreach (var sample in samples) sum += (double)sample * sample;
        return sum / samples.Length;
    }
}
