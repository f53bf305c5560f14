using System.Reflection;
using System.Text.Json;

/// <summary>
/// The stored form of the saved records: the public instance fields as one compact JSON object, in field
/// order; the inventory map as an object keyed by decimal ids. Reading starts from the record's defaults,
/// matches member names in any case and ignores members the record does not know; a member stored as null
/// (or missing) keeps its default, so no list or map of a record is ever null.
/// </summary>
internal static class RecordJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
        WriteIndented = false,
        IgnoreReadOnlyFields = true,
        IgnoreReadOnlyProperties = true,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>The record the text holds.</summary>
    /// <exception cref="JsonException">The text is not a JSON object of this record. This includes a text the JSON
    /// reader fails on with an argument fault instead (a broken text with a lone half of a surrogate pair).</exception>
    public static T Read<T>(string text) where T : new()
    {
        T? read;
        try
        {
            read = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (ArgumentException e)
        {
            throw new JsonException($"The stored {typeof(T).Name} is not whole text ({e.Message})", e);
        }
        var record = read ?? throw new JsonException($"The stored {typeof(T).Name} is null.");
        T? defaults = default;
        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || field.FieldType.IsValueType || field.GetValue(record) is not null) continue;
            defaults ??= new T();
            field.SetValue(record, field.GetValue(defaults));
        }
        return record;
    }
}
