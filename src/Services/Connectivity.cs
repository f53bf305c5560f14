using Rivet;
using Rivet.Device;

namespace ScrewGame.Services;

/// <summary>The stand-ins' view of the network: the engine's reachability, forced-offline included.</summary>
internal static class Connectivity
{
    public static bool IsOnline => Application.InternetReachability != NetworkReachability.NotReachable;

    /// <summary>What a log line adds when a call is held on the device instead of sent.</summary>
    public static string Suffix(bool online) => online ? "" : "  (offline: held for a later upload)";
}
