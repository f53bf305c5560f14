namespace SoundSynth.Instruments;

/// <summary>Renders one note, from its first sound to the end of its release, starting and ending at silence.</summary>
public interface IInstrument
{
    float[] Play(PlayedNote note);
}
