using System.Numerics;

namespace ArtRender.Shapes;

/// <summary>The first shape with every later one cut away.</summary>
internal sealed class Subtraction(IShape kept, IReadOnlyList<IShape> cuts) : IShape
{
    public float Distance(Vector2 p)
    {
        var d = kept.Distance(p);
        foreach (var cut in cuts) d = MathF.Max(d, -cut.Distance(p));
        return d;
    }
}
