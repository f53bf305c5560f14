using System.Diagnostics;
using System.Globalization;

namespace Rivet.Desktop.Benchmarks;

/// <summary>
/// The process's CPU time over all its threads, per operation of a benchmark case, iteration by iteration.
/// Under software GL the driver rasterizes partly on threads of its own, which the wall time of the frame's
/// thread does not show. Each case runs in a process of its own: it writes the min and median over its
/// measured iterations to the file the benchmark run names in <see cref="FileVariable"/>, and
/// <see cref="CpuTimeColumn"/> reads them back for the summary.
/// </summary>
internal sealed class CpuTimeLog
{
    public const string FileVariable = "RIVET_BENCHMARK_CPU_LOG";

    private readonly List<double> _perOperation = new();
    private TimeSpan _start;
    private long _operations;

    public void BeginIteration()
    {
        _start = Process.GetCurrentProcess().TotalProcessorTime;
        _operations = 0;
    }

    /// <summary>Counts one operation; cheap enough to sit inside the measured method and allocates nothing.</summary>
    public void Count() => _operations++;

    public void EndIteration()
    {
        if (_operations > 0) _perOperation.Add((Process.GetCurrentProcess().TotalProcessorTime - _start).TotalMilliseconds / _operations);
    }

    /// <summary>Writes min and median CPU time per operation over the last <paramref name="measuredIterations"/>
    /// iterations (those before them warmed up) for the case named <paramref name="caseKey"/>.</summary>
    public void Finish(string caseKey, int measuredIterations)
    {
        var measured = _perOperation.Skip(Math.Max(0, _perOperation.Count - measuredIterations)).Order().ToList();
        if (measured.Count == 0) return;
        var median = measured.Count % 2 == 1 ? measured[measured.Count / 2] : (measured[measured.Count / 2 - 1] + measured[measured.Count / 2]) / 2;
        Console.WriteLine($"// CPU time per operation over all threads for {caseKey}: min {measured[0]:F3} ms, median {median:F3} ms ({measured.Count} iterations)");
        if (Environment.GetEnvironmentVariable(FileVariable) is { Length: > 0 } path)
            File.AppendAllText(path, string.Create(CultureInfo.InvariantCulture, $"{caseKey}\t{measured[0]:R}\t{median:R}\n"));
    }

    /// <summary>The figures written so far to <paramref name="path"/>, the last ones of each case.</summary>
    public static IReadOnlyDictionary<string, (double Min, double Median)> Read(string path)
    {
        var figures = new Dictionary<string, (double, double)>();
        if (!File.Exists(path)) return figures;
        foreach (var line in File.ReadAllLines(path))
        {
            var parts = line.Split('\t');
            if (parts.Length == 3
                && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var min)
                && double.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var median))
                figures[parts[0]] = (min, median);
        }
        return figures;
    }
}
