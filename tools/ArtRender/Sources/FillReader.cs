/*
 * Builds the fill of a layer from its JSON. Read takes a plain value as one colour; in an object
 * it looks for "linear", "radial", "conic" and "color" in that order and the first one present
 * wins. The three gradients get their colours through Ramp, and "grain" wraps whatever fill came
 * out. Color also serves LayerReader for shadows and bevels.
 */
using ArtRender.Fills;
using System.Numerics;
using System.Text.Json.Nodes;

namespace ArtRender.Sources;

/// <summary>
/// Reads fills: a colour "#rrggbb" / "#rrggbbaa" / "#rgb", or an object with "linear" [x0, y0, x1, y1],
/// "radial" [x, y, r] (with "squash" [sx, sy]) or "conic" [x, y, startDegrees], and "stops": colours spread
/// evenly or [at, colour] pairs. Any fill object may add "grain": {"amount", "cell" [w, h], "seed"}.
/// </summary>
internal static class FillReader
{
    public static IFill Read(JsonNode? node)
    {
        if (node is JsonValue) return new SolidFill(Color(node));
        var fill = Json.Object(node, "A fill");
        IFill result;
        if (fill["linear"] is { } linear)
        {
            var v = Json.Numbers(linear, 4, "\"linear\" [x0, y0, x1, y1]");
            var from = new Vector2(v[0], v[1]);
            var to = new Vector2(v[2], v[3]);
            // Two equal ends would give the colours no direction to run in.
            if (from == to) throw Json.Fault(linear, "a linear gradient needs two different points");
            result = new LinearGradient(from, to, Ramp(fill));
        }
        else if (fill["radial"] is { } radial)
        {
            var v = Json.Numbers(radial, 3, "\"radial\" [x, y, r]");
            if (v[2] <= 0f) throw Json.Fault(radial, "a radial gradient's radius is above 0");
            var squash = Json.Point(fill, "squash", Vector2.One);
            if (squash.X <= 0f || squash.Y <= 0f) throw Json.Fault(fill["squash"], "a squash is above 0 on both axes");
            result = new RadialGradient(new Vector2(v[0], v[1]), v[2], squash, Ramp(fill));
        }
        else if (fill["conic"] is { } conic)
        {
            var v = Json.Numbers(conic, 3, "\"conic\" [x, y, startDegrees]");
            result = new ConicGradient(new Vector2(v[0], v[1]), v[2], Ramp(fill));
        }
        else if (fill["color"] is { } color)
        {
            result = new SolidFill(Color(color));
        }
        else
        {
            throw Json.Fault(node, "a fill is a colour or has \"linear\", \"radial\", \"conic\" or \"color\"");
        }
        // Grain is read only from the object form, so a plain colour that needs it is written as
        // {"color": "#rrggbb", "grain": {...}}.
        if (fill["grain"] is not { } grainNode) return result;
        var grain = Json.Object(grainNode, "\"grain\"");
        var cell = Json.Point(grain, "cell", new Vector2(0.05f));
        if (cell.X <= 0f || cell.Y <= 0f) throw Json.Fault(grain["cell"], "a grain's cell is above 0 on both axes");
        // The seed is cut to a whole number, so 2.9 acts as 2.
        return new Grain(result, Json.Number(grain, "amount", 0.1f), cell, (int)Json.Number(grain, "seed", 1f));
    }

    public static Vector4 Color(JsonNode? node)
    {
        var text = Json.Text(node, "A colour");
        try
        {
            return Rgba.Parse(text);
        }
        catch (FormatException e)
        {
            // Turns the parser's error into one that names the place in the source. Its full stop
            // is trimmed because Json.Fault adds one.
            throw Json.Fault(node, e.Message.TrimEnd('.'));
        }
    }

    private static ColorRamp Ramp(JsonObject fill)
    {
        var stops = Json.Array(fill["stops"], "\"stops\"");
        if (stops.Count == 0) throw Json.Fault(stops, "a gradient needs at least one colour");
        var list = new List<(float, Vector4)>();
        for (var i = 0; i < stops.Count; i++)
        {
            var stop = stops[i];
            if (stop is JsonArray pair)
            {
                if (pair.Count != 2) throw Json.Fault(stop, "a stop is [at, colour]");
                list.Add((Json.Number(pair[0], "A stop's place"), Color(pair[1])));
            }
            else
            {
                // A plain colour gets its place from its index among all the stops, pairs
                // included: three plain colours land at 0, 0.5 and 1. A single one is put at 0,
                // since 0 / 0 would give NaN.
                list.Add((stops.Count == 1 ? 0f : i / (float)(stops.Count - 1), Color(stop)));
            }
        }
        try
        {
            return new ColorRamp(list);
        }
        catch (ArgumentException e)
        {
            // What ColorRamp refuses with an ArgumentException is reported at the "stops" list as
            // a source error.
            throw Json.Fault(stops, e.Message.TrimEnd('.'));
        }
    }
}
