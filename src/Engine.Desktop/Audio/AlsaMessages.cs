using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Rivet.Desktop.Audio;

/// <summary>
/// Keeps ALSA's own complaints off the console. On a Linux machine without a sound card, OpenAL Soft's probe
/// makes ALSA print eight "ALSA lib ..." lines to the standard error before the engine's one-line notice says the
/// same thing in words a player reads; ALSA's error handler is process-wide, so replacing it once is enough.
/// </summary>
internal static unsafe class AlsaMessages
{
    private const string Library = "libasound.so.2";

    /// <summary>Routes ALSA's error messages to nothing; a machine without ALSA is left as it is.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad(Library, out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged<delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>, int>)setHandler)(&Ignore);
    }

    // ALSA calls this with a printf format and its arguments after it; ignoring the trailing arguments is safe
    // because the caller of a variadic function cleans them up.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format)
    {
    }
}
