/*
 * Pins down the text notation for music, from single note names up to whole phrases. Names become
 * MIDI numbers and those become frequencies, while a phrase turns its steps into timed note
 * events. Malformed text must raise a FormatException at either level.
 */
using SoundSynth.Sequencing;

namespace Tools.Tests.SoundSynth;

public sealed class PhraseTests
{
    /// <summary>
    /// An accidental moves the number without changing the octave digit, so B#3 is 59 + 1 = 60, the
    /// same as C4. In C-1 the minus belongs to the octave.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Bb3", 58)]
    [InlineData("B#3", 60)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    public void Note_names_map_to_midi_numbers(string name, int midi) => Assert.Equal(midi, Pitch.Parse(name));

    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(57, 220.0)]
    [InlineData(81, 880.0)]
    [InlineData(60, 261.6256)]
    public void Midi_numbers_map_to_equal_tempered_frequencies(int midi, double hertz) => Assert.Equal(hertz, Pitch.Frequency(midi), 3);

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C##4")]
    [InlineData("C10")]
    [InlineData("")]
    public void Anything_else_is_not_a_note_name(string name) => Assert.Throws<FormatException>(() => Pitch.Parse(name));

    [Fact]
    public void Steps_follow_one_another_with_rests_chords_velocity_and_bends()
    {
        // Each step starts where the last ended: E5 at 0, the rest at 1, both chord notes at 1.5
        // and D4 at 3.5, ending at 4.5. The bar line takes no time.
        var phrase = Phrase.Parse("E5:1 -:0.5 C4+E4:2@0.5 | D4:1~-1");

        Assert.Equal(
            [
                new NoteEvent(0, 1, 76, 1, 0),
                new NoteEvent(1.5, 2, 60, 0.5f, 0),
                new NoteEvent(1.5, 2, 64, 0.5f, 0),
                new NoteEvent(3.5, 1, 62, 1, -1),
            ],
            phrase.Notes);
        Assert.Equal(4.5, phrase.LengthBeats);
    }

    [Fact]
    public void A_trailing_rest_still_counts_towards_the_length()
    {
        var phrase = Phrase.Parse("C4:1 -:3");

        Assert.Single(phrase.Notes);
        Assert.Equal(4, phrase.LengthBeats);
    }

    [Theory]
    [InlineData("C4")]
    [InlineData("C4:0")]
    [InlineData("C4:-1")]
    [InlineData("C4:x")]
    [InlineData("X4:1")]
    [InlineData("C4+:1")]
    public void Malformed_steps_are_refused(string notation) => Assert.Throws<FormatException>(() => Phrase.Parse(notation));
}
