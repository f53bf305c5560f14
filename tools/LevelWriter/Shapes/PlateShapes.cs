using System.Numerics;

namespace LevelWriter.Shapes;

/// <summary>The plate templates of the game, outlined as the art and the colliders draw them (band width 0.9).</summary>
internal static class PlateShapes
{
    private const float Band = 0.45f;

    public static IReadOnlyList<PlateShape> All { get; } =
    [
        Bar(2), Bar(3), Bar(4), Bar(5),
        new("square", [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(-0.5f, 0.5f), new(0.5f, 0.5f)], [], Band, boxHalf: 0.5f),
        // Any point within 0.5 of the centre takes a screw; the description places screws on the half grid, so
        // the centre and the four half steps around it are the ones a level can use.
        new("circle", [Vector2.Zero, new(0.5f, 0f), new(-0.5f, 0f), new(0f, 0.5f), new(0f, -0.5f)], [(Vector2.Zero, Vector2.Zero)], 0.95f),
        new("l", [new(-0.5f, -1f), new(-0.5f, 0f), new(-0.5f, 1f), new(0.5f, -1f)],
            [(new(-0.5f, -1f), new(-0.5f, 1f)), (new(-0.5f, -1f), new(0.5f, -1f))], Band),
        new("t", [new(-1f, 0.5f), new(0f, 0.5f), new(1f, 0.5f), new(0f, -0.5f)],
            [(new(-1f, 0.5f), new(1f, 0.5f)), (new(0f, 0.5f), new(0f, -0.5f))], Band),
    ];

    public static PlateShape? Find(string name) => All.FirstOrDefault(shape => shape.Name == name);

    private static PlateShape Bar(int holes)
    {
        var half = (holes - 1) / 2f;
        var points = Enumerable.Range(0, holes).Select(i => new Vector2(i - half, 0f)).ToArray();
        return new PlateShape("bar" + holes, points, [(new(-half, 0f), new(half, 0f))], Band);
    }
}
