namespace SoundSynth.Mixing;

/// <summary>
/// The last steps every clip goes through: sub-sonic rumble and DC removed, edges faded so nothing pops, level
/// set to a target loudness, and peaks kept under the ceiling.
/// </summary>
public static class Mastering
{
    /// <summary>Highest peak a finished clip may have: half a dB of room under -1 dBFS for 16-bit rounding.</summary>
    public const double PeakCeilingDb = -1.5;

    private const double RumbleCutoff = 20;
    private const double FadeInSeconds = 0.001;
    private const double FadeOutSeconds = 0.01;
    private const double LoopStartSearchSeconds = 0.02;

    /// <summary>Finishes a sound that plays once: it starts and ends at exact silence.</summary>
    public static float[] FinishOneShot(float[] samples, int sampleRate, double loudnessDb)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (samples.Length == 0) throw new ArgumentException("There is no sound to finish.", nameof(samples));

        var result = (float[])samples.Clone();
        Processing.Apply(result, new Biquad(BiquadKind.HighPass, sampleRate, RumbleCutoff));

        var fade = EdgeFade(result.Length, sampleRate);
        // The offset is taken out under the fade, so the faded result averages to exactly zero.
        var weighted = 0.0;
        var weights = 0.0;
        for (var i = 0; i < result.Length; i++)
        {
            weighted += fade[i] * result[i];
            weights += fade[i];
        }
        var offset = weights > 0 ? weighted / weights : 0;
        for (var i = 0; i < result.Length; i++) result[i] = (float)(fade[i] * (result[i] - offset));

        Normalise(result, sampleRate, loudnessDb);
        return result;
    }

    /// <summary>
    /// Finishes a loop: it is filtered as the repeating signal it is, so its seam stays continuous, and it is
    /// turned to start on the quietest sample of the last few milliseconds before its downbeat, so that playing
    /// it from cold does not click either. The downbeat moves by those few milliseconds, which no one hears.
    /// </summary>
    public static float[] FinishLoop(float[] loop, int sampleRate, double loudnessDb)
    {
        ArgumentNullException.ThrowIfNull(loop);
        if (loop.Length == 0) throw new ArgumentException("There is no loop to finish.", nameof(loop));

        var result = (float[])loop.Clone();
        Processing.ApplyToLoop(result, new Biquad(BiquadKind.HighPass, sampleRate, RumbleCutoff));
        var offset = (float)Loudness.Mean(result);
        for (var i = 0; i < result.Length; i++) result[i] -= offset;

        Normalise(result, sampleRate, loudnessDb);
        return StartNearSilence(result, sampleRate);
    }

    private static float[] StartNearSilence(float[] loop, int sampleRate)
    {
        var start = 0;
        var searched = Math.Min(loop.Length - 1, (int)(LoopStartSearchSeconds * sampleRate));
        for (var i = loop.Length - searched; i < loop.Length; i++)
        {
            if (Math.Abs(loop[i]) < Math.Abs(loop[start])) start = i;
        }
        return [.. loop.AsSpan(start), .. loop.AsSpan(0, start)];
    }

    private static double[] EdgeFade(int length, int sampleRate)
    {
        var fadeIn = Math.Max(2, (int)(FadeInSeconds * sampleRate));
        var fadeOut = Math.Max(2, (int)(FadeOutSeconds * sampleRate));
        var fade = new double[length];
        for (var i = 0; i < length; i++)
        {
            var rise = Math.Min(1, i / (double)fadeIn);
            var fall = Math.Min(1, (length - 1 - i) / (double)fadeOut);
            // Raised-cosine edges: no corner where the fade meets the sound.
            fade[i] = SmoothStep(rise) * SmoothStep(fall);
        }
        return fade;
    }

    private static double SmoothStep(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * x);

    private static void Normalise(float[] samples, int sampleRate, double loudnessDb)
    {
        var gain = Decibels.ToGain(loudnessDb - Loudness.PerceivedDb(samples, sampleRate));
        var peak = Decibels.ToGain(Loudness.PeakDb(samples));
        var ceiling = Decibels.ToGain(PeakCeilingDb);
        if (peak * gain > ceiling) gain = ceiling / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] = (float)(samples[i] * gain);
    }
}
