namespace SoundSynth.Recipes;

/// <summary>
/// A short sad jingle: a reedy lead falls down a C minor arpeggio and sighs, its last note sagging flat, over a
/// soft pad that moves from C minor to an unresolved G.
/// </summary>
public sealed class LoseRecipe : IClipRecipe
{
    private static readonly Tempo Tempo = new(120);

    public string Name => "Lose";

    public SoundClip Render()
    {
        const int rate = ClipMaster.SampleRate;
        var bus = MixBus.OneShot(rate);

        // A band-limited square behind a low-pass is hollow like a clarinet: mournful, not buzzy.
        var reed = new SubtractiveVoice(
            rate,
            [new(Waveform.Square, 1.0), new(Waveform.Sine, 0.4, Octave: -1)],
            new Adsr(0.03, 0.15, 0.75, 0.15),
            cutoff: 1200,
            cutoffFromEnvelope: 900,
            vibratoHz: 5,
            vibratoCents: 14);
        Sequencer.Play(bus, Phrase.Parse("C5:0.5 G4:0.5 Eb4:0.5 D4:1.3~-0.6"), reed, Tempo);

        var pad = new SubtractiveVoice(
            rate,
            [new(Waveform.Triangle, 1.0), new(Waveform.Triangle, 1.0, DetuneCents: 7)],
            new Adsr(0.08, 0.3, 0.7, 0.2),
            cutoff: 900);
        Sequencer.Play(bus, Phrase.Parse("C3+Eb3+G3:1.5 G2+D3+F3:1.3"), pad, Tempo, gain: 0.3f);

        return ClipMaster.Effect(Name, bus);
    }
}
