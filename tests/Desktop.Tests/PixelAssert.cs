using Rivet.Rendering;

namespace Rivet.Desktop.Tests;

/// <summary>Colour comparisons for screenshot pixels, which are bytes: a channel is never closer than 1/255.</summary>
internal static class PixelAssert
{
    public static bool IsClose(Color expected, Color actual, float tolerance) =>
        MathF.Abs(expected.R - actual.R) < tolerance && MathF.Abs(expected.G - actual.G) < tolerance && MathF.Abs(expected.B - actual.B) < tolerance;

    public static void Close(Color expected, Color actual, string what, float tolerance = 0.05f) =>
        Assert.True(IsClose(expected, actual, tolerance), $"{what}: expected #{expected.ToHex()}, found #{actual.ToHex()}");
}
