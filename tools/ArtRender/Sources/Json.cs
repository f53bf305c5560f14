/*
 * Checks and converts JSON nodes for the source readers, raising an ArtSourceException through
 * Fault when a node is of the wrong kind. The methods that take a node treat null as a fault,
 * while those that take an owner, a key and a fallback return the fallback for an absent or null
 * key, yet still refuse a wrong value.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ArtRender.Sources;

/// <summary>Reading the plain values of a source: numbers, points, texts, with errors that say where.</summary>
internal static class Json
{
    public static JsonObject Object(JsonNode? node, string what)
        => node as JsonObject ?? throw Fault(node, $"{what} should be an object");

    public static JsonArray Array(JsonNode? node, string what)
        => node as JsonArray ?? throw Fault(node, $"{what} should be a list");

    public static float Number(JsonNode? node, string what)
    {
        // The kind is tested first, so the text "5" is refused and not converted.
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.Number) return (float)value.GetValue<double>();
        throw Fault(node, $"{what} should be a number");
    }

    public static float Number(JsonObject owner, string key, float fallback)
        => owner[key] is { } node ? Number(node, $"\"{key}\"") : fallback;

    public static string Text(JsonNode? node, string what)
    {
        if (node is JsonValue value && value.GetValueKind() == JsonValueKind.String) return value.GetValue<string>();
        throw Fault(node, $"{what} should be a text");
    }

    /// <summary>A list of exactly <paramref name="count"/> numbers.</summary>
    public static float[] Numbers(JsonNode? node, int count, string what)
    {
        var list = Array(node, what);
        if (list.Count != count) throw Fault(node, $"{what} should hold {count} numbers, not {list.Count}");
        return list.Select(n => Number(n, what)).ToArray();
    }

    public static Vector2 Point(JsonNode? node, string what)
    {
        var xy = Numbers(node, 2, what);
        return new Vector2(xy[0], xy[1]);
    }

    public static Vector2 Point(JsonObject owner, string key, Vector2 fallback)
        => owner[key] is { } node ? Point(node, $"\"{key}\"") : fallback;

    /// <summary>
    /// Messages come without a final full stop, which is added here. The result reads like
    /// "$.images.door.size: a size is whole pixels from 1 to 4096."
    /// </summary>
    public static ArtSourceException Fault(JsonNode? node, string message)
        => new($"{(node is null ? "(missing)" : node.GetPath())}: {message}.");
}
