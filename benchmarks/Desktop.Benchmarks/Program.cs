using BenchmarkDotNet.Running;

// dotnet run -c Release --project benchmarks/Desktop.Benchmarks -- --filter '*' --job short
// Without a display the benchmarks pick SDL's offscreen driver themselves (software GL through Mesa's
// llvmpipe); LP_NUM_THREADS=0 keeps llvmpipe's rasterizing on the frame's own thread. Every benchmark case
// runs in a process of its own, which suits MonoGame's one game per process.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
