using BenchmarkDotNet.Running;
using Rivet.Desktop.Benchmarks;

// dotnet run -c Release --project benchmarks/Desktop.Benchmarks -- --filter '*'
// Without a display the benchmarks pick SDL's offscreen driver themselves (software GL through Mesa's
// llvmpipe); LP_NUM_THREADS=0 keeps its rasterizing on the frame's own thread. Every benchmark case runs in a process of its own, which suits MonoGame's one game per process;
// the cases write their CPU time over all threads to a file of this run, read back for the summary.
var cpuLog = Path.Combine(Path.GetTempPath(), $"rivet-benchmark-cpu-{Environment.ProcessId}.tsv");
Environment.SetEnvironmentVariable(CpuTimeLog.FileVariable, cpuLog);
try
{
    BenchmarkSwitcher.FromAssembly(typeof(CpuTimeLog).Assembly).Run(args);
}
finally
{
    File.Delete(cpuLog);
}
