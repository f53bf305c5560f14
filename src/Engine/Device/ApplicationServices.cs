using Rivet.Hosting;
using Rivet.Storage;

namespace Rivet.Device;

/// <summary>
/// The application as the game sees it: its identity and build, the frame rate it asks the host for,
/// pause and resume, the system's URL opener and a garbage collection on request.
/// </summary>
public sealed class ApplicationServices
{
    /// <summary>The preference key of the generated device identifier.</summary>
    public const string DeviceIdentifierKey = "Rivet.DeviceUniqueIdentifier";

    private readonly EngineOptions _options;
    private readonly EngineLog _log;
    private readonly Func<PreferenceStore> _preferences;
    private string? _deviceUniqueIdentifier;

    // The preference store is opened on first use: only the device identifier is kept there.
    internal ApplicationServices(EngineOptions options, EngineLog log, Func<PreferenceStore> preferences)
    {
        _options = options;
        _log = log;
        _preferences = preferences;
    }

    public string Identifier => _options.ApplicationId;

    public bool IsDevelopmentBuild => _options.IsDevelopmentBuild;

    /// <summary>Frames per second the host aims for; 0 or below leaves the pace to the host (the display's refresh).</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool IsPaused { get; private set; }

    /// <summary>Raised with true when the application goes to the background, with false when it comes back.</summary>
    public event Action<bool>? ApplicationPaused;

    /// <summary>
    /// A generated identifier of this installation: made on first use, kept in the preference store,
    /// the same in every later run.
    /// </summary>
    public string DeviceUniqueIdentifier
    {
        get
        {
            if (_deviceUniqueIdentifier is not null) return _deviceUniqueIdentifier;
            var store = _preferences();
            var stored = store.GetString(DeviceIdentifierKey);
            if (stored.Length == 0)
            {
                stored = Guid.NewGuid().ToString("N");
                store.SetString(DeviceIdentifierKey, stored);
            }
            return _deviceUniqueIdentifier = stored;
        }
    }

    /// <summary>Called by the host when the application loses or regains the foreground; repeats of the same state are ignored.</summary>
    public void NotifyPause(bool paused)
    {
        if (paused == IsPaused) return;
        IsPaused = paused;
        _log.CallEach(ApplicationPaused, handler => handler(paused), "a pause handler");
    }

    /// <summary>
    /// Opens an http or https <paramref name="url"/> with the system's opener. Anything else is refused
    /// with an error line; false then, and when the opener could not be started.
    /// </summary>
    public bool OpenUrl(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || uri.Host.Length == 0)
        {
            _log.Error($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            _options.Platform.OpenUrl(uri);
            return true;
        }
        catch (Exception e)
        {
            _log.Exception(e, $"opening '{uri.AbsoluteUri}'");
            return false;
        }
    }

    /// <summary>Collects garbage now, finalizers included: the moment a scene switch already hides behind a cover.</summary>
    public void CollectGarbage()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    /// <summary>A short collection of the young objects only, for a moment between frames. .NET's collector has
    /// no time-bounded slices; a non-blocking collection of the youngest generation is the nearest thing.</summary>
    public void CollectGarbageSlice() => GC.Collect(0, GCCollectionMode.Optimized, blocking: false);
}
