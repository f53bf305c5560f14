using Rivet.Device;
using Rivet.Input;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private PointerRouter? _pointers;
    private Screen? _screen;

    /// <summary>Pointer events from the host, routed to the UI first, then to the world.</summary>
    public PointerRouter Pointers => _pointers ??= new PointerRouter(Loop, Log);

    /// <summary>The screen; a portrait 1080 x 1920 until the host says otherwise.</summary>
    public Screen Screen => _screen ??= new Screen(1080, 1920);
}
