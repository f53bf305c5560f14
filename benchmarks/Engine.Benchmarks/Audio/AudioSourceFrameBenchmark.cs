using BenchmarkDotNet.Attributes;
using Rivet.Audio;
using Rivet.Hosting;
using Rivet.Objects;

namespace Rivet.Benchmarks.Audio;

/// <summary>A frame with sources playing through mixer groups: the engine's per-frame sound work must allocate nothing.</summary>
[MemoryDiagnoser]
public class AudioSourceFrameBenchmark
{
    private HeadlessHost _host = null!;

    [Params(0, 64)]
    public int Sources { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _host = new HeadlessHost();
        var mixer = new AudioMixer("Game");
        var effects = mixer.AddGroup("SoundFx");
        var music = mixer.AddGroup("SoundBG");
        var clip = AudioClip.FromPcm16("tone", new short[8000], 1, 8000);
        for (var i = 0; i < Sources; i++)
        {
            var source = new GameObject("Speaker " + i).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = i % 2 == 0;
            source.OutputGroup = i % 3 == 0 ? music : effects;
            source.Play();
        }
        // Past the length of the one-shots, so what is measured is the steady state of the loops.
        _host.RunFor(1.5f);
    }

    [GlobalCleanup]
    public void CleanUp() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
