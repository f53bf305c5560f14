namespace SoundSynth.Filters;

/// <summary>The gentlest low-pass (6 dB per octave): for darkening a tone or an echo without any resonance.</summary>
public sealed class OnePoleLowPass : ISampleProcessor
{
    private readonly int _sampleRate;
    private double _coefficient;
    private double _state;

    public OnePoleLowPass(int sampleRate, double cutoff)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        _sampleRate = sampleRate;
        Tune(cutoff);
    }

    /// <summary>Moves the cutoff; the filter's memory is kept.</summary>
    public void Tune(double cutoff)
    {
        if (!(cutoff > 0 && cutoff < _sampleRate / 2.0))
            throw new ArgumentOutOfRangeException(nameof(cutoff), cutoff, $"A cutoff is above 0 and below {_sampleRate / 2} Hz.");
        _coefficient = 1 - Math.Exp(-2 * Math.PI * cutoff / _sampleRate);
    }

    public float Process(float input)
    {
        _state += _coefficient * (input - _state);
        return (float)_state;
    }
}
