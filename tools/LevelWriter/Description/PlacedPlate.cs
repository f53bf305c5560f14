using System.Numerics;
using LevelWriter.Shapes;
using Rivet.Rendering;

namespace LevelWriter.Description;

/// <summary>
/// A plate as the description places it: shape, tint, centre, turn in degrees (counter-clockwise), depth layer
/// ("Board_" + layer; higher lies on top) and the bomb's offset in the plate's own frame, if it carries one.
/// </summary>
internal sealed record PlacedPlate(PlateShape Shape, Color Color, Vector2 Position, float Rotation, int Layer, Vector2? Bomb, int Line)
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

    public IEnumerable<Vector2> BoardHolePoints => Shape.HolePoints.Select(ToBoard);

    public bool Covers(Vector2 board) => Shape.CoreDistance(ToLocal(board)) <= Shape.Radius;

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
