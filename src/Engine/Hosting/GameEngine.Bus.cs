using Rivet.Bus;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private EventChannels? _bus;

    /// <summary>The string-keyed event bus with a data slot per event.</summary>
    public EventChannels Bus => _bus ??= new EventChannels(Log);

    /// <summary>A torn-down object's listeners, or the pool's record of it, would keep it, and whatever it holds,
    /// reachable for good.</summary>
    private void ReleaseTornDown(EngineObject torn)
    {
        _bus?.DropListenersOf(torn);
        if (torn is GameObject go) _pool?.ForgetTornDown(go);
    }
}
