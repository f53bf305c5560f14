namespace Rivet.Device;

/// <summary>
/// The engine's one global random generator (xorshift128). Its float range draw includes both ends; its
/// integer range draw excludes the upper end and returns the lower end when the upper is not above it.
/// Seeding makes every later draw repeat.
/// </summary>
public sealed class RandomGenerator
{
    private uint _x, _y, _z, _w;

    internal RandomGenerator(int seed) => InitState(seed);

    public void InitState(int seed)
    {
        // Spread the seed over the four words the way a linear congruential step does.
        _x = (uint)seed;
        _y = _x * 1812433253u + 1;
        _z = _y * 1812433253u + 1;
        _w = _z * 1812433253u + 1;
        if ((_x | _y | _z | _w) == 0) _w = 1;
    }

    private uint NextUInt()
    {
        var t = _x ^ (_x << 11);
        _x = _y;
        _y = _z;
        _z = _w;
        _w = _w ^ (_w >> 19) ^ t ^ (t >> 8);
        return _w;
    }

    /// <summary>A float from 0 to 1, both included.</summary>
    public float Value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (excluded);
    /// <paramref name="min"/> when <paramref name="max"/> is not above it.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (uint)((long)max - min);
        return (int)(min + NextUInt() % span);
    }
}
