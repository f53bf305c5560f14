/*
 * Measures every shipped level, prints the results as a table and draws them as a chart. The first
 * pass opens all levels once per screen size to collect board fills and plate counts; the second
 * solves each level and joins its result to those figures. Neighbouring levels are then compared
 * for dips, and the chart is saved last. A level that isn't won ends the run with exit code 1
 * before any picture is written.
 */
using System.Globalization;
using AutoPlayer;
using LevelCurve;
using ScrewGame.Content.Levels;
using ScrewGame.PlayKit;
using Vesko.G;

// dotnet run --project tools/LevelCurve                 every shipped level: the table, and docs/level-curve.png
// dotnet run --project tools/LevelCurve -- out.png      the picture somewhere else
var root = RepositoryRoot();
var picture = args.Length > 0 ? args[0] : Path.Combine(root, "docs", "level-curve.png");
(int Width, int Height, string Name)[] screens = [(1080, 2520, "9:21"), (1080, 1920, "9:16"), (1440, 1920, "3:4")];

var levels = ShippedLevels.All();
var shelf = LevelShelf.Shipped();
// Each list grows by one value per screen, in the order of the screens, which is also the order
// named in the table's header.
var fills = levels.ToDictionary(l => l, _ => new List<float>());
var plates = new Dictionary<LevelPick, int>();
foreach (var screen in screens)
{
    // The size is set before the session starts, so each screen gets a session of its own.
    using var session = PlaySession.Start(new PlaySessionOptions { BeforeStart = engine => engine.Screen.Resize(screen.Width, screen.Height) });
    foreach (var level in levels)
    {
        session.OpenLevel(level.Number, level.Boss, level.EventTrack);
        fills[level].Add(BoardFill.Of(session));
        plates[level] = session.Board().Plates.Count;
    }
}

var measures = new List<LevelMeasure>();
Console.WriteLine($"| level | plates | board fill ({string.Join(" / ", screens.Select(s => s.Name))}) | time limit | moves | dead ends | time used | measure |");
Console.WriteLine("|---|---|---|---|---|---|---|---|");
foreach (var level in levels)
{
    var time = LevelMapDataConvert.FromJson(shelf.Text(Key(level))!).time;
    var solution = new LevelSolver(level).Solve();
    if (!solution.Won)
    {
        Console.Error.WriteLine(solution);
        return 1;
    }
    var measure = new LevelMeasure(level, plates[level], fills[level], time, Difficulty.Of(solution, time), solution.Runs.Count);
    measures.Add(measure);
    var d = measure.Difficulty;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"| {level} | {measure.Plates} | {string.Join(" / ", measure.Fills.Select(f => f.ToString("P0", CultureInfo.InvariantCulture)))} | {time} s | {d.Moves} | {d.DeadEnds} | {d.TimeShare:P0} | {d.Measure:0.0} |"));
}
// A dip belongs where a level brings in a new piece; anywhere else the track needs another look.
foreach (var (before, level) in measures.Zip(measures.Skip(1)).Where(p => Track(p.First.Level) == Track(p.Second.Level)))
{
    // Pairs across two tracks were filtered out above, and an equal measure is no dip.
    if (level.Difficulty.Measure < before.Difficulty.Measure)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"dip: {level.Level} measures {level.Difficulty.Measure:0.0}, below {before.Level}'s {before.Difficulty.Measure:0.0}"));
}
// An existing picture is overwritten, but the target folder must already exist.
CurveChart.Draw(measures).Save(picture);
Console.WriteLine($"The curve is in {picture}.");
return 0;

static int Track(LevelPick level) => level.Boss ? 2 : level.EventTrack ? 1 : 0;

// Event level 2 gives data_e_2, the boss of level 5 data_b_5 and normal level 3 data_3.
static string Key(LevelPick level) => (level.Boss ? "data_b_" : level.EventTrack ? "data_e_" : "data_") + level.Number.ToString(CultureInfo.InvariantCulture);

static string RepositoryRoot()
{
    // Climbs from the program's own folder, so the default picture path doesn't depend on where
    // the command is run.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "ScrewGame.slnx"))) return dir.FullName;
    return Directory.GetCurrentDirectory();
}
