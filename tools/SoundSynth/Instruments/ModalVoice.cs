namespace SoundSynth.Instruments;

/// <summary>
/// A struck object: a set of sine modes at inharmonic ratios, each ringing down at its own rate. Metal is
/// recognised by exactly these out-of-tune partials. Struck, so how long the key is held does not matter.
/// </summary>
public sealed class ModalVoice : IInstrument
{
    private readonly int _sampleRate;
    private readonly IReadOnlyList<Partial> _partials;
    private readonly Adsr _envelope;
    private readonly double _totalAmplitude;

    public ModalVoice(int sampleRate, IReadOnlyList<Partial> partials)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(partials);
        if (partials.Count == 0) throw new ArgumentException("A struck object has at least one mode.", nameof(partials));
        if (partials.Any(p => !(p.Ratio > 0) || !(p.DecaySeconds > 0))) throw new ArgumentException("Every mode has a positive ratio and decay time.", nameof(partials));
        _sampleRate = sampleRate;
        _partials = partials;
        // Rings until the longest mode is 60 dB down, then a short damp takes it to exact silence.
        _envelope = new Adsr(0.0005, 0, 1, 0.01);
        _totalAmplitude = partials.Sum(p => Math.Abs(p.Amplitude));
    }

    /// <summary>Seconds until the longest-ringing mode has faded.</summary>
    public double RingSeconds => _partials.Max(p => p.DecaySeconds);

    public float[] Play(PlayedNote note)
    {
        var envelope = _envelope.Render(_sampleRate, RingSeconds);
        var output = new float[envelope.Length];
        foreach (var partial in _partials)
        {
            var frequency = note.Frequency * partial.Ratio;
            if (frequency >= 0.45 * _sampleRate) continue;
            var step = 2 * Math.PI * frequency / _sampleRate;
            for (var n = 0; n < output.Length; n++)
            {
                var t = n / (double)_sampleRate;
                output[n] += (float)(partial.Amplitude * Math.Exp(-6.9 * t / partial.DecaySeconds) * Math.Sin(step * n));
            }
        }
        for (var n = 0; n < output.Length; n++) output[n] = (float)(output[n] / _totalAmplitude * envelope[n] * note.Velocity);
        return output;
    }
}
