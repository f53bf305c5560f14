using System.Text.Json;
using Rivet.Device;
using Rivet.Storage;

namespace ScrewGame.Services.Ads;

/// <summary>
/// The ad stand-ins' settings as a tester writes them, in <c>&lt;data folder&gt;/services/ads-settings.json</c>,
/// read when a run starts; the members are read in order and every one is optional:
/// <code>
/// { "fullScreenSeconds": 5, "playerClosesEarly": false, "showsPictures": true,
///   "mediation": { "answerMs": 400, "answersSlowly": false, "slowAnswerMs": 8000, "showsFail": false,
///                  "noFill": ["Interstitial"], "revenue": { "Rewarded": 0.02 } },
///   "fallback": { ... the same ... } }
/// </code>
/// Formats: Banner, MRec, Interstitial, Rewarded, AppOpen. A fault in the file is an error line in the engine
/// log; what follows it is not applied.
/// </summary>
public static class AdSettingsFile
{
    public static readonly string RelativePath = Path.Combine("services", "ads-settings.json");

    internal static void Apply(string path, AdStandInSettings settings, EngineLog log)
    {
        try
        {
            if (RegularFile.ReadAllText(path, RegularFile.SettingsLimit) is not { } text) return;
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("it is not a JSON object");
            if (root.TryGetProperty("fullScreenSeconds", out var seconds)) settings.FullScreenMilliseconds = (int)Math.Round(seconds.GetDouble() * 1000);
            if (root.TryGetProperty("playerClosesEarly", out var early)) settings.PlayerClosesEarly = early.GetBoolean();
            if (root.TryGetProperty("showsPictures", out var pictures)) settings.ShowsCover = pictures.GetBoolean();
            if (root.TryGetProperty("mediation", out var mediation)) ApplyNetwork(mediation, settings.Mediation);
            if (root.TryGetProperty("fallback", out var fallback)) ApplyNetwork(fallback, settings.Fallback);
            log.Info($"Ad stand-in settings read from '{path}'.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or FormatException or ArgumentException)
        {
            log.Error($"The ad stand-in settings '{path}' cannot be read ({e.Message}); what follows the fault in it is not applied.");
        }
    }

    private static void ApplyNetwork(JsonElement network, AdNetworkSettings settings)
    {
        if (network.TryGetProperty("answerMs", out var answer)) settings.AnswerMilliseconds = answer.GetInt32();
        if (network.TryGetProperty("answersSlowly", out var slowly)) settings.AnswersSlowly = slowly.GetBoolean();
        if (network.TryGetProperty("slowAnswerMs", out var slow)) settings.SlowAnswerMilliseconds = slow.GetInt32();
        if (network.TryGetProperty("showsFail", out var fails)) settings.ShowsFail = fails.GetBoolean();
        if (network.TryGetProperty("noFill", out var noFill))
        {
            foreach (var format in noFill.EnumerateArray()) settings.SetFill(Format(format.GetString()), false);
        }
        if (network.TryGetProperty("revenue", out var revenue))
        {
            foreach (var entry in revenue.EnumerateObject()) settings.SetRevenue(Format(entry.Name), entry.Value.GetDouble());
        }
    }

    private static AdFormat Format(string? name) => Enum.TryParse<AdFormat>(name, ignoreCase: true, out var format) && Enum.IsDefined(format)
        ? format
        : throw new FormatException($"'{name}' is not an ad format (Banner, MRec, Interstitial, Rewarded, AppOpen)");
}
