using Rivet.Timing;

namespace Rivet.Device;

/// <summary>
/// Network reachability. The platform is asked at most once per <see cref="RefreshSeconds"/> of unscaled
/// time, and only when someone reads the state, so reading it every frame costs nothing.
/// </summary>
public sealed class NetworkMonitor
{
    /// <summary>How long a probe's answer is kept, in real seconds.</summary>
    public const double RefreshSeconds = 1.0;

    private readonly FrameLoop _loop;
    private readonly IDevicePlatform _platform;
    private readonly EngineLog _log;
    private NetworkReachability _lastProbe;
    private double _probedAt = double.NegativeInfinity;

    internal NetworkMonitor(FrameLoop loop, IDevicePlatform platform, EngineLog log)
    {
        _loop = loop;
        _platform = platform;
        _log = log;
    }

    /// <summary>Makes the device look offline whatever the network does, for tests and for players who want to play offline.</summary>
    public bool ForceOffline { get; set; }

    public NetworkReachability Reachability
    {
        get
        {
            if (ForceOffline) return NetworkReachability.NotReachable;
            var now = _loop.UnscaledTime;
            if (now - _probedAt >= RefreshSeconds)
            {
                _probedAt = now;
                _lastProbe = Probe();
            }
            return _lastProbe;
        }
    }

    public bool IsReachable => Reachability != NetworkReachability.NotReachable;

    private NetworkReachability Probe()
    {
        try
        {
            return _platform.ProbeNetwork();
        }
        catch (Exception e)
        {
            _log.Exception(e, "the network probe");
            return NetworkReachability.NotReachable;
        }
    }
}
