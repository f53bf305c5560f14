namespace Rivet.Desktop.Benchmarks;

/// <summary>The window the frame benchmarks draw in: on the display when there is one, offscreen otherwise
/// (unless another video driver was asked for); a fixed seed and no log file.</summary>
internal static class BenchmarkWindow
{
    public static DesktopHost Open(bool development = false)
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("SDL_VIDEODRIVER") is null)
            Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        return new DesktopHost(new DesktopHostOptions { RandomSeed = 7, LogWriter = null, IsDevelopmentBuild = development });
    }
}
