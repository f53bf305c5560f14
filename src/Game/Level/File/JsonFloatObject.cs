using System.Text.Json;

namespace Vesko.G;

/// <summary>
/// A small JSON object of named floats, the shape of the vectors and colours in level records: members are
/// matched by exact name in any order, unknown members are skipped and a missing member reads as 0.
/// </summary>
internal static class JsonFloatObject
{
    public static void Read(ref Utf8JsonReader reader, scoped ReadOnlySpan<string> names, scoped Span<float> values)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
            throw new JsonException($"Expected an object with the members {string.Join(", ", names.ToArray())}, found {reader.TokenType}.");
        values.Clear();
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var index = IndexOf(ref reader, names);
            reader.Read();
            if (index < 0) reader.Skip();
            else values[index] = reader.GetSingle();
        }
    }

    /// <exception cref="FormatException">A value is not a finite number, which JSON cannot hold.</exception>
    public static void Write(Utf8JsonWriter writer, ReadOnlySpan<string> names, ReadOnlySpan<float> values)
    {
        for (var i = 0; i < names.Length; i++)
        {
            if (!float.IsFinite(values[i])) throw new FormatException($"\"{names[i]}\" is {values[i]}, not a finite number.");
        }
        writer.WriteStartObject();
        for (var i = 0; i < names.Length; i++) writer.WriteNumber(names[i], values[i]);
        writer.WriteEndObject();
    }

    private static int IndexOf(ref Utf8JsonReader reader, scoped ReadOnlySpan<string> names)
    {
        for (var i = 0; i < names.Length; i++)
            if (reader.ValueTextEquals(names[i])) return i;
        return -1;
    }
}
