namespace SoundSynth.Synthesis;

/// <summary>
/// Filtered noise under an envelope, with the filter sliding from one frequency to another: a click's edge, a
/// ratchet tooth, the rush of a blast.
/// </summary>
public sealed class NoiseBurst
{
    private readonly BiquadKind _kind;
    private readonly double _fromHz;
    private readonly double _toHz;
    private readonly double _sweepSeconds;
    private readonly double _q;
    private readonly Adsr _envelope;

    /// <param name="sweepSeconds">Time constant of the slide from <paramref name="fromHz"/> to <paramref name="toHz"/>.</param>
    public NoiseBurst(BiquadKind kind, double fromHz, double toHz, double sweepSeconds, double q, Adsr envelope)
    {
        if (!(fromHz > 0) || !(toHz > 0)) throw new ArgumentOutOfRangeException(nameof(fromHz), "Filter frequencies are above 0 Hz.");
        if (!(sweepSeconds > 0)) throw new ArgumentOutOfRangeException(nameof(sweepSeconds), sweepSeconds, "The sweep takes some time.");
        ArgumentNullException.ThrowIfNull(envelope);
        _kind = kind;
        _fromHz = fromHz;
        _toHz = toHz;
        _sweepSeconds = sweepSeconds;
        _q = q;
        _envelope = envelope;
    }

    /// <summary>A fixed filter under an envelope.</summary>
    public static NoiseBurst Steady(BiquadKind kind, double hz, double q, Adsr envelope) => new(kind, hz, hz, 1, q, envelope);

    public float[] Render(int sampleRate, NoiseSource noise, double gateSeconds)
    {
        ArgumentNullException.ThrowIfNull(noise);
        var envelope = _envelope.Render(sampleRate, gateSeconds);
        var filter = new Biquad(_kind, sampleRate, _fromHz, _q);
        var sweeps = _fromHz != _toHz;
        var output = new float[envelope.Length];
        for (var n = 0; n < output.Length; n++)
        {
            if (sweeps) filter.Tune(_toHz + (_fromHz - _toHz) * Math.Exp(-n / (_sweepSeconds * sampleRate)));
            output[n] = filter.Process(noise.Next()) * envelope[n];
        }
        return output;
    }
}
