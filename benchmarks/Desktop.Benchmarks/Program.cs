using BenchmarkDotNet.Running;

// SDL_VIDEODRIVER=offscreen dotnet run -c Release --project benchmarks/Desktop.Benchmarks -- --filter '*'
// Without a display the benchmark picks the offscreen driver itself; every benchmark case runs in a process
// of its own, which suits MonoGame's one game per process.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
