/*
 * Fills a summary column by looking each benchmark case up in the log file named by an environment
 * variable. The lookup works only if the case wrote its line under the same KeyOf text, such as
 * "GameFrame(Board=Moving, Level=40)"; sorting the parameters by name makes their order
 * irrelevant. The file is read afresh for each cell, so it must still exist while the summary is
 * being made.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Rivet.Desktop.Benchmarks;

/// <summary>The summary's "CPU all threads" column: what each case wrote through <see cref="CpuTimeLog"/>.</summary>
internal sealed class CpuTimeColumn : IColumn
{
    public string Id => nameof(CpuTimeColumn);
    public string ColumnName => "CPU all threads";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "CPU time per operation over all of the process's threads (driver threads included), min and median over the iterations, in ms";

    /// <summary>How a case is named in the log: its method and its parameters, by name.</summary>
    public static string KeyOf(string method, params (string Name, object? Value)[] parameters)
        => $"{method}({string.Join(", ", parameters.OrderBy(p => p.Name, StringComparer.Ordinal).Select(p => $"{p.Name}={p.Value}"))})";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        // Read in the process that makes the summary, so the variable has to be set there too.
        var path = Environment.GetEnvironmentVariable(CpuTimeLog.FileVariable);
        if (string.IsNullOrEmpty(path)) return "-";
        var key = KeyOf(benchmarkCase.Descriptor.WorkloadMethod.Name, [.. benchmarkCase.Parameters.Items.Select(p => (p.Name, p.Value))]);
        // A case without a line in the log, for example one that failed before finishing, shows a
        // dash instead of figures.
        return CpuTimeLog.Read(path).TryGetValue(key, out var ms) ? $"{ms.Min:F3} / {ms.Median:F3} ms" : "-";
    }

    public bool IsAvailable(Summary summary) => true;
    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
