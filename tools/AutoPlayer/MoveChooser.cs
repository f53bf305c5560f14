using System.Numerics;
using ScrewGame.Content.Level;
using ScrewGame.PlayKit;

namespace AutoPlayer;

/// <summary>
/// Looks at the board as a player does and ranks the moves worth trying. A screw is worth lifting when it holds
/// a plate, most of all the last screws of a plate and those of the plates on top. A screw is put only in an
/// empty hole clear of every plate (a hole under a plate would either be refused or pin that plate again), the
/// hole with the most room around it first, so that a swinging plate is least likely to close over it. What
/// a move does is the game's to decide. Locked holes wait for their key; a hole under an ad cover comes after
/// every other clear hole, as a player would rather not watch a video.
/// </summary>
public static class MoveChooser
{
    /// <summary>How far a plate's edge must stay from a hole's centre for the hole to count as clear.</summary>
    public const float Clearance = 0.3f;

    public static IReadOnlyList<Move> Rank(BoardState board, int maxScrews, int maxHoles)
    {
        var plates = board.Plates.Select(p => (State: p, Shape: PlateShape.ByKey(p.Key))).ToList();
        var clearHoles = board.Holes
            .Where(h => !h.HasScrew && !h.IsLocked)
            .Select(h => (h.Position, h.IsCovered, Room: plates.Count == 0 ? float.MaxValue : plates.Min(p => Edge(p.State, p.Shape, h.Position))))
            .Where(h => h.Room >= Clearance)
            .OrderBy(h => h.IsCovered).ThenByDescending(h => h.Room).ThenBy(h => h.Position.Y).ThenBy(h => h.Position.X)
            .Take(maxHoles)
            .Select(h => h.Position)
            .ToList();
        var screws = board.Screws
            .Where(s => s.Hole is not null && s.Joints > 0)
            .Select(s => (Hole: s.Hole!.Value, Held: plates.Where(p => p.State.Hinges > 0 && Edge(p.State, p.Shape, s.Position) < 0f).Select(p => p.State).ToList()))
            .Where(s => s.Held.Count > 0)
            .OrderByDescending(s => s.Held.Sum(p => 1f / p.Hinges))
            .ThenByDescending(s => s.Held.Max(p => p.SortingOrder))
            .ThenBy(s => s.Hole.Y).ThenBy(s => s.Hole.X)
            .Take(maxScrews)
            .Select(s => s.Hole)
            .ToList();
        return screws.SelectMany(from => clearHoles.Select(to => new Move(from, to))).ToList();
    }

    /// <summary>Distance from the plate's outline to <paramref name="point"/>: negative inside the plate.</summary>
    private static float Edge(PlateState plate, PlateShape shape, Vector2 point)
    {
        var (sin, cos) = MathF.SinCos(-plate.Rotation * MathF.PI / 180f);
        var d = point - plate.Position;
        return shape.Distance(new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos));
    }
}
