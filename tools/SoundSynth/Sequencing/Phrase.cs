using System.Globalization;
using System.Text.RegularExpressions;

namespace SoundSynth.Sequencing;

/// <summary>
/// A run of notes and rests written as text, one step per word, each step starting where the one before ended:
/// <c>"E5:1 G5:0.5 -:0.5 C4+E4+G4:2"</c>. A step is a note name, or several joined by <c>+</c> for a chord,
/// or <c>-</c> for a rest, then <c>:</c> and its length in beats; <c>~-1</c> after the length bends the pitch
/// a semitone down over the note and <c>@0.6</c> sets its velocity. A lone <c>|</c> is a bar line, kept only
/// for the reader.
/// </summary>
public sealed partial class Phrase
{
    private Phrase(IReadOnlyList<NoteEvent> notes, double lengthBeats)
    {
        Notes = notes;
        LengthBeats = lengthBeats;
    }

    public IReadOnlyList<NoteEvent> Notes { get; }

    /// <summary>Beats from the phrase's start to the end of its last step, rests included.</summary>
    public double LengthBeats { get; }

    public static Phrase Parse(string notation)
    {
        ArgumentNullException.ThrowIfNull(notation);
        var notes = new List<NoteEvent>();
        var beat = 0.0;
        foreach (var word in notation.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "|") continue;
            var match = Step().Match(word);
            if (!match.Success) throw new FormatException($"\"{word}\" is not a step (such as \"C4:1\", \"C4+E4:2@0.5\", \"D4:1~-1\" or \"-:0.5\").");

            var length = Number(match, "beats");
            if (!(length > 0)) throw new FormatException($"\"{word}\" lasts no time; a step is longer than zero beats.");
            var bend = match.Groups["bend"].Success ? Number(match, "bend") : 0;
            var velocity = match.Groups["velocity"].Success ? (float)Number(match, "velocity") : 1f;

            var pitches = match.Groups["pitches"].Value;
            if (pitches != "-")
            {
                foreach (var name in pitches.Split('+')) notes.Add(new NoteEvent(beat, length, Pitch.Parse(name), velocity, bend));
            }
            beat += length;
        }
        return new Phrase(notes, beat);
    }

    private static double Number(Match match, string group) => double.Parse(match.Groups[group].Value, NumberStyles.Float, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^(?<pitches>-|[^:~@]+):(?<beats>[0-9]*\.?[0-9]+)(~(?<bend>-?[0-9]*\.?[0-9]+))?(@(?<velocity>[0-9]*\.?[0-9]+))?$")]
    private static partial Regex Step();
}
