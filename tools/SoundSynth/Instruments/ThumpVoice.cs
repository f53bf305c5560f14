namespace SoundSynth.Instruments;

/// <summary>
/// A sine whose pitch drops quickly onto the note as it dies: a drum head, a knock, the low body of a blast.
/// Struck, so the whole strike sounds however long the key is held.
/// </summary>
public sealed class ThumpVoice : IInstrument
{
    private readonly int _sampleRate;
    private readonly double _startRatio;
    private readonly double _glideSeconds;
    private readonly Adsr _envelope;

    /// <param name="startRatio">How many times the note's frequency the strike starts at.</param>
    /// <param name="glideSeconds">Time constant of the fall onto the note.</param>
    public ThumpVoice(int sampleRate, double startRatio, double glideSeconds, Adsr envelope)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (!(startRatio >= 1)) throw new ArgumentOutOfRangeException(nameof(startRatio), startRatio, "A thump starts at or above its note.");
        if (!(glideSeconds > 0)) throw new ArgumentOutOfRangeException(nameof(glideSeconds), glideSeconds, "The glide takes some time.");
        ArgumentNullException.ThrowIfNull(envelope);
        _sampleRate = sampleRate;
        _startRatio = startRatio;
        _glideSeconds = glideSeconds;
        _envelope = envelope;
    }

    public float[] Play(PlayedNote note)
    {
        var envelope = _envelope.Render(_sampleRate, _envelope.Attack + _envelope.Decay);
        var oscillator = new Oscillator(Waveform.Sine, _sampleRate);
        var output = new float[envelope.Length];
        for (var n = 0; n < output.Length; n++)
        {
            var t = n / (double)_sampleRate;
            var ratio = 1 + (_startRatio - 1) * Math.Exp(-t / _glideSeconds);
            output[n] = oscillator.Next(note.Frequency * ratio) * envelope[n] * note.Velocity;
        }
        return output;
    }
}
