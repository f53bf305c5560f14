namespace SoundSynth.Sequencing;

/// <summary>
/// One note of a phrase, in beats from the phrase's start. <paramref name="BendSemitones"/> is how far the pitch
/// slides over the note's length (negative slides down).
/// </summary>
public readonly record struct NoteEvent(double StartBeat, double LengthBeats, int MidiNote, float Velocity, double BendSemitones);
