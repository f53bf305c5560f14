namespace SoundSynth.Sequencing;

/// <summary>Beats per minute, and what a beat is in seconds and samples.</summary>
public sealed record Tempo
{
    public Tempo(double beatsPerMinute)
    {
        if (!(beatsPerMinute > 0) || double.IsInfinity(beatsPerMinute))
            throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), beatsPerMinute, "A tempo is a positive number of beats per minute.");
        BeatsPerMinute = beatsPerMinute;
    }

    public double BeatsPerMinute { get; }

    public double SecondsPerBeat => 60 / BeatsPerMinute;

    public double SamplesPerBeat(int sampleRate) => SecondsPerBeat * sampleRate;

    /// <summary>The sample at which a beat starts, rounded to the nearest sample.</summary>
    public int SampleAt(double beat, int sampleRate) => (int)Math.Round(beat * SamplesPerBeat(sampleRate));
}
