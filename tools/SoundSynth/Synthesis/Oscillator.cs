namespace SoundSynth.Synthesis;

/// <summary>
/// A phase-accumulating oscillator whose frequency may change every sample, so glides and vibrato need no
/// extra machinery. Square and saw are band-limited with polyBLEP corrections at their jumps; without them
/// the high notes alias into audible whistles. The triangle has no jumps and its harmonics fall fast enough
/// to be used as it is.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform _waveform;
    private readonly int _sampleRate;
    private double _phase;

    /// <param name="startPhase">Where in the cycle to start, 0 to 1; sine and triangle start at zero going up.</param>
    public Oscillator(Waveform waveform, int sampleRate, double startPhase = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (startPhase is < 0 or >= 1) throw new ArgumentOutOfRangeException(nameof(startPhase), startPhase, "A phase is from 0 (included) to 1 (excluded).");
        _waveform = waveform;
        _sampleRate = sampleRate;
        _phase = startPhase;
    }

    /// <summary>The next sample, from -1 to 1 (the band-limited shapes overshoot a little at their edges).</summary>
    public float Next(double frequency)
    {
        var step = frequency / _sampleRate;
        if (!(step >= 0 && step < 0.5))
            throw new ArgumentOutOfRangeException(nameof(frequency), frequency, $"A frequency is from 0 to below half the sample rate ({_sampleRate / 2} Hz).");

        var t = _phase;
        var value = _waveform switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * t),
            Waveform.Triangle => t < 0.25 ? 4 * t : t < 0.75 ? 2 - 4 * t : 4 * t - 4,
            Waveform.Square => (t < 0.5 ? 1.0 : -1.0) + PolyBlep(t, step) - PolyBlep((t + 0.5) % 1, step),
            Waveform.Saw => 2 * t - 1 - PolyBlep(t, step),
            _ => throw new InvalidOperationException($"Unknown waveform {_waveform}."),
        };

        _phase += step;
        if (_phase >= 1) _phase -= 1;
        return (float)value;
    }

    // Smooths a unit upward jump at phase 0 over the sample on each side of it.
    private static double PolyBlep(double t, double step)
    {
        if (step == 0) return 0;
        if (t < step)
        {
            var x = t / step;
            return x + x - x * x - 1;
        }
        if (t > 1 - step)
        {
            var x = (t - 1) / step;
            return x * x + x + x + 1;
        }
        return 0;
    }
}
