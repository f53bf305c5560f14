namespace SoundSynth.Filters;

/// <summary>
/// An echo: the dry signal plus repeats that come back every <c>delaySamples</c>, each darker and quieter
/// than the one before, as echoes off soft walls are.
/// </summary>
public sealed class FeedbackDelay : ISampleProcessor
{
    private readonly float[] _line;
    private readonly float _feedback;
    private readonly float _wet;
    private readonly OnePoleLowPass _damping;
    private int _position;

    /// <param name="feedback">How much of each repeat comes back again, below 1.</param>
    /// <param name="wet">Level of the repeats beside the dry signal.</param>
    /// <param name="dampingHz">Cutoff of the low-pass inside the loop.</param>
    public FeedbackDelay(int sampleRate, int delaySamples, float feedback, float wet, double dampingHz)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(delaySamples);
        if (!(feedback is >= 0 and < 1)) throw new ArgumentOutOfRangeException(nameof(feedback), feedback, "Feedback is from 0 to below 1, or the echo would grow.");
        if (!(wet >= 0)) throw new ArgumentOutOfRangeException(nameof(wet), wet, "The echo level is not negative.");
        _line = new float[delaySamples];
        _feedback = feedback;
        _wet = wet;
        _damping = new OnePoleLowPass(sampleRate, dampingHz);
    }

    public float Process(float input)
    {
        var delayed = _line[_position];
        _line[_position] = input + _feedback * _damping.Process(delayed);
        _position = (_position + 1) % _line.Length;
        return input + _wet * delayed;
    }
}
