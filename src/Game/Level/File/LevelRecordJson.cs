using System.Text.Json;

namespace Vesko.G;

/// <summary>
/// The JSON form of level records: public fields under their own names, matched exactly; unknown members are
/// ignored and missing ones keep the record's defaults.
/// </summary>
internal static class LevelRecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Converters = { new Vector3JsonConverter(), new ColorJsonConverter() },
    };

    /// <summary>The record as compact JSON, with the members of its own type.</summary>
    public static string Write(SavedTrans record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <exception cref="JsonException">The text is not a JSON object of <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text) where T : SavedTrans
        => JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("Expected an object, found null.");
}
