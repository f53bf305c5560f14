namespace Rivet.Audio;

/// <summary>Volumes in decibels, as mixer groups take them, and the linear gains the output applies.</summary>
public static class Decibels
{
    /// <summary>At or below this a group is silent: the gain is exactly 0, not merely very small.</summary>
    public const float Silence = -80f;

    /// <summary>The linear gain of <paramref name="decibels"/>: 10^(dB/20), so 0 dB is 1 and about -6 dB halves
    /// the amplitude; <see cref="Silence"/> and below give 0.</summary>
    public static float ToGain(float decibels) => decibels <= Silence ? 0f : MathF.Pow(10f, decibels / 20f);
}
