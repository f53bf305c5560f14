/*
 * Gives game code static access to the running engine's application services and network state. It
 * keeps no state: each member looks up GameEngine.Current when used and forwards to it.
 */
using Rivet.Device;
using Rivet.Hosting;

namespace Rivet;

/// <summary>The running application and device (see <see cref="ApplicationServices"/> and <see cref="NetworkMonitor"/>).</summary>
public static class Application
{
    private static ApplicationServices Services => GameEngine.Current.Application;

    public static string Identifier => Services.Identifier;

    public static bool IsDevelopmentBuild => Services.IsDevelopmentBuild;

    /// <summary>
    /// Zero or below, including the initial -1, leaves the pace to the host.
    /// </summary>
    public static int TargetFrameRate
    {
        get => Services.TargetFrameRate;
        set => Services.TargetFrameRate = value;
    }

    public static bool IsPaused => Services.IsPaused;

    /// <inheritdoc cref="ApplicationServices.ApplicationPaused"/>
    public static event Action<bool>? ApplicationPaused
    {
        // The handler is attached to the engine current at this moment, so it has to be removed
        // while that engine is still current.
        add => Services.ApplicationPaused += value;
        remove => Services.ApplicationPaused -= value;
    }

    /// <summary>
    /// The first read may generate the identifier and write it to the preference store.
    /// </summary>
    public static string DeviceUniqueIdentifier => Services.DeviceUniqueIdentifier;

    public static NetworkReachability InternetReachability => GameEngine.Current.Network.Reachability;

    public static bool ForceOffline
    {
        get => GameEngine.Current.Network.ForceOffline;
        set => GameEngine.Current.Network.ForceOffline = value;
    }

    /// <summary>
    /// False when the address is not http or https, or the opener throws.
    /// </summary>
    public static bool OpenUrl(string url) => Services.OpenUrl(url);

    public static void CollectGarbage() => Services.CollectGarbage();

    /// <inheritdoc cref="ApplicationServices.CollectGarbageSlice"/>
    public static void CollectGarbageSlice() => Services.CollectGarbageSlice();
}
