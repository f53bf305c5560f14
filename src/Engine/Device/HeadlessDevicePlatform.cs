namespace Rivet.Device;

/// <summary>A device for headless runs: online unless told otherwise, and URLs are recorded instead of opened.</summary>
public sealed class HeadlessDevicePlatform : IDevicePlatform
{
    private readonly List<Uri> _openedUrls = new();

    /// <summary>What the next network probe answers.</summary>
    public NetworkReachability Network { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>How many times the network was probed.</summary>
    public int NetworkProbes { get; private set; }

    /// <summary>Every URL the engine asked to open, in order.</summary>
    public IReadOnlyList<Uri> OpenedUrls => _openedUrls;

    public NetworkReachability ProbeNetwork()
    {
        NetworkProbes++;
        return Network;
    }

    public void OpenUrl(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        _openedUrls.Add(url);
    }
}
