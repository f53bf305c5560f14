using System.Text.Json;
using Rivet.Hosting;

namespace ScrewGame.Services;

/// <summary>
/// Settings the outside services need and that do not belong in code, the attribution developer key above
/// all. A value set in code wins; otherwise the environment variable, then <c>&lt;data folder&gt;/services/settings.json</c>
/// (<c>{ "appsFlyerDevKey": "..." }</c>), read once on first use.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>The environment variable that holds the attribution developer key.</summary>
    public const string DevKeyVariable = "SCREWGAME_APPSFLYER_DEV_KEY";

    private const string DevKeyProperty = "appsFlyerDevKey";

    private readonly GameEngine _engine;
    private readonly Func<string, string?> _environment;
    private string? _devKey;
    private bool _loaded;

    internal ServiceSettings(GameEngine engine, Func<string, string?> environment)
    {
        _engine = engine;
        _environment = environment;
        FilePath = Path.Combine(engine.DataFolder, "services", "settings.json");
    }

    public string FilePath { get; }

    /// <summary>The attribution developer key, or null when no setting names one.</summary>
    public string? AppsFlyerDevKey
    {
        get
        {
            if (!_loaded)
            {
                _loaded = true;
                _devKey = NonEmpty(_environment(DevKeyVariable)) ?? ReadFileKey();
            }
            return _devKey;
        }
        set
        {
            _loaded = true;
            _devKey = NonEmpty(value);
        }
    }

    private string? ReadFileKey()
    {
        if (!File.Exists(FilePath)) return null;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(FilePath));
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(DevKeyProperty, out var key)
                && key.ValueKind == JsonValueKind.String)
                return NonEmpty(key.GetString());
            _engine.Log.Error($"'{FilePath}' has no text \"{DevKeyProperty}\"; the attribution client has no developer key.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            _engine.Log.Error($"'{FilePath}' cannot be read ({e.Message}); the attribution client has no developer key.");
        }
        return null;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
