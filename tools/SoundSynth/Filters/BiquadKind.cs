namespace SoundSynth.Filters;

/// <summary>The responses a <see cref="Biquad"/> can have.</summary>
public enum BiquadKind
{
    LowPass,
    HighPass,
    BandPass,
}
