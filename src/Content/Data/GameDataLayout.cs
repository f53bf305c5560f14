using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace ScrewGame.Content.Data;

/// <summary>
/// Lays a data file out the way it is written by hand, so a rewrite changes only the lines whose data
/// changed: one entry of the root a line, lists of records one record a line, short lists of values on
/// their entry's line and longer ones <see cref="ValuesPerLine"/> to a line.
/// </summary>
internal static class GameDataLayout
{
    public const int ValuesPerLine = 6;

    private const string EntryIndent = "  ";
    private const string ItemIndent = "    ";

    private static readonly JsonSerializerOptions ValueOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Format(JsonObject root)
    {
        var text = new StringBuilder("{\n");
        var first = true;
        foreach (var (name, value) in root)
        {
            if (!first) text.Append(",\n");
            first = false;
            text.Append(EntryIndent).Append(Inline(JsonValue.Create(name))).Append(": ");
            AppendEntry(text, value);
        }
        return text.Append("\n}\n").ToString();
    }

    private static void AppendEntry(StringBuilder text, JsonNode? value)
    {
        if (value is not JsonArray { Count: > 0 } list || (list.Count <= ValuesPerLine && !list.Any(v => v is JsonObject)))
        {
            text.Append(Inline(value));
            return;
        }
        var perLine = list.Any(v => v is JsonObject or JsonArray) ? 1 : ValuesPerLine;
        text.Append("[\n");
        for (var i = 0; i < list.Count; i++)
        {
            var startsLine = i % perLine == 0;
            if (i > 0) text.Append(startsLine ? ",\n" : ", ");
            if (startsLine) text.Append(ItemIndent);
            text.Append(Inline(list[i]));
        }
        text.Append('\n').Append(EntryIndent).Append(']');
    }

    /// <summary>A value on one line: "[ 1, 2 ]", "{ "id": 1 }", "[]", "{}" and plain JSON scalars.</summary>
    private static string Inline(JsonNode? value) => value switch
    {
        JsonArray { Count: 0 } => "[]",
        JsonObject { Count: 0 } => "{}",
        JsonArray list => "[ " + string.Join(", ", list.Select(Inline)) + " ]",
        JsonObject record => "{ " + string.Join(", ", record.Select(p => Inline(JsonValue.Create(p.Key)) + ": " + Inline(p.Value))) + " }",
        null => "null",
        _ => value.ToJsonString(ValueOptions),
    };
}
