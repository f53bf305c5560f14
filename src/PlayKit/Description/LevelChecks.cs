using System.Globalization;
using System.Numerics;
using Vesko.G;

namespace ScrewGame.PlayKit.Description;

/// <summary>
/// What a description must satisfy to become a level that starts cleanly: every piece on the half-step grid and
/// on the board, no two holes in one place, screws only through a plate's own hole points, every plate pinned,
/// plates of one layer apart, a bomb on its plate, and at least one free hole to move a screw into. Locks and
/// ad covers sit on empty holes, one to a hole; every lock has a key of its colour; a key lies clear of every
/// plate (a plate over it at the start would set it off at once); a magnet is pinned at its hub and no other
/// screw reaches its body.
/// </summary>
public static class LevelChecks
{
    /// <summary>Hole centres and plate hole points stay inside this half-size around the board's centre.</summary>
    public static readonly Vector2 BoardHalfSize = new(3.5f, 5.5f);

    private const float SampleStep = 0.02f;

    /// <summary>How far a key's trigger and a magnet's body reach from their centres, with a screw's probe.</summary>
    private const float KeyReach = 0.4f;
    private const float MagnetReach = 0.55f;

    public static void Check(LevelDescription level)
    {
        if (level.Plates.Count == 0) throw Error(level, 0, "the level has no plate.");
        var taken = new Dictionary<Vector2, PlacedHole>();
        foreach (var hole in level.Holes)
        {
            OnBoard(level, hole.Line, hole.Position, "the hole");
            if (!taken.TryAdd(hole.Position, hole))
                throw Error(level, hole.Line, $"a hole at {Show(hole.Position)} is already on line {taken[hole.Position].Line}.");
        }
        foreach (var plate in level.Plates) CheckPlate(level, plate);
        foreach (var screw in level.Holes.Where(h => h.HasScrew))
        {
            foreach (var plate in level.Plates.Where(p => p.Covers(screw.Position)))
            {
                if (!plate.TakesScrewAt(screw.Position))
                    throw Error(level, screw.Line, $"the screw at {Show(screw.Position)} pierces the plate of line {plate.Line} away from its hole points.");
            }
        }
        CheckLayersApart(level);
        CheckPieces(level, taken);
        if (!level.Holes.Any(h => !h.HasScrew && !level.Plates.Any(p => p.Covers(h.Position))))
            throw Error(level, 0, "no empty hole is free of plates, so no screw can move.");
    }

    /// <summary>The rules of the pieces that have any, by their row; a piece whose row is not named here needs only
    /// to stand on the board's grid.</summary>
    private static readonly (BoardPiece Row, Action<Placing, PlacedPiece> Check)[] PieceRules =
    [
        (BoardPieces.Lock, (placing, piece) =>
        {
            CoversAHole(placing, piece);
            if (!placing.Level.Of(BoardPieces.Key).Any(k => k.Colour == piece.Colour))
                throw Error(placing.Level, piece.Line, "no key has the lock's colour, so it never opens.");
        }),
        (BoardPieces.Ad, CoversAHole),
        (BoardPieces.Key, (placing, piece) =>
        {
            if (placing.Level.Plates.FirstOrDefault(p => p.Shape.Distance(p.ToLocal(piece.Position)) <= KeyReach) is { } over)
                throw Error(placing.Level, piece.Line, $"the key lies under the plate of line {over.Line}, which would set it off at the start.");
        }),
        (BoardPieces.Magnet, (placing, piece) =>
        {
            var screws = placing.Level.Holes.Where(h => h.HasScrew).ToList();
            if (!screws.Any(h => h.Position == piece.Position))
                throw Error(placing.Level, piece.Line, $"no screw pins the magnet at its hub {Show(piece.Position)}.");
            if (screws.FirstOrDefault(h => h.Position != piece.Position && Vector2.Distance(h.Position, piece.Position) < MagnetReach) is { } near)
                throw Error(placing.Level, piece.Line, $"the screw of line {near.Line} would pin the magnet too.");
        }),
    ];

    private static void CheckPieces(LevelDescription level, Dictionary<Vector2, PlacedHole> holes)
    {
        var placing = new Placing(level, holes, []);
        foreach (var piece in level.Pieces)
        {
            OnBoard(level, piece.Line, piece.Position, "the piece");
            Array.Find(PieceRules, r => r.Row == piece.Kind).Check?.Invoke(placing, piece);
        }
    }

    /// <summary>A cover sits on an empty hole, one to a hole.</summary>
    private static void CoversAHole(Placing placing, PlacedPiece piece)
    {
        if (!placing.Holes.TryGetValue(piece.Position, out var hole) || hole.HasScrew)
            throw Error(placing.Level, piece.Line, $"there is no empty hole at {Show(piece.Position)} to cover.");
        if (!placing.Covered.TryAdd(piece.Position, piece))
            throw Error(placing.Level, piece.Line, $"the hole at {Show(piece.Position)} is already covered on line {placing.Covered[piece.Position].Line}.");
    }

    /// <summary>The level whose pieces are checked, its holes by place and the holes covered so far.</summary>
    private sealed record Placing(LevelDescription Level, Dictionary<Vector2, PlacedHole> Holes, Dictionary<Vector2, PlacedPiece> Covered);

    private static void CheckPlate(LevelDescription level, PlacedPlate plate)
    {
        OnGrid(level, plate.Line, plate.Position, "the plate's centre");
        foreach (var point in plate.BoardHolePoints) OnBoard(level, plate.Line, point, "the plate");
        if (!level.Holes.Any(h => h.HasScrew && plate.TakesScrewAt(h.Position)))
            throw Error(level, plate.Line, "no screw holds the plate, so it would fall at once.");
        if (plate.Bomb is { } bomb && plate.Shape.Distance(bomb) > 0f)
            throw Error(level, plate.Line, $"the bomb at {Show(bomb)} is off the plate.");
    }

    private static void CheckLayersApart(LevelDescription level)
    {
        var plates = level.Plates;
        for (var a = 0; a < plates.Count; a++)
        {
            for (var b = a + 1; b < plates.Count; b++)
            {
                if (plates[a].Layer != plates[b].Layer) continue;
                if (plates[a].Edge(SampleStep).Any(plates[b].Covers) || plates[b].Edge(SampleStep).Any(plates[a].Covers))
                    throw Error(level, plates[b].Line, $"the plate overlaps the plate of line {plates[a].Line} on layer {plates[a].Layer}; plates of one layer touch, so put one on another layer or move it.");
            }
        }
    }

    private static void OnBoard(LevelDescription level, int line, Vector2 point, string what)
    {
        OnGrid(level, line, point, what);
        if (MathF.Abs(point.X) > BoardHalfSize.X || MathF.Abs(point.Y) > BoardHalfSize.Y)
            throw Error(level, line, $"{what} at {Show(point)} is off the board (x within ±{BoardHalfSize.X}, y within ±{BoardHalfSize.Y}).");
    }

    private static void OnGrid(LevelDescription level, int line, Vector2 point, string what)
    {
        if (!OnHalfStep(point.X) || !OnHalfStep(point.Y))
            throw Error(level, line, $"{what} at {Show(point)} is off the hole grid (whole or half steps).");
    }

    private static bool OnHalfStep(float value) => MathF.Abs(value * 2f - MathF.Round(value * 2f)) < 1e-3f;

    private static DescriptionException Error(LevelDescription level, int line, string problem) => new(level.File, line, problem);

    private static string Show(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.X:0.##}, {p.Y:0.##})");
}
