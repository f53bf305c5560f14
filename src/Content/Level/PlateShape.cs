namespace ScrewGame.Content.Level;

/// <summary>
/// The outline of one kind of plate, in world units around its origin (hole pitch 1): a band of
/// <see cref="Radius"/> around its bones (segments; a zero-length bone makes a disc), or around a box for the
/// square. It gives the collider's outline, the distance field the placeholder art is drawn from, and the
/// points where a plate of this kind can be screwed.
/// </summary>
public sealed class PlateShape
{
    public const float BandRadius = 0.45f;
    private const int ArcSteps = 8;

    private readonly (Vector2 A, Vector2 B)[] _bones;
    private readonly Vector2 _boxHalf;
    private readonly Piece[] _outline;

    private PlateShape(string name, float radius, (Vector2, Vector2)[] bones, Vector2 boxHalf, Piece[] outline, Vector2[] holes)
    {
        Name = name;
        Radius = radius;
        _bones = bones;
        _boxHalf = boxHalf;
        _outline = outline;
        HolePoints = holes;
    }

    public static IReadOnlyList<PlateShape> All { get; } = Build();

    /// <summary>The art's name ("plate_bar3"); the template key is "board_" and what follows "plate_".</summary>
    public string Name { get; }

    public string TemplateKey => "board_" + Name["plate_".Length..];

    public float Radius { get; }

    /// <summary>Where screws may pierce a plate of this kind.</summary>
    public IReadOnlyList<Vector2> HolePoints { get; }

    /// <summary>True for the disc, whose collider is a circle rather than an outline.</summary>
    public bool IsDisc => _outline.Length == 0;

    /// <summary>Half the size of the box around the outline.</summary>
    public Vector2 HalfExtent
    {
        get
        {
            var max = _boxHalf;
            foreach (var (a, b) in _bones) max = Vector2.Max(max, Vector2.Max(Vector2.Abs(a), Vector2.Abs(b)));
            return max + new Vector2(Radius);
        }
    }

    public static PlateShape ByKey(string templateKey) => All.Single(s => s.TemplateKey == templateKey);

    /// <summary>Signed distance from <paramref name="p"/> to the outline: negative inside.</summary>
    public float Distance(Vector2 p)
    {
        if (_boxHalf != Vector2.Zero)
        {
            var q = Vector2.Abs(p) - _boxHalf;
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - Radius;
        }
        var nearest = float.MaxValue;
        foreach (var (a, b) in _bones)
        {
            var ab = b - a;
            var t = ab == Vector2.Zero ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + ab * t));
        }
        return nearest - Radius;
    }

    /// <summary>The outline as a polygon, counter-clockwise: arcs of eight steps a quarter turn, joined by straight edges.</summary>
    public IReadOnlyList<Vector2> Outline()
    {
        var points = new List<Vector2>();
        foreach (var piece in _outline)
        {
            if (piece.Corner is { } corner)
            {
                points.Add(corner);
                continue;
            }
            var turn = piece.To - piece.From;
            var steps = Math.Max(1, (int)MathF.Round(MathF.Abs(turn) / 90f * ArcSteps));
            for (var i = 0; i <= steps; i++)
            {
                var angle = (piece.From + turn * i / steps) * MathF.PI / 180f;
                points.Add(piece.Centre + Radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
            }
        }
        return points;
    }

    private static PlateShape[] Build()
    {
        var r = BandRadius;
        var shapes = new List<PlateShape>();
        for (var n = 2; n <= 5; n++)
        {
            var h = (n - 1) / 2f;
            var holes = Enumerable.Range(0, n).Select(i => new Vector2(i - h, 0f)).ToArray();
            shapes.Add(new PlateShape($"plate_bar{n}", r, [(new(-h, 0f), new(h, 0f))], Vector2.Zero,
                [Arc(new(h, 0f), -90f, 90f), Arc(new(-h, 0f), 90f, 270f)], holes));
        }
        shapes.Add(new PlateShape("plate_square", r, [], new Vector2(0.5f),
            [Arc(new(0.5f, -0.5f), -90f, 0f), Arc(new(0.5f, 0.5f), 0f, 90f), Arc(new(-0.5f, 0.5f), 90f, 180f), Arc(new(-0.5f, -0.5f), 180f, 270f)],
            [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]));
        shapes.Add(new PlateShape("plate_circle", 0.95f, [(Vector2.Zero, Vector2.Zero)], Vector2.Zero, [], [Vector2.Zero]));
        shapes.Add(new PlateShape("plate_l", r, [(new(-0.5f, -1f), new(-0.5f, 1f)), (new(-0.5f, -1f), new(0.5f, -1f))], Vector2.Zero,
            [Arc(new(-0.5f, 1f), 0f, 180f), Arc(new(-0.5f, -1f), 180f, 270f), Arc(new(0.5f, -1f), 270f, 450f), Corner(new(-0.5f + r, -1f + r))],
            [new(-0.5f, -1f), new(-0.5f, 0f), new(-0.5f, 1f), new(0.5f, -1f)]));
        shapes.Add(new PlateShape("plate_t", r, [(new(-1f, 0.5f), new(1f, 0.5f)), (new(0f, 0.5f), new(0f, -0.5f))], Vector2.Zero,
            [Arc(new(1f, 0.5f), -90f, 90f), Arc(new(-1f, 0.5f), 90f, 270f), Corner(new(-r, 0.5f - r)), Arc(new(0f, -0.5f), 180f, 360f), Corner(new(r, 0.5f - r))],
            [new(-1f, 0.5f), new(0f, 0.5f), new(1f, 0.5f), new(0f, -0.5f)]));
        return shapes.ToArray();
    }

    private static Piece Arc(Vector2 centre, float from, float to) => new(centre, from, to, null);

    private static Piece Corner(Vector2 at) => new(Vector2.Zero, 0f, 0f, at);

    private readonly record struct Piece(Vector2 Centre, float From, float To, Vector2? Corner);
}
