namespace SoundSynth.Synthesis;

/// <summary>Waveshaping helpers.</summary>
public static class Shaping
{
    /// <summary>
    /// A soft saturation that leaves quiet samples nearly untouched and rounds off loud ones; unity gain at
    /// full scale, so a signal within -1..1 stays within it.
    /// </summary>
    public static float Soft(float x, double drive)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(drive);
        return (float)(Math.Tanh(drive * x) / Math.Tanh(drive));
    }

    /// <summary>
    /// Scales a mix so its highest peak is at full scale, then saturates it in place: the peaks are rounded
    /// off by an amount set by <paramref name="drive"/> alone, whatever level the mix came in at.
    /// </summary>
    public static void Saturate(float[] samples, double drive)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var peak = 0f;
        foreach (var sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        if (peak == 0) return;
        for (var i = 0; i < samples.Length; i++) samples[i] = Soft(samples[i] / peak, drive);
    }
}
