namespace SoundSynth.Instruments;

/// <summary>
/// What an instrument is asked to play: a pitch, how long the key is held, how hard it is struck (0 to 1), and
/// how many semitones the pitch slides over the held time.
/// </summary>
public readonly record struct PlayedNote(double Frequency, double GateSeconds, float Velocity, double BendSemitones = 0)
{
    /// <summary>The pitch at <paramref name="seconds"/> into the note: the bend runs over the held time, then holds.</summary>
    public double FrequencyAt(double seconds)
    {
        if (BendSemitones == 0 || GateSeconds <= 0) return Frequency;
        var progress = Math.Min(1, seconds / GateSeconds);
        return Frequency * Math.Pow(2, BendSemitones * progress / 12);
    }
}
