namespace SoundSynth.Recipes;

/// <summary>
/// An ominous sting: low brass in bare fifths creeps up a semitone and back, then lands on a held tritone
/// while a drum thumps under each hit and a dark rumble swells behind the last one.
/// </summary>
public sealed class BossRecipe : IClipRecipe
{
    private static readonly Tempo Tempo = new(100);

    private const string Hits = "C2+G2:0.35 -:0.15 C#2+G#2:0.35 -:0.15 C2+F#2+C3:1.3";

    public string Name => "Boss";

    public SoundClip Render()
    {
        const int rate = ClipMaster.SampleRate;
        var bus = MixBus.OneShot(rate);

        // Three detuned saws behind a filter that opens with each note's swell: the blare of a low horn section.
        var brass = new SubtractiveVoice(
            rate,
            [new(Waveform.Saw, 1.0), new(Waveform.Saw, 0.8, DetuneCents: -9), new(Waveform.Saw, 0.8, DetuneCents: 9)],
            new Adsr(0.05, 0.25, 0.75, 0.35),
            cutoff: 160,
            cutoffFromEnvelope: 1300,
            resonance: 1.1);
        Sequencer.Play(bus, Phrase.Parse(Hits), brass, Tempo, gain: 0.5f);

        var drum = new ThumpVoice(rate, startRatio: 1.6, glideSeconds: 0.03, Adsr.Percussive(0.002, 0.5));
        Sequencer.Play(bus, Phrase.Parse("C2:0.5 C#2:0.5 C2:1"), drum, Tempo, gain: 0.4f);

        var rumble = new NoiseBurst(BiquadKind.LowPass, 200, 400, 0.5, 0.7, new Adsr(0.4, 0.2, 0.8, 0.4));
        bus.Add(Tempo.SampleAt(1, rate), rumble.Render(rate, new NoiseSource(8808), 0.7), 0.5f);

        // Horns played this loud saturate; rounding the peaks also keeps the low notes from hogging the headroom.
        var mixed = bus.ToArray();
        Shaping.Saturate(mixed, 2.0);
        return ClipMaster.Effect(Name, mixed);
    }
}
