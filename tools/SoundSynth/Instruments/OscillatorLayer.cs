namespace SoundSynth.Instruments;

/// <summary>One oscillator of a <see cref="SubtractiveVoice"/>: its shape, level, and pitch offset in octaves and cents.</summary>
public sealed record OscillatorLayer(Waveform Waveform, double Level, double DetuneCents = 0, int Octave = 0)
{
    public double Ratio => Math.Pow(2, Octave + DetuneCents / 1200);
}
