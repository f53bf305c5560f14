/*
 * Reads and writes the vectors of level records by way of JsonFloatObject, once registered in
 * LevelRecordJson.Options.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vesko.G;

/// <summary>A 3-vector as the object {"x", "y", "z"}.</summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    /// <summary>
    /// Position ties a name to its component in both Read and Write, so reordering these would swap
    /// axes.
    /// </summary>
    private static readonly string[] Names = ["x", "y", "z"];

    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> v = stackalloc float[3];
        // Members left out stay 0: {"z": 2} gives (0, 0, 2).
        JsonFloatObject.Read(ref reader, Names, v);
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
        => JsonFloatObject.Write(writer, Names, [value.X, value.Y, value.Z]);
}
