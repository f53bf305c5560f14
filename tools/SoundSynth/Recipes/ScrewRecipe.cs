namespace SoundSynth.Recipes;

/// <summary>
/// A screw turning: a run of ratchet teeth, each a click of band-passed noise with a tiny metal ping, over the
/// soft hiss of the thread. The teeth swell and fade, alternate strong and weak, and are a little uneven in
/// time and pitch, as a hand turning a screw is.
/// </summary>
public sealed class ScrewRecipe : IClipRecipe
{
    private const int Teeth = 7;
    private const double ToothSpacingSeconds = 0.042;

    private static readonly Partial[] PawlModes =
    [
        new(1.00, 1.0, 0.045),
        new(1.63, 0.6, 0.030),
        new(2.90, 0.3, 0.018),
    ];

    public string Name => "screw";

    public SoundClip Render()
    {
        const int rate = ClipMaster.SampleRate;
        var bus = MixBus.OneShot(rate);
        var noise = new NoiseSource(3303);
        var pawl = new ModalVoice(rate, PawlModes);
        var tooth = NoiseBurst.Steady(BiquadKind.BandPass, 3400, 2.5, Adsr.Percussive(0.0003, 0.016));

        for (var k = 0; k < Teeth; k++)
        {
            var at = (int)((k * ToothSpacingSeconds + noise.Range(0, 0.005)) * rate);
            var swell = Math.Pow(Math.Sin(Math.PI * (k + 0.5) / Teeth), 0.7);
            var strength = (float)(swell * (k % 2 == 0 ? 1.0 : 0.75));
            bus.Add(at, tooth.Render(rate, noise, 0.0163), 0.8f * strength);
            bus.Add(at, pawl.Play(new PlayedNote(2400 * noise.Range(0.97, 1.03), 0, 1)), 0.45f * strength);
        }

        // The thread rubbing in the hole, under the teeth.
        var thread = NoiseBurst.Steady(BiquadKind.BandPass, 900, 0.8, new Adsr(0.03, 0.1, 0.6, 0.08));
        bus.Add(0, thread.Render(rate, noise, (Teeth - 1) * ToothSpacingSeconds), 0.2f);

        // Rounding off the sharpest tips of the teeth lets the whole turn sit as loud as the other effects.
        var mixed = bus.ToArray();
        Shaping.Saturate(mixed, 2.0);
        return ClipMaster.Effect(Name, mixed);
    }
}
