using Rivet.Device;

namespace Rivet.Hosting;

public sealed partial class GameEngine
{
    private ApplicationServices? _application;
    private NetworkMonitor? _network;

    /// <summary>The application's identity, build, frame rate, pause state, URL opener and device identifier.</summary>
    public ApplicationServices Application => _application ??= new ApplicationServices(Options, Log, () => Preferences);

    /// <summary>Network reachability, as the platform reports it or forced offline.</summary>
    public NetworkMonitor Network => _network ??= new NetworkMonitor(Loop, Options.Platform, Log);
}
