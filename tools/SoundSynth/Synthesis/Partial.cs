namespace SoundSynth.Synthesis;

/// <summary>
/// One mode of a struck object: its frequency as a ratio of the fundamental, its starting amplitude and the
/// seconds it takes to fall by 60 dB.
/// </summary>
public readonly record struct Partial(double Ratio, double Amplitude, double DecaySeconds);
