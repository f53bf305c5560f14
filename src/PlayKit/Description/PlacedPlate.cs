using System.Numerics;
using Rivet.Rendering;
using ScrewGame.Content.Level;

namespace ScrewGame.PlayKit.Description;

/// <summary>
/// A plate as the description places it: shape, tint, centre, turn in degrees (counter-clockwise), depth layer
/// ("Board_" + layer; higher lies on top) and the bomb's offset in the plate's own frame, if it carries one.
/// </summary>
public sealed record PlacedPlate(PlateShape Shape, Color Color, Vector2 Position, float Rotation, int Layer, Vector2? Bomb, int Line)
{
    /// <summary>Where a point of the plate's own frame lies on the board, rounded so that quarter turns stay on the grid.</summary>
    public Vector2 ToBoard(Vector2 local)
    {
        var radians = Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var turned = new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
        return Round(Position + turned);
    }

    /// <summary>A board point in the plate's own frame.</summary>
    public Vector2 ToLocal(Vector2 board)
    {
        var radians = -Rotation * MathF.PI / 180f;
        var (sin, cos) = MathF.SinCos(radians);
        var d = board - Position;
        return new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>Reach of a disc's screws from its centre: any point this close takes one.</summary>
    public const float DiscScrewReach = 0.5f;

    /// <summary>The shape's name in a description ("bar3" for "plate_bar3").</summary>
    public static string DescriptionName(PlateShape shape) => shape.Name["plate_".Length..];

    public IEnumerable<Vector2> BoardHolePoints => Shape.HolePoints.Select(ToBoard);

    public bool Covers(Vector2 board) => Shape.Distance(ToLocal(board)) <= 0f;

    /// <summary>Whether a screw at <paramref name="board"/> goes through one of the plate's hole points.</summary>
    public bool TakesScrewAt(Vector2 board)
        => Shape.IsDisc ? ToLocal(board).Length() <= DiscScrewReach + 1e-3f : BoardHolePoints.Any(p => Vector2.Distance(p, board) < 1e-3f);

    /// <summary>Points along the plate's edge on the board, no more than <paramref name="step"/> apart.</summary>
    public IEnumerable<Vector2> Edge(float step)
    {
        if (Shape.IsDisc)
        {
            var count = (int)MathF.Ceiling(2f * MathF.PI * Shape.Radius / step);
            for (var i = 0; i < count; i++)
            {
                var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / count);
                yield return ToBoard(new Vector2(cos, sin) * Shape.Radius);
            }
            yield break;
        }
        var outline = Shape.Outline();
        for (var i = 0; i < outline.Count; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Count]);
            var count = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
            for (var k = 0; k < count; k++) yield return ToBoard(Vector2.Lerp(from, to, (float)k / count));
        }
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
