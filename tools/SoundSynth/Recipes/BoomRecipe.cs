namespace SoundSynth.Recipes;

/// <summary>
/// A soft bomb blast for a puzzle game: a low thump that falls in pitch, and a rush of noise whose low-pass
/// closes as it dies, rounded off by gentle saturation. No crack on top, so it never sounds harsh.
/// </summary>
public sealed class BoomRecipe : IClipRecipe
{
    public string Name => "boom-sound";

    public SoundClip Render()
    {
        const int rate = ClipMaster.SampleRate;
        var bus = MixBus.OneShot(rate);

        var thump = new ThumpVoice(rate, startRatio: 3, glideSeconds: 0.05, Adsr.Percussive(0.003, 0.42));
        bus.Add(0, thump.Play(new PlayedNote(45, 0, 1)));

        var rush = new NoiseBurst(BiquadKind.LowPass, 2200, 160, 0.12, 0.6, Adsr.Percussive(0.004, 0.40));
        var noise = rush.Render(rate, new NoiseSource(4404), 0.404);
        Processing.Apply(noise, new OnePoleLowPass(rate, 1800));
        bus.Add(0, noise, 0.9f);

        var mixed = bus.ToArray();
        Shaping.Saturate(mixed, 1.6);
        return ClipMaster.Effect(Name, mixed);
    }
}
