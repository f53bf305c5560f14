namespace Rivet.Desktop;

/// <summary>The window size the machine can show: the size asked for, made smaller in both sides alike when
/// it does not fit the display.</summary>
internal static class WindowFit
{
    public static (int Width, int Height) Within(int width, int height, int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0 || (width <= displayWidth && height <= displayHeight)) return (width, height);
        var scale = Math.Min((double)displayWidth / width, (double)displayHeight / height);
        return (Math.Clamp((int)Math.Floor(width * scale), 1, displayWidth), Math.Clamp((int)Math.Floor(height * scale), 1, displayHeight));
    }
}
