/*
 * Compares reading reachability through the engine's monitor with probing the platform directly.
 * The host is given the same platform object that SystemProbe calls, so both benchmarks concern
 * one SystemDevicePlatform.
 */
using BenchmarkDotNet.Attributes;
using Rivet.Device;
using Rivet.Hosting;

namespace Rivet.Benchmarks.Device;

/// <summary>Reading reachability every frame (cached), and the real probe it runs once a second.</summary>
[MemoryDiagnoser]
public class NetworkMonitorBenchmarks
{
    private readonly SystemDevicePlatform _system = new();
    private HeadlessHost _host = null!;
    private NetworkMonitor _monitor = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HeadlessHostOptions { ResetStaticState = false, Platform = _system });
        _monitor = _host.Engine.Network;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public NetworkReachability CachedRead() => _monitor.Reachability;

    /// <summary>
    /// Goes past the monitor, so each invocation pays for a probe.
    /// </summary>
    [Benchmark]
    public NetworkReachability SystemProbe() => _system.ProbeNetwork();
}
