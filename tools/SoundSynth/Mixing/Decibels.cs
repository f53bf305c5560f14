namespace SoundSynth.Mixing;

/// <summary>Amplitude ratios to decibels and back (20 log10).</summary>
public static class Decibels
{
    /// <summary>What a silent signal measures, instead of minus infinity.</summary>
    public const double Silence = -200;

    public static double FromGain(double gain) => gain > 0 ? Math.Max(Silence, 20 * Math.Log10(gain)) : Silence;

    public static double ToGain(double decibels) => Math.Pow(10, decibels / 20);
}
