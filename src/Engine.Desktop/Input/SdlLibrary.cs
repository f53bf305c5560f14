using System.Runtime.InteropServices;

namespace Rivet.Desktop.Input;

/// <summary>The SDL2 library MonoGame runs the window on, for the few calls MonoGame does not pass on.</summary>
internal static class SdlLibrary
{
    private static readonly string[] Names = ["libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib", "SDL2.dll"];
    private static readonly string[] RuntimeFolders = ["linux-x64", "linux-arm64", "osx", "win-x64", "win-arm64"];

    /// <summary>The copy MonoGame loaded: found by its name, or in the folders MonoGame looks in, which gives back the same library.</summary>
    public static IntPtr Load()
    {
        var folder = Path.GetDirectoryName(typeof(Microsoft.Xna.Framework.Game).Assembly.Location) ?? AppContext.BaseDirectory;
        foreach (var name in Names)
        {
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
            foreach (var runtime in RuntimeFolders)
            {
                if (NativeLibrary.TryLoad(Path.Combine(folder, "runtimes", runtime, "native", name), out handle)) return handle;
            }
            if (NativeLibrary.TryLoad(Path.Combine(folder, name), out handle)) return handle;
        }
        throw new DllNotFoundException("SDL2, which MonoGame runs the window on, could not be found.");
    }
}
