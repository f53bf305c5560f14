namespace Rivet.Device;

/// <summary>
/// The engine's one global random generator (xorshift128). Its float range draw includes both ends; its
/// integer range draw excludes the upper end and returns the lower end when the upper is not above it.
/// Seeding makes every later draw repeat.
/// </summary>
public sealed class RandomGenerator
{
    private uint _x, _y, _z, _w;

    public RandomGenerator(int seed) => InitState(seed);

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
    public float Value => UnitFromBits(NextUInt());

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max) => Interpolate(min, max, Value);

    /// <summary>23 random bits over 0 to 1, so that both ends come up.</summary>
    internal static float UnitFromBits(uint bits) => (bits & 0x7FFFFF) / (float)0x7FFFFF;

    internal static float Interpolate(float min, float max, float t)
    {
        // min + (max - min) * 1 misses max by a rounding step for many pairs; name the ends exactly and
        // keep the rounding of the inner values from stepping outside.
        if (t <= 0f) return min;
        if (t >= 1f) return max;
        var value = min + (max - min) * t;
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (excluded);
    /// <paramref name="min"/> when <paramref name="max"/> is not above it.</summary>
    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (uint)((long)max - min);
        return (int)(min + NextUInt() % span);
    }
}
