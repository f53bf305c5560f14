using System.Diagnostics;
using System.Globalization;

namespace Rivet.Desktop.Benchmarks;

/// <summary>
/// The process's CPU time over all its threads, per operation of a benchmark case. Under software GL the
/// driver rasterizes partly on threads of its own, which the wall time of the frame's thread does not show.
/// Each case runs in a process of its own: it writes its figure to the file the benchmark run names in
/// <see cref="FileVariable"/>, and <see cref="CpuTimeColumn"/> reads it back for the summary.
/// </summary>
internal sealed class CpuTimeLog
{
    public const string FileVariable = "RIVET_BENCHMARK_CPU_LOG";

    private TimeSpan _start;
    private long _operations;

    public void Start()
    {
        _start = Process.GetCurrentProcess().TotalProcessorTime;
        _operations = 0;
    }

    /// <summary>Counts one operation; cheap enough to sit inside the measured method and allocates nothing.</summary>
    public void Count() => _operations++;

    /// <summary>Writes the CPU time per operation since <see cref="Start"/> for the case named <paramref name="caseKey"/>.</summary>
    public void Finish(string caseKey)
    {
        if (_operations == 0) return;
        var perOperation = (Process.GetCurrentProcess().TotalProcessorTime - _start).TotalMilliseconds / _operations;
        Console.WriteLine($"// CPU time per operation over all threads for {caseKey}: {perOperation:F3} ms ({_operations} operations)");
        if (Environment.GetEnvironmentVariable(FileVariable) is { Length: > 0 } path)
            File.AppendAllText(path, $"{caseKey}\t{perOperation.ToString("R", CultureInfo.InvariantCulture)}\n");
    }

    /// <summary>The figures written so far to <paramref name="path"/>, the last one of each case.</summary>
    public static IReadOnlyDictionary<string, double> Read(string path)
    {
        var figures = new Dictionary<string, double>();
        if (!File.Exists(path)) return figures;
        foreach (var line in File.ReadAllLines(path))
        {
            var tab = line.LastIndexOf('\t');
            if (tab > 0 && double.TryParse(line[(tab + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms))
                figures[line[..tab]] = ms;
        }
        return figures;
    }
}
