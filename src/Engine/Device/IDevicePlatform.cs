namespace Rivet.Device;

/// <summary>
/// What the engine asks of the machine it runs on. The desktop uses <see cref="SystemDevicePlatform"/>;
/// headless runs use <see cref="HeadlessDevicePlatform"/>, so tests never depend on the machine's network
/// or open a browser.
/// </summary>
public interface IDevicePlatform
{
    /// <summary>The current network state; called at most once a second, on the main thread, so it must be quick.</summary>
    NetworkReachability ProbeNetwork();

    /// <summary>Hands an http or https URL, already checked, to the system's opener without waiting for it.</summary>
    void OpenUrl(Uri url);
}
