using ArtRender.Shapes;
using System.Numerics;
using System.Text.Json.Nodes;

namespace ArtRender.Sources;

/// <summary>
/// Reads shapes. A shape is a name of the file's "shapes", "@" (the shape handed to a style), or an object
/// with one kind key: "circle" [x, y, r], "ellipse" [x, y, rx, ry], "capsule" [ax, ay, bx, by, r],
/// "box" [x, y, w, h] with "corner", "polygon" [[x, y], ...] with "round", "star" [x, y, outer, inner, points]
/// with "round", "union" [shapes] with "smooth", "subtract" [kept, cuts...], "intersect" [shapes],
/// "ring" shape with "width", "repeat" shape with "step", "from" and "to", "use" a named shape (to place or
/// grow it). Any shape may add "scale",
/// "rotate" (degrees), "move" [dx, dy] and then "grow".
/// </summary>
internal sealed class ShapeReader(IReadOnlyDictionary<string, JsonNode> named)
{
    private static readonly string[] Kinds = ["circle", "ellipse", "capsule", "box", "polygon", "star", "union", "subtract", "intersect", "ring", "repeat", "use"];

    private readonly Stack<string> _resolving = new();

    public IShape Read(JsonNode? node, IShape? parameter)
    {
        if (node is JsonValue)
        {
            var name = Json.Text(node, "A shape");
            if (name == "@") return parameter ?? throw Json.Fault(node, "\"@\" names the shape of a style, and this is not inside one");
            if (!named.TryGetValue(name, out var definition)) throw Json.Fault(node, $"no shape is named \"{name}\"");
            if (_resolving.Contains(name)) throw Json.Fault(node, $"the shape \"{name}\" is made of itself");
            _resolving.Push(name);
            try
            {
                return Read(definition, parameter);
            }
            finally
            {
                _resolving.Pop();
            }
        }
        var shape = Json.Object(node, "A shape");
        var kinds = Kinds.Where(shape.ContainsKey).ToList();
        if (kinds.Count != 1) throw Json.Fault(node, $"a shape has exactly one of {string.Join(", ", Kinds)}");
        var kind = kinds[0];
        var value = shape[kind];
        var result = kind switch
        {
            "circle" => Circle(value),
            "ellipse" => Ellipse(value),
            "capsule" => Capsule(value),
            "box" => Box(value, Json.Number(shape, "corner", 0f)),
            "polygon" => new Polygon(Json.Array(value, "\"polygon\"").Select(p => Json.Point(p, "A polygon point")).ToList(), Json.Number(shape, "round", 0f)),
            "star" => Star(value, Json.Number(shape, "round", 0f)),
            "union" => new Union(Parts(value, parameter, 1), Json.Number(shape, "smooth", 0f)),
            "subtract" => Subtract(value, parameter),
            "intersect" => new Intersection(Parts(value, parameter, 1)),
            "ring" => new Ring(Read(value, parameter), Json.Number(shape["width"], "\"width\" of a ring")),
            "use" => Read(value, parameter),
            "repeat" => new Repetition(Read(value, parameter), Json.Point(shape["step"], "\"step\" of a repeat"),
                Json.Point(shape, "from", Vector2.Zero), Json.Point(shape, "to", Vector2.Zero)),
            _ => throw new InvalidOperationException(kind),
        };
        var placement = new Placement(Json.Point(shape, "move", Vector2.Zero), Json.Number(shape, "rotate", 0f), Json.Number(shape, "scale", 1f));
        if (placement.Scale <= 0f) throw Json.Fault(shape["scale"], "a scale is above 0");
        if (!placement.IsIdentity) result = new Placed(result, placement);
        var grow = Json.Number(shape, "grow", 0f);
        return grow == 0f ? result : new Grown(result, grow);
    }

    private List<IShape> Parts(JsonNode? node, IShape? parameter, int least)
    {
        var list = Json.Array(node, "A list of shapes");
        if (list.Count < least) throw Json.Fault(node, $"the list needs at least {least} shape(s)");
        return list.Select(n => Read(n, parameter)).ToList();
    }

    private Subtraction Subtract(JsonNode? node, IShape? parameter)
    {
        var parts = Parts(node, parameter, 2);
        return new Subtraction(parts[0], parts.Skip(1).ToList());
    }

    private static IShape Circle(JsonNode? node)
    {
        var v = Json.Numbers(node, 3, "\"circle\" [x, y, r]");
        return new Circle(new Vector2(v[0], v[1]), v[2]);
    }

    private static Ellipse Ellipse(JsonNode? node)
    {
        var v = Json.Numbers(node, 4, "\"ellipse\" [x, y, rx, ry]");
        if (v[2] <= 0f || v[3] <= 0f) throw Json.Fault(node, "an ellipse's radii are above 0");
        return new Ellipse(new Vector2(v[0], v[1]), new Vector2(v[2], v[3]));
    }

    private static Capsule Capsule(JsonNode? node)
    {
        var v = Json.Numbers(node, 5, "\"capsule\" [ax, ay, bx, by, r]");
        return new Capsule(new Vector2(v[0], v[1]), new Vector2(v[2], v[3]), v[4]);
    }

    private static RoundedBox Box(JsonNode? node, float corner)
    {
        var v = Json.Numbers(node, 4, "\"box\" [x, y, w, h]");
        if (corner < 0f || corner > MathF.Min(v[2], v[3]) / 2f) throw Json.Fault(node, "a box's corner lies between 0 and half its shorter side");
        return new RoundedBox(new Vector2(v[0], v[1]), new Vector2(v[2], v[3]), corner);
    }

    private static Polygon Star(JsonNode? node, float round)
    {
        var v = Json.Numbers(node, 5, "\"star\" [x, y, outer, inner, points]");
        var points = (int)v[4];
        if (points < 3 || points != v[4]) throw Json.Fault(node, "a star has a whole number of points, at least 3");
        var corners = new List<Vector2>();
        for (var i = 0; i < points * 2; i++)
        {
            // The first point looks straight up.
            var angle = MathF.PI / 2f + i * MathF.PI / points;
            var radius = i % 2 == 0 ? v[2] : v[3];
            corners.Add(new Vector2(v[0] + radius * MathF.Cos(angle), v[1] + radius * MathF.Sin(angle)));
        }
        return new Polygon(corners, round);
    }
}
