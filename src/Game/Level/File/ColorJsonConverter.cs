using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vesko.G;

/// <summary>A colour as the object {"r", "g", "b", "a"}; a missing alpha reads as 0, like any missing member.</summary>
internal sealed class ColorJsonConverter : JsonConverter<Color>
{
    private static readonly string[] Names = ["r", "g", "b", "a"];

    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        Span<float> c = stackalloc float[4];
        JsonFloatObject.Read(ref reader, Names, c);
        return new Color(c[0], c[1], c[2], c[3]);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
        => JsonFloatObject.Write(writer, Names, [value.R, value.G, value.B, value.A]);
}
