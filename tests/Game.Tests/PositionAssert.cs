namespace ScrewGame.Tests;

internal static class PositionAssert
{
    /// <summary>World positions pass through the canvas's scale and back, so they match only to a hair.</summary>
    public static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
