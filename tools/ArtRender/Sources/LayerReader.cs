/*
 * Flattens an image's nested layer JSON into one list of layers, bottom first. Read starts with no
 * placement and no "@" shape. ReadOne sends a style or group back through ReadList, combining
 * placements on the way down, and passes a plain layer to Paint, which applies the combined
 * placement to its shape, clip and fill.
 */
using ArtRender.Fills;
using ArtRender.Layers;
using ArtRender.Shapes;
using System.Numerics;
using System.Text.Json.Nodes;

namespace ArtRender.Sources;

/// <summary>
/// Reads layers, bottom first. A layer paints a "shape" with one of: "fill" (the default, white),
/// "innerShadow" (a colour, with "offset" and "blur"), "bevel" ({"width", "light", "dark", "angle"}); it may
/// add "blur", "offset" [dx, dy], "opacity" and "clip" (a shape). Two layers stand for several:
/// {"style": name, "shape": shape} lays the named style's layers with "@" standing for that shape, and
/// {"group": [layers]}; both take "scale", "rotate" and "move", which carry every layer in them along.
/// </summary>
internal sealed class LayerReader(ShapeReader shapes, IReadOnlyDictionary<string, JsonArray> styles)
{
    /// <summary>
    /// Names of the styles being expanded at the moment. Meeting one of them again would recurse
    /// without end, so ReadOne refuses it.
    /// </summary>
    private readonly Stack<string> _expanding = new();

    public List<ILayer> Read(JsonNode? node) => ReadList(node, Placement.Identity, null);

    private List<ILayer> ReadList(JsonNode? node, Placement placement, IShape? parameter)
    {
        var layers = new List<ILayer>();
        foreach (var item in Json.Array(node, "\"layers\"")) layers.AddRange(ReadOne(item, placement, parameter));
        return layers;
    }

    private IEnumerable<ILayer> ReadOne(JsonNode? node, Placement outer, IShape? parameter)
    {
        var layer = Json.Object(node, "A layer");
        if (layer["style"] is { } styleNode)
        {
            var name = Json.Text(styleNode, "\"style\"");
            if (!styles.TryGetValue(name, out var style)) throw Json.Fault(styleNode, $"no style is named \"{name}\"");
            if (_expanding.Contains(name)) throw Json.Fault(styleNode, $"the style \"{name}\" lays itself");
            // The new shape is read with the outer parameter, so "@" inside it means the enclosing
            // style's shape. Without a "shape" that outer one is handed on.
            var handed = layer["shape"] is { } shapeNode ? shapes.Read(shapeNode, parameter) : parameter;
            _expanding.Push(name);
            try
            {
                // ReadList fills its list before it returns, so the name is still on the stack
                // while nested styles are read.
                return ReadList(style, outer.After(PlacementOf(layer)), handed);
            }
            finally
            {
                _expanding.Pop();
            }
        }
        // The group's own placement applies first and the outer one after it: a move of [1, 0]
        // inside a scale of 2 ends at [2, 0].
        if (layer["group"] is { } group) return ReadList(group, outer.After(PlacementOf(layer)), parameter);
        return [Paint(layer, outer, parameter)];
    }

    private ILayer Paint(JsonObject layer, Placement placement, IShape? parameter)
    {
        var local = shapes.Read(layer["shape"] ?? throw Json.Fault(layer, "a layer needs a \"shape\""), parameter);
        var offset = Json.Point(layer, "offset", Vector2.Zero);
        var opacity = Json.Number(layer, "opacity", 1f);
        if (opacity is < 0f or > 1f) throw Json.Fault(layer["opacity"], "an opacity lies between 0 and 1");
        // Placed scales its distances, so lengths measured against them must scale too: a blur of
        // 0.1 under a scale of 2 becomes 0.2.
        var blur = Json.Number(layer, "blur", 0f) * placement.Scale;
        var clip = layer["clip"] is { } clipNode ? Place(shapes.Read(clipNode, parameter), placement) : null;
        var mask = new LayerMask(opacity, clip);
        var shape = Place(local, placement);

        if (layer["innerShadow"] is { } shadow)
        {
            // The offset goes on before the placement and so turns and scales with it: [1, 0]
            // under a rotation of 90 and a scale of 2 shifts the cast by (0, 2).
            var cast = Place(new Placed(local, new Placement(offset, 0f, 1f)), placement);
            return new InnerShadowLayer(shape, cast, FillReader.Color(shadow), blur, mask);
        }
        if (layer["bevel"] is { } bevelNode)
        {
            var bevel = Json.Object(bevelNode, "\"bevel\"");
            var width = Json.Number(bevel["width"], "\"width\" of a bevel") * placement.Scale;
            if (width <= 0f) throw Json.Fault(bevel["width"], "a bevel's width is above 0");
            return new BevelLayer(shape, width, FillReader.Color(bevel["light"] ?? JsonValue.Create("#ffffff80")),
                FillReader.Color(bevel["dark"] ?? JsonValue.Create("#00000040")), Json.Number(bevel, "angle", 120f), mask);
        }
        var fill = layer["fill"] is { } fillNode ? FillReader.Read(fillNode) : new SolidFill(Vector4.One);
        // The fill takes the placement but not the offset, so an offset moves the shape across its
        // gradient.
        if (!placement.IsIdentity) fill = new PlacedFill(fill, placement);
        var moved = offset == Vector2.Zero ? shape : Place(new Placed(local, new Placement(offset, 0f, 1f)), placement);
        return new FillLayer(moved, fill, blur, mask);
    }

    private static IShape Place(IShape shape, Placement placement) => placement.IsIdentity ? shape : new Placed(shape, placement);

    private static Placement PlacementOf(JsonObject layer)
    {
        var placement = new Placement(Json.Point(layer, "move", Vector2.Zero), Json.Number(layer, "rotate", 0f), Json.Number(layer, "scale", 1f));
        // Placement.ToLocal divides by the scale, and a negative one would swap inside and outside
        // in Placed.
        if (placement.Scale <= 0f) throw Json.Fault(layer["scale"], "a scale is above 0");
        return placement;
    }
}
