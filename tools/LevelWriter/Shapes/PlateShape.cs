using System.Numerics;

namespace LevelWriter.Shapes;

/// <summary>
/// One plate template: its key in the level texts, the points where a screw may pierce it, and its outline as
/// everything within <see cref="Radius"/> of a core (segments, or the box of half-size <see cref="BoxHalf"/>).
/// All in the plate's own frame, before rotation.
/// </summary>
internal sealed class PlateShape(string name, Vector2[] holePoints, (Vector2 From, Vector2 To)[] segments, float radius, float boxHalf = 0f)
{
    /// <summary>The name a description uses ("bar3").</summary>
    public string Name { get; } = name;

    /// <summary>The template key the level text names ("board_bar3").</summary>
    public string TemplateKey => "board_" + Name;

    public IReadOnlyList<Vector2> HolePoints { get; } = holePoints;

    public float Radius { get; } = radius;

    private float BoxHalf { get; } = boxHalf;

    /// <summary>Distance from a point in the plate's frame to the outline's core; inside when at most <see cref="Radius"/>.</summary>
    public float CoreDistance(Vector2 local)
    {
        if (BoxHalf > 0f)
        {
            var outside = Vector2.Max(Vector2.Abs(local) - new Vector2(BoxHalf), Vector2.Zero);
            return outside.Length();
        }
        var best = float.MaxValue;
        foreach (var (from, to) in segments) best = MathF.Min(best, SegmentDistance(local, from, to));
        return best;
    }

    /// <summary>Points spread over the core, close enough together to test two outlines for overlap.</summary>
    public IEnumerable<Vector2> CoreSamples(float step)
    {
        if (BoxHalf > 0f)
        {
            var count = (int)MathF.Ceiling(2f * BoxHalf / step);
            for (var i = 0; i <= count; i++)
                for (var j = 0; j <= count; j++)
                    yield return new Vector2(-BoxHalf + 2f * BoxHalf * i / count, -BoxHalf + 2f * BoxHalf * j / count);
            yield break;
        }
        foreach (var (from, to) in segments)
        {
            var count = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
            for (var i = 0; i <= count; i++) yield return Vector2.Lerp(from, to, (float)i / count);
        }
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        var t = lengthSquared == 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / lengthSquared, 0f, 1f);
        return Vector2.Distance(p, a + t * ab);
    }
}
