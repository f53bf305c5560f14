using BenchmarkDotNet.Running;
using ScrewGame.Benchmarks;

// dotnet run -c Release --project benchmarks/Game.Benchmarks -- --filter '*' --job short
// dotnet run -c Release --project benchmarks/Game.Benchmarks -- road [levels ...]    (a hundred levels in a row by default)
if (args is ["road", .. var counts]) return LevelRoad.Run(counts);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
