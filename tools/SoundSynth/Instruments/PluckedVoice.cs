namespace SoundSynth.Instruments;

/// <summary>
/// A soft plucked string, built from harmonics that each die away faster than the one below, so the tone goes
/// from bright to round as it rings, the way a harp or kalimba note does. Lifting the key damps it.
/// </summary>
public sealed class PluckedVoice : IInstrument
{
    private readonly int _sampleRate;
    private readonly double _ringSeconds;
    private readonly int _harmonics;
    private readonly double _rolloff;
    private readonly Adsr _damper;

    /// <param name="ringSeconds">How long the fundamental takes to fall 60 dB when left ringing.</param>
    /// <param name="harmonics">How many harmonics sound; more is brighter.</param>
    /// <param name="rolloff">Harmonic k starts at 1/k^rolloff of the fundamental.</param>
    /// <param name="dampSeconds">How quickly the note stops once the key is lifted.</param>
    public PluckedVoice(int sampleRate, double ringSeconds, int harmonics = 6, double rolloff = 1.5, double dampSeconds = 0.25)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(ringSeconds > 0)) throw new ArgumentOutOfRangeException(nameof(ringSeconds), ringSeconds, "A string rings for some time.");
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(harmonics);
        _sampleRate = sampleRate;
        _ringSeconds = ringSeconds;
        _harmonics = harmonics;
        _rolloff = rolloff;
        _damper = new Adsr(0.002, 0, 1, dampSeconds);
    }

    public float[] Play(PlayedNote note)
    {
        var envelope = _damper.Render(_sampleRate, Math.Min(note.GateSeconds, _ringSeconds));
        var output = new float[envelope.Length];
        var phases = new double[_harmonics];
        var level = 0.0;
        for (var k = 1; k <= _harmonics; k++) level += Math.Pow(k, -_rolloff);

        for (var n = 0; n < output.Length; n++)
        {
            var t = n / (double)_sampleRate;
            var step = note.FrequencyAt(t) / _sampleRate;
            var sum = 0.0;
            for (var k = 1; k <= _harmonics && k * step < 0.45; k++)
            {
                // Higher harmonics lose energy faster: the string's stiffness and the air damp them more.
                var decay = Math.Exp(-6.9 * t * (1 + 0.7 * (k - 1)) / _ringSeconds);
                sum += Math.Pow(k, -_rolloff) * decay * Math.Sin(2 * Math.PI * phases[k - 1]);
                phases[k - 1] = (phases[k - 1] + k * step) % 1;
            }
            output[n] = (float)(sum / level * envelope[n] * note.Velocity);
        }
        return output;
    }
}
