namespace SoundSynth.Recipes;

/// <summary>A short, clean UI click: a bright tick over a small knock, with a breath of noise for its edge.</summary>
public sealed class ClickButtonRecipe : IClipRecipe
{
    public string Name => "Click Button";

    public SoundClip Render()
    {
        const int rate = ClipMaster.SampleRate;
        var bus = MixBus.OneShot(rate);

        // The tick: a high sine that drops a little in pitch as it dies, like a small key snapping back.
        var tick = new ThumpVoice(rate, startRatio: 1.5, glideSeconds: 0.006, Adsr.Percussive(0.0008, 0.03));
        bus.Add(0, tick.Play(new PlayedNote(1450, 0, 1)), 0.8f);

        // The knock under it gives the click a body instead of a beep.
        var knock = new ThumpVoice(rate, startRatio: 1.3, glideSeconds: 0.01, Adsr.Percussive(0.001, 0.05));
        bus.Add(0, knock.Play(new PlayedNote(480, 0, 1)), 0.55f);

        // A few milliseconds of bright noise, so the click still reads on small speakers.
        var edge = NoiseBurst.Steady(BiquadKind.BandPass, 5200, 1.2, Adsr.Percussive(0.0003, 0.006));
        bus.Add(0, edge.Render(rate, new NoiseSource(1101), 0.0063), 0.7f);

        return ClipMaster.Effect(Name, bus);
    }
}
