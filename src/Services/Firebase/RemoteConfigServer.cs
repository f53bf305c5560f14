using System.Globalization;
using System.Text.Json;
using Rivet.Hosting;
using Rivet.Storage;

namespace ScrewGame.Services.Firebase;

/// <summary>
/// The server side of remote config: the values a fetch brings. They come from
/// <c>&lt;data folder&gt;/services/remote-config.json</c> when it exists, a flat object of texts, numbers and
/// bools read afresh at every fetch so a tester can tune values while the game runs, with the values set in
/// code on top. A file that is not such an object fails the fetch, as a broken answer of the server would.
/// </summary>
public sealed class RemoteConfigServer
{
    private readonly GameEngine _engine;
    private readonly Dictionary<string, string> _values = new();

    internal RemoteConfigServer(GameEngine engine)
    {
        _engine = engine;
        FilePath = Path.Combine(engine.DataFolder, "services", "remote-config.json");
    }

    public string FilePath { get; }

    public void Set(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(value);
        _values[key] = value;
    }

    public void Set(string key, long value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, double value) => Set(key, value.ToString("R", CultureInfo.InvariantCulture));

    public void Set(string key, bool value) => Set(key, value ? "true" : "false");

    public bool Remove(string key) => _values.Remove(key);

    public void Clear() => _values.Clear();

    /// <summary>What a fetch gets now: the file's values with the code's on top.</summary>
    /// <exception cref="FirebaseException">When the file exists and cannot be read as an object of remote values.</exception>
    internal Dictionary<string, string> Snapshot()
    {
        var values = ReadFile();
        foreach (var (key, value) in _values) values[key] = value;
        return values;
    }

    private Dictionary<string, string> ReadFile()
    {
        var values = new Dictionary<string, string>();
        try
        {
            if (RegularFile.ReadAllText(FilePath, RegularFile.SettingsLimit) is not { } fileText) return values;
            using var document = JsonDocument.Parse(fileText);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw Unreadable("it is not a JSON object of remote values");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var text = property.Value.ValueKind switch
                {
                    JsonValueKind.String => property.Value.GetString(),
                    JsonValueKind.Number => property.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
                if (text is null) _engine.Log.Error($"The remote value '{property.Name}' in '{FilePath}' is not a text, a number or a bool; it is ignored.");
                else values[property.Name] = text;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            throw Unreadable(e.Message);
        }
        return values;
    }

    private FirebaseException Unreadable(string why)
    {
        _engine.Log.Error($"'{FilePath}' cannot be read ({why}); the fetch fails and the active values stay.");
        return new FirebaseException(FirebaseException.ServerError, $"The remote-config server's file cannot be read: {why}.");
    }
}
