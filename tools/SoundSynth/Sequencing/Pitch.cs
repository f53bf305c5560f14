using System.Globalization;
using System.Text.RegularExpressions;

namespace SoundSynth.Sequencing;

/// <summary>Note names and MIDI numbers to frequencies, in equal temperament with A4 = 440 Hz.</summary>
public static partial class Pitch
{
    private static readonly int[] SemitoneOfLetter = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    /// <summary>The frequency in hertz of a MIDI note number (60 is middle C, 69 is A4).</summary>
    public static double Frequency(double midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12);

    /// <summary>The MIDI number of a note name such as "C4", "F#3" or "Bb2".</summary>
    public static int Parse(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var match = NoteName().Match(name);
        if (!match.Success) throw new FormatException($"\"{name}\" is not a note name (a letter A-G, an optional # or b, an octave number).");

        var letter = char.ToUpperInvariant(match.Groups["letter"].Value[0]);
        var semitone = SemitoneOfLetter[letter - 'A'];
        var accidental = match.Groups["accidental"].Value switch { "#" => 1, "b" => -1, _ => 0 };
        var octave = int.Parse(match.Groups["octave"].Value, CultureInfo.InvariantCulture);
        return 12 * (octave + 1) + semitone + accidental;
    }

    [GeneratedRegex("^(?<letter>[A-Ga-g])(?<accidental>[#b]?)(?<octave>-?[0-9])$")]
    private static partial Regex NoteName();
}
