using BenchmarkDotNet.Running;
using Rivet.Desktop;
using Rivet.Desktop.Benchmarks;
using Rivet.Desktop.Benchmarks.AtRest;
using ScrewGame.Content;

// dotnet run -c Release --project benchmarks/Desktop.Benchmarks -- --filter '*'
// Without a display the benchmarks pick SDL's offscreen driver themselves (software GL through Mesa's
// llvmpipe); LP_NUM_THREADS=0 keeps its rasterizing on the frame's own thread. Every benchmark case runs in a process of its own, which suits MonoGame's one game per process;
// the cases write their CPU time over all threads to a file of this run, read back for the summary.
// "-- --at-rest [rounds]" measures the window at rest beside a bare MonoGame window instead (see AtRestCpu);
// it runs this program again as each of the two windows.
switch (args)
{
    case [AtRestCpu.PeerSwitch, ..]:
    {
        using var bare = new BareWindow(new DesktopHostOptions().WindowWidth, new DesktopHostOptions().WindowHeight);
        bare.Run();
        return 0;
    }
    case [AtRestCpu.GameSwitch, ..]:
        // "--dev --level N" as the game's own program reads it; the host reads "--dev" alone.
        if (args is [_, "--dev", "--level", var level])
            return DesktopProgram.Run(["--dev"], engine => GameContent.StartAtLevel(engine, int.Parse(level, System.Globalization.CultureInfo.InvariantCulture)));
        return DesktopProgram.Run(args[1..], engine => GameContent.Start(engine));
    case ["--at-rest", .. var rest]:
        return AtRestCpu.Run(rest);
}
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
return 0;
