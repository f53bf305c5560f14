using Rivet.Device;

namespace ScrewGame.Services.Ads;

/// <summary>Draws what one impression of a format earns, in US dollars, from the engine's seeded generator.</summary>
public static class AdRevenue
{
    /// <summary>The plausible range of one impression's revenue, in US dollars.</summary>
    public static (double Min, double Max) RangeOf(AdFormat format) => format switch
    {
        AdFormat.Banner => (0.0001, 0.002),
        AdFormat.MRec => (0.0005, 0.005),
        AdFormat.Interstitial => (0.002, 0.03),
        AdFormat.Rewarded => (0.005, 0.05),
        AdFormat.AppOpen => (0.002, 0.02),
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, "Not an ad format."),
    };

    internal static double Draw(RandomGenerator random, AdFormat format)
    {
        var (min, max) = RangeOf(format);
        // Six decimals: what a network reports, and what survives the fallback network's micro units.
        return Math.Round(min + (max - min) * random.Value, 6);
    }
}
