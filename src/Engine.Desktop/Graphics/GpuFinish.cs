using System.Runtime.InteropServices;

namespace Rivet.Desktop.Graphics;

/// <summary>
/// Waits until the GL driver has carried out every draw sent so far. MonoGame reads a render target back without
/// that wait, and a driver that draws on threads of its own (Mesa's software renderer, which CI uses) then now and
/// then hands back the frame before, or this frame half drawn. Every read-back of pixels waits here first.
/// </summary>
internal static class GpuFinish
{
    private static readonly GlFinish? Finish = Load();

    private delegate void GlFinish();

    public static void Wait() => Finish?.Invoke();

    private static GlFinish? Load()
    {
        foreach (var name in GlLibraries())
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFinish", out var finish))
                return Marshal.GetDelegateForFunctionPointer<GlFinish>(finish);
        }
        return null;
    }

    // The same GL entry points MonoGame's context is reached through on each desktop.
    private static string[] GlLibraries()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libOpenGL.so.0", "libGL.so.1"];
    }
}
