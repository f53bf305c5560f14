using System.Globalization;
using Rivet.Physics;

namespace Vesko.G;

/// <summary>
/// Looks over a level just built for what its author got wrong, and says so in the log; the level still
/// starts. A piece outside the screen cannot be reached, holes closer than <see cref="HoleSpacing"/> take
/// each other's taps, and plates of one depth lying over each other push apart as soon as they fall.
/// </summary>
public static class LevelCheck
{
    public const float HoleSpacing = 0.5f;

    /// <summary>Reports every problem of the level under <paramref name="root"/>; returns how many there were.</summary>
    public static int Report(Transform root)
    {
        var problems = 0;
        var view = Camera.Main;
        var holes = new List<Slot>();
        var plates = new List<Board>();
        for (var i = 0; i < root.ChildCount; i++)
        {
            var piece = root.GetChild(i).GameObject;
            if (view is not null && !InView(view, piece.Transform.Position))
            {
                Log.Warning($">> {piece.Name} at {Where(piece.Transform.Position)} lies outside the screen");
                problems++;
            }
            if (piece.GetComponent<Slot>() is { } hole) holes.Add(hole);
            if (piece.GetComponent<Board>() is { } plate) plates.Add(plate);
        }
        for (var a = 0; a < holes.Count; a++)
        {
            for (var b = a + 1; b < holes.Count; b++)
            {
                if (Vector3.Distance(holes[a].Transform.Position, holes[b].Transform.Position) >= HoleSpacing) continue;
                Log.Warning($">> the holes at {Where(holes[a].Transform.Position)} and {Where(holes[b].Transform.Position)} overlap");
                problems++;
            }
        }
        for (var a = 0; a < plates.Count; a++)
        {
            for (var b = a + 1; b < plates.Count; b++)
            {
                if (!SameDepthOverlap(plates[a], plates[b])) continue;
                Log.Warning($">> the plates {plates[a].GameObject.Name} at {Where(plates[a].Transform.Position)} and {plates[b].GameObject.Name} at {Where(plates[b].Transform.Position)} overlap at depth {plates[a].sr!.SortingOrder}");
                problems++;
            }
        }
        return problems;
    }

    private static bool SameDepthOverlap(Board a, Board b)
    {
        if (a.sr is null || b.sr is null || a.sr.SortingOrder != b.sr.SortingOrder) return false;
        var first = a.GetComponent<Collider2D>();
        var second = b.GetComponent<Collider2D>();
        return first is not null && second is not null && first.Overlaps(second);
    }

    private static bool InView(Camera view, Vector3 at)
    {
        var centre = view.Transform.Position;
        var half = view.ViewSize / 2f;
        return Math.Abs(at.X - centre.X) <= half.X && Math.Abs(at.Y - centre.Y) <= half.Y;
    }

    private static string Where(Vector3 at) => string.Format(CultureInfo.InvariantCulture, "({0:0.##}, {1:0.##})", at.X, at.Y);
}
