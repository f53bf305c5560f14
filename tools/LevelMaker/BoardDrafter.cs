using System.Globalization;
using System.Numerics;
using System.Text;
using Rivet.Rendering;
using ScrewGame.Content.Level;
using ScrewGame.PlayKit.Description;

namespace LevelMaker;

/// <summary>
/// Drafts one board for a recipe from a seed: plates laid one to a layer, each new one over the ones before
/// where it covers the most of the board still bare while crossing plates already there; screws only where
/// every plate they pass through has a hole point, so plates share screws and a plate on top keeps those under
/// it pinned; holes left under the plates' free hole points, which open up as the plates above them go; the
/// recipe's few free holes in the bare corners; then the recipe's pieces. The writer's checks judge the draft.
/// </summary>
internal sealed class BoardDrafter(Recipe recipe, int seed)
{
    private const int CandidatesPerPlate = 400;
    private const int MaxScrewsPerPlate = 3;
    private const float FreeRoom = 0.55f;
    private const float KeyRoom = 1f;
    private const float MagnetRoom = 1.2f;

    private static readonly string[] Tints = ["red", "orange", "yellow", "green", "teal", "blue", "purple", "pink"];

    private static readonly (string Shape, int Weight, int[] Turns)[] Shapes =
    [
        ("bar2", 2, [0, 90]), ("bar3", 5, [0, 90]), ("bar4", 3, [0, 90]), ("bar5", 2, [0, 90]),
        ("square", 2, [0]), ("circle", 1, [0]), ("l", 2, [0, 90, 180, 270]), ("t", 2, [0, 90, 180, 270]),
    ];

    /// <summary>Where the first plates are laid, one to each part of the board, so that the board is covered
    /// edge to edge before the rest pile up over them.</summary>
    private static readonly Vector2[] Zones = [new(-1.5f, 3.5f), new(1.5f, -3.5f), new(1.5f, 3.5f), new(-1.5f, -3.5f), new(-1.5f, 0f), new(1.5f, 0f)];

    private readonly Random _random = new(seed);
    private readonly List<(PlacedPlate Plate, string Tint)> _plates = [];
    private readonly HashSet<Vector2> _screws = [];
    private readonly HashSet<Vector2> _holes = [];
    private readonly List<string> _pieces = [];
    private int _bombCarrier = -1;
    private Vector2? _key;

    /// <summary>The description, or null when the board ran out of room for the recipe.</summary>
    public string? Draft()
    {
        for (var layer = 0; layer < recipe.Plates; layer++)
            if (!PlacePlate(layer)) return null;
        if (recipe.Has("bomb") && !ArmBomb()) return null;
        if (!Steady()) return null;
        foreach (var (plate, _) in _plates)
        {
            foreach (var point in plate.BoardHolePoints.Where(p => !_screws.Contains(p)))
                if (_random.NextDouble() < 0.5) _holes.Add(point);
        }
        var bare = BarePoints().OrderBy(_ => _random.Next()).ToList();
        var free = Spread(bare, recipe.FreeHoles + (recipe.Has("lock") ? 1 : 0) + (recipe.Has("ad") ? 1 : 0));
        if (free is null) return null;
        foreach (var hole in free) _holes.Add(hole);
        var spare = free.Skip(recipe.FreeHoles).ToList();
        if (recipe.Has("lock") && !PlaceLock(spare[0], bare)) return null;
        if (recipe.Has("ad")) _pieces.Add(Line($"ad {spare[^1].X} {spare[^1].Y}"));
        if (recipe.Has("magnet") && !PlaceMagnet(bare)) return null;
        return Write();
    }

    private bool PlacePlate(int layer)
    {
        var best = default((PlacedPlate Plate, List<Vector2> Screws, float Score)?);
        for (var i = 0; i < CandidatesPerPlate; i++)
        {
            var plate = Candidate(layer);
            if (plate is null || _plates.Any(p => p.Plate.Shape == plate.Shape && p.Plate.Position == plate.Position)) continue;
            var screws = Screws(plate);
            if (screws is null) continue;
            var score = Score(plate, screws) + (float)_random.NextDouble() * 3f;
            if (best is null || score > best.Value.Score) best = (plate, screws, score);
        }
        if (best is not { } chosen) return false;
        var near = _plates.Where(p => Overlaps(p.Plate, chosen.Plate)).Select(p => p.Tint).ToHashSet();
        var tints = Tints.Where(t => !near.Contains(t)).DefaultIfEmpty(Tints[layer % Tints.Length]).ToList();
        _plates.Add((chosen.Plate, tints[_random.Next(tints.Count)]));
        foreach (var screw in chosen.Screws) _screws.Add(screw);
        return true;
    }

    /// <summary>A plate on one screw away from its middle would swing down the moment the level starts: it gets
    /// a second screw, through the hole point farthest from the first where every plate there takes one too; false
    /// when a plate has no such point.</summary>
    private bool Steady()
    {
        foreach (var (plate, _) in _plates)
        {
            if (plate.Shape.IsDisc) continue;
            var pins = plate.BoardHolePoints.Where(_screws.Contains).ToList();
            if (pins.Count != 1 || pins[0] == plate.Position) continue;
            var second = plate.BoardHolePoints
                .Where(p => !_screws.Contains(p) && _plates.All(o => !o.Plate.Covers(p) || o.Plate.TakesScrewAt(p)))
                .OrderByDescending(p => Vector2.Distance(p, pins[0]))
                .Cast<Vector2?>()
                .FirstOrDefault();
            if (second is not { } point) return false;
            _screws.Add(point);
        }
        return true;
    }

    /// <summary>Gives the bomb to a plate with a neighbour it does not touch yet but can swing into, and puts
    /// that neighbour on the bomb's layer: plates collide only on their own layer, and a bomb goes off on the
    /// first plate it hits.</summary>
    private bool ArmBomb()
    {
        var pairs = new List<(int Carrier, int Target)>();
        for (var a = 0; a < _plates.Count; a++)
            for (var b = 0; b < _plates.Count; b++)
            {
                if (a == b || Overlaps(_plates[a].Plate, _plates[b].Plate)) continue;
                var reach = _plates[a].Plate.Edge(0.2f).Min(p => _plates[b].Plate.Shape.Distance(_plates[b].Plate.ToLocal(p)));
                if (reach < 1.2f) pairs.Add((a, b));
            }
        if (pairs.Count == 0) return false;
        var (carrier, target) = pairs[_random.Next(pairs.Count)];
        _bombCarrier = carrier;
        _plates[target] = (_plates[target].Plate with { Layer = _plates[carrier].Plate.Layer }, _plates[target].Tint);
        return true;
    }

    private PlacedPlate? Candidate(int layer)
    {
        var total = Shapes.Sum(s => s.Weight);
        var pick = _random.Next(total);
        var (name, _, turns) = Shapes.First(s => (pick -= s.Weight) < 0);
        var shape = PlateShape.All.Single(s => PlacedPlate.DescriptionName(s) == name);
        var at = layer < Zones.Length ? Zones[layer] + new Vector2(_random.Next(-2, 3), _random.Next(-2, 3)) * 0.5f : new Vector2(_random.Next(-6, 7), _random.Next(-10, 11)) * 0.5f;
        var plate = new PlacedPlate(shape, Color.White, at, turns[_random.Next(turns.Length)], layer, null, 0);
        return plate.BoardHolePoints.All(OnBoard) ? plate : null;
    }

    /// <summary>The screws that would hold <paramref name="plate"/>: those already through its hole points and a
    /// new one or two, each through the hole points of every plate it passes; null when the plate would cover a
    /// screw away from its hole points or stay unpinned.</summary>
    private List<Vector2>? Screws(PlacedPlate plate)
    {
        if (_screws.Any(s => plate.Covers(s) && !plate.TakesScrewAt(s))) return null;
        var shared = plate.BoardHolePoints.Where(_screws.Contains).ToList();
        var open = plate.BoardHolePoints.Where(p => !_screws.Contains(p) && _plates.All(o => !o.Plate.Covers(p) || o.Plate.TakesScrewAt(p)))
            .OrderBy(_ => _random.Next()).ToList();
        // Every plate keeps a screw of its own, so that no plate goes with another's for free.
        var wanted = Math.Min(1 + _random.Next(2), MaxScrewsPerPlate - shared.Count);
        if (wanted < 1 || open.Count < wanted) return null;
        return open.Take(wanted).ToList();
    }

    private float Score(PlacedPlate plate, List<Vector2> screws)
    {
        var bareCovered = 0;
        for (var x = -3.5f; x <= 3.5f; x += 0.5f)
            for (var y = -5.5f; y <= 5.5f; y += 0.5f)
            {
                var p = new Vector2(x, y);
                if (plate.Covers(p) && !_plates.Any(o => o.Plate.Covers(p))) bareCovered++;
            }
        var crossed = _plates.Count(p => Overlaps(p.Plate, plate));
        var shared = plate.BoardHolePoints.Count(_screws.Contains);
        var alike = _plates.Count(p => p.Plate.Shape == plate.Shape);
        return 0.5f * bareCovered + 3f * Math.Min(crossed, 2) - 2f * Math.Max(0, crossed - 3) + shared - 2f * alike;
    }

    private static bool Overlaps(PlacedPlate a, PlacedPlate b) => a.Edge(0.2f).Any(b.Covers) || b.Edge(0.2f).Any(a.Covers);

    /// <summary>Grid points clear of every plate, screw and hole, with room around them.</summary>
    private IEnumerable<Vector2> BarePoints()
    {
        for (var x = -3.5f; x <= 3.5f; x += 0.5f)
            for (var y = -5.5f; y <= 5.5f; y += 0.5f)
            {
                var p = new Vector2(x, y);
                if (_plates.All(o => o.Plate.Shape.Distance(o.Plate.ToLocal(p)) > FreeRoom) && !_screws.Contains(p) && _holes.All(h => Vector2.Distance(h, p) >= 1f))
                    yield return p;
            }
    }

    /// <summary><paramref name="count"/> of the points, at least 1.5 apart; null when there are not so many.</summary>
    private static List<Vector2>? Spread(List<Vector2> points, int count)
    {
        var chosen = new List<Vector2>();
        foreach (var p in points)
        {
            if (chosen.Count == count) break;
            if (chosen.All(c => Vector2.Distance(c, p) >= 1.5f)) chosen.Add(p);
        }
        return chosen.Count == count ? chosen : null;
    }

    /// <summary>A lock on a free hole and its key on a bare point under a plate's fall, where a plate dropping
    /// from above passes into it.</summary>
    private bool PlaceLock(Vector2 hole, List<Vector2> bare)
    {
        var tint = Tints[_random.Next(Tints.Length)];
        var key = bare.FirstOrDefault(p => Vector2.Distance(p, hole) >= 1.5f && Apart(p, KeyRoom)
                                           && _plates.Any(o => MathF.Abs(o.Plate.Position.X - p.X) < 0.6f && o.Plate.Position.Y > p.Y + 1f));
        if (key == default) return false;
        _key = key;
        _pieces.Add(Line($"lock {hole.X} {hole.Y} {tint}"));
        _pieces.Add(Line($"key {key.X} {key.Y} {tint}"));
        return true;
    }

    private bool PlaceMagnet(List<Vector2> bare)
    {
        var at = bare.FirstOrDefault(p => Apart(p, MagnetRoom) && (_key is not { } key || Vector2.Distance(key, p) >= MagnetRoom)
                                          && _plates.Any(o => o.Plate.Shape.Distance(o.Plate.ToLocal(p)) < 1.6f) && MathF.Abs(p.X) <= 3f && MathF.Abs(p.Y) <= 5f);
        if (at == default) return false;
        _screws.Add(at);
        _pieces.Add(Line($"magnet {at.X} {at.Y} range {1f + _random.Next(3) * 0.2f}"));
        return true;
    }

    /// <summary>Whether <paramref name="p"/> keeps <paramref name="room"/> from every hole and screw, so that a
    /// piece put there never sits on one.</summary>
    private bool Apart(Vector2 p, float room) => _holes.Concat(_screws).All(h => Vector2.Distance(h, p) >= room);

    private string Write()
    {
        var text = new StringBuilder();
        text.AppendLine(Line($"{LevelDescription.Header(recipe.Track)} {recipe.Number}"));
        text.AppendLine("time 600");
        text.AppendLine();
        for (var i = 0; i < _plates.Count; i++)
        {
            var (plate, tint) = _plates[i];
            var rot = plate.Rotation == 0f ? "" : Line($" rot {plate.Rotation}");
            var bomb = i == _bombCarrier ? Line($" bomb {BombPoint(plate).X} {BombPoint(plate).Y}") : "";
            text.AppendLine(Line($"plate {PlacedPlate.DescriptionName(plate.Shape)} {tint} at {plate.Position.X} {plate.Position.Y}{rot} layer {plate.Layer}{bomb}"));
        }
        text.AppendLine();
        foreach (var screw in _screws.OrderByDescending(s => s.Y).ThenBy(s => s.X)) text.AppendLine(Line($"screw {screw.X} {screw.Y}"));
        foreach (var hole in _holes.OrderByDescending(s => s.Y).ThenBy(s => s.X)) text.AppendLine(Line($"hole {hole.X} {hole.Y}"));
        text.AppendLine();
        foreach (var piece in _pieces) text.AppendLine(piece);
        return text.ToString();
    }

    /// <summary>Where the bomb sits in the plate's own frame: off the disc's centre screw, else midway along the plate.</summary>
    private static Vector2 BombPoint(PlacedPlate plate)
    {
        if (plate.Shape.IsDisc) return new Vector2(0.5f, 0f);
        var mid = (plate.Shape.HolePoints[0] + plate.Shape.HolePoints[^1]) * 0.5f;
        return plate.Shape.Distance(mid) <= -0.1f ? mid : plate.Shape.HolePoints[0];
    }

    private static bool OnBoard(Vector2 p)
        => MathF.Abs(p.X) <= LevelChecks.BoardHalfSize.X && MathF.Abs(p.Y) <= LevelChecks.BoardHalfSize.Y
           && MathF.Abs(p.X * 2f - MathF.Round(p.X * 2f)) < 1e-3f && MathF.Abs(p.Y * 2f - MathF.Round(p.Y * 2f)) < 1e-3f;

    private static string Line(FormattableString line) => line.ToString(CultureInfo.InvariantCulture);
}
