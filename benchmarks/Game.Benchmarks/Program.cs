using BenchmarkDotNet.Running;
using ScrewGame.Benchmarks;

// dotnet run -c Release --project benchmarks/Game.Benchmarks -- --filter '*' --job short
// dotnet run -c Release --project benchmarks/Game.Benchmarks -- road    (a hundred levels in a row)
if (args is ["road"]) return LevelRoad.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
