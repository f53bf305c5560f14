namespace SoundSynth.Recipes;

/// <summary>A light metallic tick, a screw touching a steel plate: bar modes at their out-of-tune ratios.</summary>
public sealed class MetalRecipe : IClipRecipe
{
    // The modes of a small free bar (1, 2.76, 5.40, 8.93) with one plate mode between them; the higher ones
    // die first, which is what makes it a light tick and not a bell.
    private static readonly Partial[] SteelModes =
    [
        new(1.00, 1.00, 0.18),
        new(1.52, 0.30, 0.10),
        new(2.76, 0.55, 0.12),
        new(5.40, 0.28, 0.06),
        new(8.93, 0.12, 0.03),
    ];

    public string Name => "metal";

    public SoundClip Render()
    {
        const int rate = ClipMaster.SampleRate;
        var bus = MixBus.OneShot(rate);

        bus.Add(0, new ModalVoice(rate, SteelModes).Play(new PlayedNote(1300, 0, 1)));

        // The contact itself: a hard, very short scrape of high noise.
        var contact = NoiseBurst.Steady(BiquadKind.HighPass, 3500, 0.7, Adsr.Percussive(0.0002, 0.004));
        bus.Add(0, contact.Render(rate, new NoiseSource(2202), 0.0042), 0.35f);

        return ClipMaster.Effect(Name, bus);
    }
}
