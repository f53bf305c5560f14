namespace SoundSynth.Mixing;

/// <summary>
/// Where sounds are summed. A one-shot bus grows to hold whatever is added to it; a loop bus has a fixed length
/// and anything that runs past its end comes back in at its start, as it would when the loop repeats.
/// </summary>
public sealed class MixBus
{
    private float[] _samples;

    private MixBus(int sampleRate, int length, bool wraps)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        Wraps = wraps;
        _samples = new float[length];
        Length = wraps ? length : 0;
    }

    /// <summary>A bus that grows to the end of the last sound added.</summary>
    public static MixBus OneShot(int sampleRate) => new(sampleRate, 0, false);

    /// <summary>A bus of exactly <paramref name="length"/> samples that wraps around.</summary>
    public static MixBus Loop(int sampleRate, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        return new MixBus(sampleRate, length, true);
    }

    public int SampleRate { get; }

    public bool Wraps { get; }

    public int Length { get; private set; }

    /// <summary>Adds <paramref name="signal"/> times <paramref name="gain"/>, starting at sample <paramref name="at"/>.</summary>
    public void Add(int at, ReadOnlySpan<float> signal, float gain = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        if (Wraps)
        {
            var position = at % Length;
            foreach (var sample in signal)
            {
                _samples[position] += gain * sample;
                if (++position == Length) position = 0;
            }
            return;
        }

        var end = at + signal.Length;
        if (end > _samples.Length) Array.Resize(ref _samples, Math.Max(end, _samples.Length * 2));
        Length = Math.Max(Length, end);
        for (var i = 0; i < signal.Length; i++) _samples[at + i] += gain * signal[i];
    }

    /// <summary>Mixes another bus in from its start; a loop bus takes only a loop of the same length.</summary>
    public void Add(MixBus other, float gain = 1)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.SampleRate != SampleRate) throw new ArgumentException($"Cannot mix a {other.SampleRate} Hz bus into a {SampleRate} Hz one.", nameof(other));
        if (Wraps && other.Length != Length) throw new ArgumentException($"A {other.Length}-sample bus would not line up with this {Length}-sample loop.", nameof(other));
        Add(0, other._samples.AsSpan(0, other.Length), gain);
    }

    public float[] ToArray() => _samples.AsSpan(0, Length).ToArray();
}
