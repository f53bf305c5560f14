using System.Diagnostics;
using AutoPlayer;

// dotnet run --project tools/AutoPlayer                   every shipped level, normal, event and boss
// dotnet run --project tools/AutoPlayer -- 3 e2 b5        level 3, event level 2 and the boss of level 5
var levels = args.Length > 0 ? args.Select(Pick).ToList() : ShippedLevels.All();
var failed = 0;
foreach (var level in levels)
{
    var clock = Stopwatch.StartNew();
    var solution = new LevelSolver(level).Solve();
    Console.WriteLine($"{solution}  [{clock.Elapsed.TotalSeconds:0.00} s]");
    if (!solution.Won) failed++;
}
return failed == 0 ? 0 : 1;

static LevelPick Pick(string arg) => arg[0] switch
{
    'e' => new LevelPick(int.Parse(arg[1..]), EventTrack: true),
    'b' => new LevelPick(int.Parse(arg[1..]), Boss: true),
    _ => new LevelPick(int.Parse(arg)),
};
