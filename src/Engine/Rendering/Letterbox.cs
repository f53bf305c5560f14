namespace Rivet.Rendering;

/// <summary>
/// Where the game's screen sits in a window of any shape. Between <see cref="NarrowestAspect"/> and
/// <see cref="WidestAspect"/> the screen is the whole window and cameras keep their orthographic height
/// (the world widens or narrows with the window); beyond them the screen keeps the nearest allowed
/// aspect, centred, with bars on the sides or above and below.
/// </summary>
public static class Letterbox
{
    /// <summary>Width over height of the tallest phones the game is laid out for (9:21).</summary>
    public const float NarrowestAspect = 9f / 21f;

    /// <summary>Width over height of a tablet held upright (3:4).</summary>
    public const float WidestAspect = 3f / 4f;

    /// <summary>The game's screen inside a window of <paramref name="windowWidth"/> x <paramref name="windowHeight"/> pixels.</summary>
    public static PixelRect Fit(int windowWidth, int windowHeight, float narrowestAspect = NarrowestAspect, float widestAspect = WidestAspect)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(windowWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(windowHeight);
        if (!(narrowestAspect > 0f) || widestAspect < narrowestAspect)
            throw new ArgumentOutOfRangeException(nameof(widestAspect), $"The aspect range {narrowestAspect} to {widestAspect} is empty.");
        var aspect = (float)windowWidth / windowHeight;
        if (aspect > widestAspect)
        {
            var width = Math.Max(1, (int)MathF.Round(windowHeight * widestAspect));
            return new PixelRect((windowWidth - width) / 2, 0, width, windowHeight);
        }
        if (aspect < narrowestAspect)
        {
            var height = Math.Max(1, (int)MathF.Round(windowWidth / narrowestAspect));
            return new PixelRect(0, (windowHeight - height) / 2, windowWidth, height);
        }
        return new PixelRect(0, 0, windowWidth, windowHeight);
    }
}
