using System.Diagnostics;
using AutoPlayer;

// dotnet run --project tools/AutoPlayer              every shipped level
// dotnet run --project tools/AutoPlayer -- 3 7       the levels named
var levels = args.Length > 0 ? args.Select(int.Parse).ToList() : Enumerable.Range(1, ShippedLevels.Count()).ToList();
var failed = 0;
foreach (var level in levels)
{
    var clock = Stopwatch.StartNew();
    var solution = new LevelSolver(level).Solve();
    Console.WriteLine($"{solution}  [{clock.Elapsed.TotalSeconds:0.00} s]");
    if (!solution.Won) failed++;
}
return failed == 0 ? 0 : 1;
