using Rivet.Hosting;

namespace Rivet;

/// <summary>The running engine's global random generator.</summary>
public static class EngineRandom
{
    private static Device.RandomGenerator Generator => GameEngine.Current.Random;

    public static void InitState(int seed) => Generator.InitState(seed);

    /// <summary>A float from 0 to 1, both included.</summary>
    public static float Value => Generator.Value;

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (excluded).</summary>
    public static int Range(int min, int max) => Generator.Range(min, max);
}
