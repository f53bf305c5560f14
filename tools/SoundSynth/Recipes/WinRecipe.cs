namespace SoundSynth.Recipes;

/// <summary>
/// A bright victory jingle: a quick plucked run up to a held C major chord of bright brass, a bass note under
/// it, and glockenspiel notes climbing on top as the chord rings.
/// </summary>
public sealed class WinRecipe : IClipRecipe
{
    private static readonly Tempo Tempo = new(150);

    private static readonly Partial[] GlockenspielModes =
    [
        new(1.00, 1.00, 1.00),
        new(2.76, 0.30, 0.45),
        new(5.40, 0.12, 0.20),
    ];

    public string Name => "Win";

    public SoundClip Render()
    {
        const int rate = ClipMaster.SampleRate;
        var bus = MixBus.OneShot(rate);

        var pluck = new PluckedVoice(rate, ringSeconds: 0.8, harmonics: 8, rolloff: 1.2);
        Sequencer.Play(bus, Phrase.Parse("G4:0.25 C5:0.25 E5:0.25 G5:0.25"), pluck, Tempo, gain: 0.8f);

        var brass = new SubtractiveVoice(
            rate,
            [new(Waveform.Saw, 1.0), new(Waveform.Saw, 0.8, DetuneCents: 8), new(Waveform.Square, 0.3, Octave: -1)],
            new Adsr(0.015, 0.25, 0.65, 0.45),
            cutoff: 1800,
            cutoffFromEnvelope: 2600,
            vibratoHz: 5.5,
            vibratoCents: 8);
        Sequencer.Play(bus, Phrase.Parse("C5+E5+G5+C6:2.2"), brass, Tempo, startBeat: 1, gain: 0.3f);

        var bass = new PluckedVoice(rate, ringSeconds: 1.2, harmonics: 4);
        Sequencer.Play(bus, Phrase.Parse("C3:2.2"), bass, Tempo, startBeat: 1, gain: 0.6f);

        var glockenspiel = new ModalVoice(rate, GlockenspielModes);
        Sequencer.Play(bus, Phrase.Parse("E6:0.5 G6:0.5 C7:0.5"), glockenspiel, Tempo, startBeat: 1, gain: 0.3f);

        return ClipMaster.Effect(Name, bus);
    }
}
