namespace SoundSynth.Recipes;

/// <summary>The format and levels every clip of the game shares, and the finishing step that applies them.</summary>
public static class ClipMaster
{
    public const int SampleRate = 44100;

    /// <summary>Perceived loudness of every effect, so a click, a blast and a jingle sit at the same level.</summary>
    public const double EffectLoudnessDb = -18;

    /// <summary>The music sits this far under the effects, so it never covers them.</summary>
    public const double MusicLoudnessDb = -28;

    public static SoundClip Effect(string name, MixBus bus) => Effect(name, bus.ToArray());

    public static SoundClip Effect(string name, float[] samples) =>
        new(name, SampleRate, 1, Mastering.FinishOneShot(samples, SampleRate, EffectLoudnessDb));

    public static SoundClip Music(string name, MixBus loop) =>
        new(name, SampleRate, 1, Mastering.FinishLoop(loop.ToArray(), SampleRate, MusicLoudnessDb));
}
