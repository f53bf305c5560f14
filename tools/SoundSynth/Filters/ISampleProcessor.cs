namespace SoundSynth.Filters;

/// <summary>Anything that turns one input sample into one output sample while keeping state (filters, delays).</summary>
public interface ISampleProcessor
{
    float Process(float input);
}
