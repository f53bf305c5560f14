using Rivet.Bus;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private EventChannels? _bus;

    /// <summary>The string-keyed event bus with a data slot per event.</summary>
    public EventChannels Bus => _bus ??= new EventChannels(Log);
}
