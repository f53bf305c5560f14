using BenchmarkDotNet.Attributes;
using Rivet.Hosting;
using Rivet.Storage;

namespace Rivet.Benchmarks.Storage;

/// <summary>A saved record changing (a full atomic write, flushed to the disk) and a read of one.</summary>
[MemoryDiagnoser]
public class PreferenceStoreBenchmarks
{
    private HeadlessHost _host = null!;
    private PreferenceStore _store = null!;
    private int _counter;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ResetStaticState = false });
        _store = _host.Engine.Preferences;
        // About the size of the game's saved records: a dozen JSON texts of a few hundred characters.
        for (var i = 0; i < 12; i++) _store.SetString("Record" + i, "{\"levelPassed\":" + i + ",\"items\":{" + new string('x', 300) + "}}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void SetChangedRecord() => _store.SetString("Record3", (++_counter & 1) == 0 ? "{\"levelPassed\":12}" : "{\"levelPassed\":13}");

    [Benchmark]
    public string GetRecord() => _store.GetString("Record7");
}
