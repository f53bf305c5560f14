using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Vesko.G;

/// <summary>
/// The JSON form of level records: public fields under their own names, base-class fields first, matched exactly
/// when read; unknown members are ignored and missing ones keep the record's defaults.
/// </summary>
internal static class LevelRecordJson
{
    /// <summary>The form itself, for every writer and reader of the game's records (see <see cref="FunctionCommon.ToJson"/>).</summary>
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        Converters = { new Vector3JsonConverter(), new ColorJsonConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { BaseFieldsFirst } },
    };

    /// <summary>The record as compact JSON, with the members of its own type.</summary>
    public static string Write(SavedTrans record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <exception cref="JsonException">The text is not a JSON object of <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text) where T : SavedTrans
        => JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("Expected an object, found null.");

    // The serializer lists a derived class's own members before the inherited ones; level texts list them from
    // the base down, so each member is ordered by how deep its declaring class sits (the sort keeps declaration
    // order within a class).
    private static void BaseFieldsFirst(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in info.Properties)
            if (property.AttributeProvider is MemberInfo { DeclaringType: { } declaringType }) property.Order = Depth(declaringType);
    }

    private static int Depth(Type type)
    {
        var depth = 0;
        for (var t = type.BaseType; t is not null; t = t.BaseType) depth++;
        return depth;
    }
}
