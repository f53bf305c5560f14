namespace SoundSynth.Filters;

/// <summary>
/// A two-pole, two-zero filter with the usual cookbook responses. It may be retuned every sample without
/// losing its state, which is how the brass and the blast sweep their brightness.
/// </summary>
public sealed class Biquad : ISampleProcessor
{
    private readonly BiquadKind _kind;
    private readonly int _sampleRate;
    private readonly double _q;
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    /// <param name="q">Resonance; 0.707 is the flattest low- or high-pass. For the band-pass, the narrowness.</param>
    public Biquad(BiquadKind kind, int sampleRate, double frequency, double q = 0.7071)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(q > 0)) throw new ArgumentOutOfRangeException(nameof(q), q, "Q is above zero.");
        _kind = kind;
        _sampleRate = sampleRate;
        _q = q;
        Tune(frequency);
    }

    /// <summary>Moves the corner (or centre) frequency; the filter's memory is kept so nothing clicks.</summary>
    public void Tune(double frequency)
    {
        if (!(frequency > 0 && frequency < _sampleRate / 2.0))
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"A filter frequency is above 0 and below {_sampleRate / 2} Hz.");

        var w0 = 2 * Math.PI * frequency / _sampleRate;
        var cos = Math.Cos(w0);
        var alpha = Math.Sin(w0) / (2 * _q);
        var a0 = 1 + alpha;
        var (b0, b1, b2) = _kind switch
        {
            BiquadKind.LowPass => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            BiquadKind.HighPass => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
            BiquadKind.BandPass => (alpha, 0.0, -alpha),
            _ => throw new InvalidOperationException($"Unknown filter kind {_kind}."),
        };
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public float Process(float input)
    {
        var y = _b0 * input + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = input;
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }
}
