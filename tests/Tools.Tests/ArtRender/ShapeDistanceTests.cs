/*
 * Pins down the signed distances that the art shapes report: negative inside, zero on the edge,
 * positive outside. Simple shapes are checked point by point from a table, then placement and the
 * combining shapes are checked on values that can be worked out by hand. Comparisons are to four
 * decimal places.
 */
using System.Numerics;
using ArtRender.Shapes;

namespace Tools.Tests.ArtRender;

public sealed class ShapeDistanceTests
{
    private static readonly IShape Disc = new Circle(new Vector2(1, 0), 0.5f);
    private static readonly IShape Bar = new Capsule(new Vector2(-1, 0), new Vector2(1, 0), 0.45f);
    /// <summary>
    /// The size is the full side, so the edges lie at 0.95. The corner arc is centred at (0.5, 0.5)
    /// with radius 0.45, which puts the point (0.95, 0.95) at 0.45 * sqrt(2) - 0.45 from it.
    /// </summary>
    private static readonly IShape Square = new RoundedBox(Vector2.Zero, new Vector2(1.9f, 1.9f), 0.45f);
    private static readonly IShape Ell = new Union([new Capsule(new Vector2(-0.5f, -1), new Vector2(-0.5f, 1), 0.45f), new Capsule(new Vector2(-0.5f, -1), new Vector2(0.5f, -1), 0.45f)], 0f);
    /// <summary>
    /// The vertex (1, 1) dents the top, so (1, 1.5) is within the bounding box yet outside the
    /// shape, nearest to a slanted edge.
    /// </summary>
    private static readonly IShape Notch = new Polygon([new(0, 0), new(2, 0), new(2, 2), new(1, 1), new(0, 2)], 0f);

    public static TheoryData<string, float, float, float> Cases => new()
    {
        // shape, point x, point y, distance
        { "disc", 1f, 0f, -0.5f },
        { "disc", 2f, 0f, 0.5f },
        { "bar", 0f, 0.45f, 0f },          // on the straight edge
        { "bar", 1.45f, 0f, 0f },          // at the tip of a rounded end
        { "bar", 2f, 0f, 0.55f },
        { "bar", -1f, 0f, -0.45f },
        { "square", 0.95f, 0f, 0f },
        { "square", 0.95f, 0.95f, 0.45f * (MathF.Sqrt(2f) - 1f) }, // the corner is cut round
        { "square", 0f, 0f, -0.95f },
        { "ell", 0.5f, 0f, 1f - 0.45f },   // in the crook of the L, a unit from both arms
        { "ell", 0.95f, -1f, 0f },
        { "notch", 1f, 1.5f, 0.5f / MathF.Sqrt(2f) }, // in the notch, outside
        { "notch", 1f, 0.3f, -0.3f },
        { "notch", 1.8f, 1f, -0.2f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Distances_are_signed_and_measured_in_world_units(string shape, float x, float y, float expected)
    {
        var subject = shape switch { "disc" => Disc, "bar" => Bar, "square" => Square, "ell" => Ell, _ => Notch };

        Assert.Equal(expected, subject.Distance(new Vector2(x, y)), 4);
    }

    [Fact]
    public void A_placed_shape_is_scaled_then_turned_then_moved_and_its_distances_scale_with_it()
    {
        // Scaling gives a segment of length 2 and radius 0.2, turning points it up, and moving
        // runs it from (5, 5) to (5, 7). The tip is thus at y = 7.2, and a point 1.2 beside the
        // segment is 1.2 - 0.2 = 1 away.
        var placed = new Placed(new Capsule(Vector2.Zero, new Vector2(1, 0), 0.1f), new Placement(new Vector2(5, 5), 90f, 2f));

        Assert.Equal(0f, placed.Distance(new Vector2(5, 7.2f)), 4);  // the tip, now two units up
        Assert.Equal(1f, placed.Distance(new Vector2(6.2f, 6f)), 4);  // one unit beside the turned segment
    }

    [Fact]
    public void Cuts_rings_growth_and_repeats_combine_distances_as_drawn()
    {
        // The point 0.25 from the centre lies in the hole, 0.25 short of its rim, so its distance
        // is positive although the outer disc contains it.
        var washer = new Subtraction(new Circle(Vector2.Zero, 1f), [new Circle(Vector2.Zero, 0.5f)]);
        // The width 0.2 is centred on the outline, so a point on the outline is 0.1 deep.
        var ring = new Ring(new Circle(Vector2.Zero, 1f), 0.2f);
        var dots = new Repetition(new Circle(Vector2.Zero, 0.1f), new Vector2(1, 0), new Vector2(-2, 0), new Vector2(2, 0));

        Assert.Equal(0.25f, washer.Distance(new Vector2(0.25f, 0)), 4);
        Assert.Equal(-0.25f, washer.Distance(new Vector2(0.75f, 0)), 4);
        Assert.Equal(-0.1f, ring.Distance(new Vector2(0, 1)), 4);
        // Negative growth shrinks the disc's radius from 0.5 to 0.3, and the point is 0.6 from its
        // centre.
        Assert.Equal(0.3f, new Grown(Disc, -0.2f).Distance(new Vector2(1.6f, 0)), 4);
        Assert.Equal(-0.1f, dots.Distance(new Vector2(-2, 0)), 4);
        // Copies run from x = -2 to 2. An endless repetition would put one at 3 and give -0.1
        // here.
        Assert.Equal(0.9f, dots.Distance(new Vector2(3, 0)), 4);   // past the last copy
    }
}
