namespace SoundSynth.Synthesis;

/// <summary>The shapes an <see cref="Oscillator"/> can make.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
