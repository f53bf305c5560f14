namespace SoundSynth.Recipes;

/// <summary>
/// The calm background loop: eight bars of C - Am - F - G at a slow tempo, a soft pad holding the chords, a
/// plucked harp rolling through them, a round bass, and a plucked melody in C major pentatonic with an echo.
/// Everything is mixed on a loop bus, so the pad's release and the echoes of the last bar sound over the first
/// one, exactly as they do when the loop comes round.
/// </summary>
public sealed class BackgroundMusicRecipe : IClipRecipe
{
    public const int Bars = 8;
    public const int BeatsPerBar = 4;

    public static readonly Tempo Tempo = new(72);

    private const string Chords = "C4+E4+G4:8 C4+E4+A4:8 C4+F4+A4:8 B3+D4+G4:8";

    private const string Bass = "C3:4 | C3:4 | A2:4 | A2:4 | F2:4 | F2:4 | G2:4 | G2:4";

    private const string Melody =
        "E5:1 G5:1 A5:0.5 G5:0.5 E5:1 | D5:1.5 C5:0.5 D5:1 -:1 | C5:1 E5:1 A5:1 G5:1 | E5:2 -:1 C5:0.5 D5:0.5 | " +
        "C5:1 A4:1 C5:1 D5:1 | E5:1.5 D5:0.5 C5:2 | D5:1 G5:1 E5:1 D5:1 | D5:2 -:2";

    public string Name => "bgm";

    public static int Beats => Bars * BeatsPerBar;

    public SoundClip Render()
    {
        const int rate = ClipMaster.SampleRate;
        var length = Tempo.SampleAt(Beats, rate);

        var pad = new SubtractiveVoice(
            rate,
            [new(Waveform.Triangle, 1.0, DetuneCents: -5), new(Waveform.Triangle, 1.0, DetuneCents: 5), new(Waveform.Sine, 0.5, Octave: -1)],
            new Adsr(1.2, 1.0, 0.8, 1.6),
            cutoff: 1400);
        var padBus = MixBus.Loop(rate, length);
        Sequencer.Play(padBus, Phrase.Parse(Chords), pad, Tempo);

        var bass = new SubtractiveVoice(
            rate,
            [new(Waveform.Sine, 1.0), new(Waveform.Triangle, 0.35)],
            new Adsr(0.02, 0.8, 0.5, 0.4),
            cutoff: 700);
        var bassBus = MixBus.Loop(rate, length);
        Sequencer.Play(bassBus, Phrase.Parse(Bass), bass, Tempo);

        // Harp and melody share one echo, a dotted eighth long, dark and short-lived so it never blurs the tune.
        var plucks = MixBus.Loop(rate, length);
        var harp = new PluckedVoice(rate, ringSeconds: 1.1, harmonics: 4, rolloff: 1.8);
        Sequencer.Play(plucks, Phrase.Parse(Harp()), harp, Tempo, gain: 0.35f);
        var melody = new PluckedVoice(rate, ringSeconds: 1.6, harmonics: 7, rolloff: 1.4, dampSeconds: 0.35);
        Sequencer.Play(plucks, Phrase.Parse(Melody), melody, Tempo);
        var echoed = plucks.ToArray();
        Processing.ApplyToLoop(echoed, new FeedbackDelay(rate, Tempo.SampleAt(0.75, rate), feedback: 0.35f, wet: 0.3f, dampingHz: 2500));

        var mix = MixBus.Loop(rate, length);
        mix.Add(padBus, 0.22f);
        mix.Add(bassBus, 0.35f);
        mix.Add(0, echoed, 0.7f);
        return ClipMaster.Music(Name, mix);
    }

    // Eighth notes through each chord, root - fifth - octave - fifth - third - fifth - octave - fifth, two bars a chord.
    private static string Harp()
    {
        string[][] chords = [["C4", "E4", "G4", "C5"], ["A3", "C4", "E4", "A4"], ["F3", "A3", "C4", "F4"], ["G3", "B3", "D4", "G4"]];
        var bars = new List<string>();
        foreach (var chord in chords)
        {
            var (root, third, fifth, octave) = (chord[0], chord[1], chord[2], chord[3]);
            var bar = string.Join(' ', new[] { root, fifth, octave, fifth, third, fifth, octave, fifth }.Select(note => note + ":0.5"));
            bars.Add(bar);
            bars.Add(bar);
        }
        return string.Join(" | ", bars);
    }
}
