using System.Runtime.InteropServices;

namespace Rivet.Desktop.Input;

/// <summary>
/// Hands every SDL event to a callback as SDL takes it in, until disposed: the way to the few events MonoGame
/// does not pass on. SDL may call it on the thread that pumps events, so the callback only records.
/// </summary>
internal sealed class SdlEventWatch : IDisposable
{
    // Held for as long as SDL may call it: a collected delegate would leave SDL calling freed code.
    private readonly EventWatch _watch;
    private readonly ChangeWatch _removeWatch;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ChangeWatch(EventWatch watch, IntPtr userData);

    /// <summary>Starts listening; SDL must already be running, as it is once MonoGame's game exists.</summary>
    public SdlEventWatch(Action<IntPtr> onEvent)
    {
        var sdl = SdlLibrary.Load();
        var addWatch = Marshal.GetDelegateForFunctionPointer<ChangeWatch>(NativeLibrary.GetExport(sdl, "SDL_AddEventWatch"));
        _removeWatch = Marshal.GetDelegateForFunctionPointer<ChangeWatch>(NativeLibrary.GetExport(sdl, "SDL_DelEventWatch"));
        _watch = (_, sdlEvent) =>
        {
            onEvent(sdlEvent);
            return 1;
        };
        addWatch(_watch, IntPtr.Zero);
    }

    public void Dispose() => _removeWatch(_watch, IntPtr.Zero);
}
