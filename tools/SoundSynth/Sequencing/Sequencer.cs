namespace SoundSynth.Sequencing;

/// <summary>Plays a phrase on an instrument into a bus, at a tempo.</summary>
public static class Sequencer
{
    /// <param name="startBeat">Where on the bus the phrase starts, in beats.</param>
    public static void Play(MixBus bus, Phrase phrase, IInstrument instrument, Tempo tempo, double startBeat = 0, float gain = 1)
    {
        ArgumentNullException.ThrowIfNull(bus);
        ArgumentNullException.ThrowIfNull(phrase);
        ArgumentNullException.ThrowIfNull(instrument);
        ArgumentNullException.ThrowIfNull(tempo);

        foreach (var note in phrase.Notes)
        {
            var played = new PlayedNote(
                Pitch.Frequency(note.MidiNote),
                note.LengthBeats * tempo.SecondsPerBeat,
                note.Velocity,
                note.BendSemitones);
            bus.Add(tempo.SampleAt(startBeat + note.StartBeat, bus.SampleRate), instrument.Play(played), gain);
        }
    }
}
