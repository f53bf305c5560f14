namespace Rivet.Rendering;

/// <summary>A range of floats, both ends included; a value is drawn from it, or read along it from 0 to 1.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range holding one value.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    public static implicit operator FloatRange(float value) => Constant(value);

    /// <summary>The value at <paramref name="t"/> from <see cref="Min"/> (0) to <see cref="Max"/> (1).</summary>
    public float Evaluate(float t) => Min + (Max - Min) * t;

    public float Draw(Device.RandomGenerator random) => Min == Max ? Min : random.Range(Min, Max);
}
