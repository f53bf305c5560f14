using System.Text.Json;
using Rivet.Hosting;
using Rivet.Storage;

namespace ScrewGame.Services;

/// <summary>
/// Settings the outside services need and that do not belong in code: the attribution developer key and the
/// web host of the app store whose page the game links to. A value set in code wins; otherwise the environment
/// variable, then <c>&lt;data folder&gt;/services/settings.json</c>
/// (<c>{ "appsFlyerDevKey": "...", "storeHost": "..." }</c>), read once on first use.
/// </summary>
public sealed class ServiceSettings
{
    /// <summary>The environment variable that holds the attribution developer key.</summary>
    public const string DevKeyVariable = "SCREWGAME_APPSFLYER_DEV_KEY";

    /// <summary>The environment variable that holds the app store's web host.</summary>
    public const string StoreHostVariable = "SCREWGAME_STORE_HOST";

    /// <summary>The store host when no setting names one.</summary>
    public const string DefaultStoreHost = "play.google.com";

    private const string DevKeyProperty = "appsFlyerDevKey";
    private const string StoreHostProperty = "storeHost";

    private readonly GameEngine _engine;
    private readonly Func<string, string?> _environment;
    private string? _devKey;
    private bool _loaded;
    private string? _storeHost;
    private bool _fileRead;
    private string? _fileText;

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
                _devKey = NonEmpty(_environment(DevKeyVariable)) ?? ReadFileText(DevKeyProperty, "the attribution client has no developer key", required: true);
            }
            return _devKey;
        }
        set
        {
            _loaded = true;
            _devKey = NonEmpty(value);
        }
    }

    /// <summary>The host name of the app store's web pages. Only a plain ASCII host name is taken: anything else
    /// (a path, a scheme, blanks, look-alike dots and slashes, letters of other scripts) is refused with an
    /// error line and the default stands.</summary>
    public string StoreHost
    {
        get => _storeHost ??= Host(NonEmpty(_environment(StoreHostVariable)) ?? ReadFileText(StoreHostProperty, "the store links keep their default host", required: false));
        set => _storeHost = Host(NonEmpty(value));
    }

    private string Host(string? host)
    {
        if (host is null) return DefaultStoreHost;
        if (IsAsciiHostName(host)) return host;
        _engine.Log.Error($"The store host setting '{host}' is not a host name; the store links go to {DefaultStoreHost}.");
        return DefaultStoreHost;
    }

    /// <summary>Letters, digits and hyphens in labels of 1 to 63 characters between dots. Nothing looser will do:
    /// <see cref="Uri"/> takes U+3002 and U+FF0E for dots, so "play.google.com\u3002evil.com" would link to evil.com.</summary>
    private static bool IsAsciiHostName(string host) => host.Split('.').All(label => label.Length is >= 1 and <= 63 && label.All(IsHostCharacter));

    private static bool IsHostCharacter(char c) => char.IsAsciiLetterOrDigit(c) || c == '-';

    /// <summary>The text under <paramref name="property"/> in the settings file, or null; a file that cannot be
    /// read, or lacks a property that is <paramref name="required"/>, is an error line saying what is <paramref name="lacking"/>.</summary>
    private string? ReadFileText(string property, string lacking, bool required)
    {
        try
        {
            if (FileText(lacking) is not { } text) return null;
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(property, out var value)
                && value.ValueKind == JsonValueKind.String)
                return NonEmpty(value.GetString());
            if (required) _engine.Log.Error($"'{FilePath}' has no text \"{property}\"; {lacking}.");
        }
        catch (JsonException e)
        {
            _engine.Log.Error($"'{FilePath}' cannot be read ({e.Message}); {lacking}.");
        }
        return null;
    }

    /// <summary>The settings file's text, read once: a file that is there and cannot be read is one error line,
    /// saying what is <paramref name="lacking"/> for the setting that read it first, and no text for every setting.</summary>
    private string? FileText(string lacking)
    {
        if (_fileRead) return _fileText;
        _fileRead = true;
        try
        {
            _fileText = RegularFile.ReadAllText(FilePath, RegularFile.SettingsLimit);
        }
        catch (IOException e)
        {
            _engine.Log.Error($"'{FilePath}' cannot be read ({e.Message}); {lacking}.");
        }
        return _fileText;
    }

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();
}
