namespace SoundSynth.Instruments;

/// <summary>
/// Oscillators summed, then a resonant low-pass whose cutoff can open with the envelope, then the envelope. One
/// class covers the pads, the bass, the brass and the leads: a brass swell is nothing but a cutoff that rises
/// with the level, and a pad is two slightly detuned soft waves behind a closed filter.
/// </summary>
public sealed class SubtractiveVoice : IInstrument
{
    // Vibrato fades in over this long, as a player leans into a held note.
    private const double VibratoOnsetSeconds = 0.3;

    private readonly int _sampleRate;
    private readonly IReadOnlyList<OscillatorLayer> _layers;
    private readonly Adsr _envelope;
    private readonly double _cutoff;
    private readonly double _cutoffFromEnvelope;
    private readonly double _resonance;
    private readonly double _vibratoHz;
    private readonly double _vibratoCents;

    /// <param name="cutoff">Low-pass corner in hertz while the envelope is at zero.</param>
    /// <param name="cutoffFromEnvelope">Hertz added to the corner at full envelope level.</param>
    public SubtractiveVoice(
        int sampleRate,
        IReadOnlyList<OscillatorLayer> layers,
        Adsr envelope,
        double cutoff,
        double cutoffFromEnvelope = 0,
        double resonance = 0.7071,
        double vibratoHz = 0,
        double vibratoCents = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentNullException.ThrowIfNull(layers);
        ArgumentNullException.ThrowIfNull(envelope);
        if (layers.Count == 0) throw new ArgumentException("A voice has at least one oscillator.", nameof(layers));
        if (!(cutoff > 0)) throw new ArgumentOutOfRangeException(nameof(cutoff), cutoff, "The cutoff is above 0 Hz.");
        if (!(cutoffFromEnvelope >= 0)) throw new ArgumentOutOfRangeException(nameof(cutoffFromEnvelope), cutoffFromEnvelope, "The envelope opens the filter, so its amount is not negative.");
        _sampleRate = sampleRate;
        _layers = layers;
        _envelope = envelope;
        _cutoff = cutoff;
        _cutoffFromEnvelope = cutoffFromEnvelope;
        _resonance = resonance;
        _vibratoHz = vibratoHz;
        _vibratoCents = vibratoCents;
    }

    public float[] Play(PlayedNote note)
    {
        var envelope = _envelope.Render(_sampleRate, note.GateSeconds);
        // Detuned layers start at different points of their cycle so they do not all hit their edges at once.
        var oscillators = _layers.Select((layer, index) => new Oscillator(layer.Waveform, _sampleRate, index * 0.381966 % 1)).ToArray();
        var maxCutoff = 0.45 * _sampleRate;
        var filter = new Biquad(BiquadKind.LowPass, _sampleRate, Math.Min(_cutoff, maxCutoff), _resonance);
        var output = new float[envelope.Length];

        for (var n = 0; n < output.Length; n++)
        {
            var t = n / (double)_sampleRate;
            var frequency = note.FrequencyAt(t) * Vibrato(t);
            var sum = 0.0;
            for (var i = 0; i < oscillators.Length; i++)
            {
                var layerFrequency = frequency * _layers[i].Ratio;
                if (layerFrequency < maxCutoff) sum += _layers[i].Level * oscillators[i].Next(layerFrequency);
            }
            if (_cutoffFromEnvelope > 0) filter.Tune(Math.Min(_cutoff + _cutoffFromEnvelope * envelope[n], maxCutoff));
            output[n] = filter.Process((float)sum) * envelope[n] * note.Velocity;
        }
        return output;
    }

    private double Vibrato(double t)
    {
        if (_vibratoCents == 0) return 1;
        var depth = _vibratoCents * Math.Min(1, t / VibratoOnsetSeconds);
        return Math.Pow(2, depth * Math.Sin(2 * Math.PI * _vibratoHz * t) / 1200);
    }
}
