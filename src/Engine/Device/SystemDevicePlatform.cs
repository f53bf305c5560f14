using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Rivet.Device;

/// <summary>The real machine: its network interfaces and its URL opener.</summary>
public sealed class SystemDevicePlatform : IDevicePlatform
{
    /// <summary>Any interface up other than loopback counts as a local network: a desktop cannot tell a tethered phone apart.</summary>
    public NetworkReachability ProbeNetwork() =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public void OpenUrl(Uri url)
    {
        ArgumentNullException.ThrowIfNull(url);
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows())
        {
            // Shell execution of a URL goes to the default browser; no command interpreter is involved.
            start = new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true };
        }
        else
        {
            // The URL travels as one argument of the opener, never through a shell.
            start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url.AbsoluteUri);
        }
        using var process = Process.Start(start);
    }
}
