namespace Rivet.Rendering;

/// <summary>Two colours: a colour is drawn between them, or read along them from 0 to 1.</summary>
public readonly record struct ColorRange(Color Min, Color Max)
{
    public static readonly ColorRange White = new(Color.White, Color.White);

    /// <summary>A range holding one colour.</summary>
    public static ColorRange Constant(Color color) => new(color, color);

    public static implicit operator ColorRange(Color color) => Constant(color);

    /// <summary>The colour at <paramref name="t"/> from <see cref="Min"/> (0) to <see cref="Max"/> (1).</summary>
    public Color Evaluate(float t) => Color.Lerp(Min, Max, t);

    public Color Draw(Device.RandomGenerator random) => Min == Max ? Min : Color.Lerp(Min, Max, random.Value);
}
