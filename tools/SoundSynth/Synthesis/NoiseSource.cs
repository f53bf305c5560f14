namespace SoundSynth.Synthesis;

/// <summary>
/// White noise from a seeded generator, so every render of a recipe is the same file. This is an authoring
/// tool, not game code, so it uses the platform generator directly.
/// </summary>
public sealed class NoiseSource
{
    private readonly Random _random;

    public NoiseSource(int seed) => _random = new Random(seed);

    /// <summary>The next sample, uniform from -1 to 1.</summary>
    public float Next() => (float)(_random.NextDouble() * 2 - 1);

    /// <summary>A uniform draw from <paramref name="min"/> to <paramref name="max"/>, for small humanising offsets.</summary>
    public double Range(double min, double max) => min + (max - min) * _random.NextDouble();
}
