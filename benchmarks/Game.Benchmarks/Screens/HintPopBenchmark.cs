using System.Numerics;
using BenchmarkDotNet.Attributes;
using ScrewGame.Benchmarks.Level;
using ScrewGame.PlayKit;
using Vesko.G;

namespace ScrewGame.Benchmarks.Screens;

/// <summary>
/// Frames of the largest level, with three numbered hints added to its own, under the hint picture (its copy of the level
/// filmed and read back every frame, the hint numbers placed over the picture) beside the same frames under the settings popup, which pauses the game as the hint picture does and
/// films nothing. Each iteration is 600 frames. After every iteration the managed heap after a full collection
/// is written to the log beside the figure it started the iteration with.
/// Goals: 0 bytes a frame with the hint picture open, and no heap growth over the 600 frames.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
[WarmupCount(2)]
[IterationCount(10)]
public class HintPopBenchmark
{
    public const int Frames = 600;

    /// <summary>Hint numbers added to the level's own, numbered on from them.</summary>
    private const int AddedHints = 3;

    private PlaySession? _session;
    private long _heapBefore;

    [GlobalSetup(Target = nameof(HintOpen))]
    public void OpenTheHint() => Open<HintPop>();

    [GlobalSetup(Target = nameof(SettingsOpen))]
    public void OpenTheSettings() => Open<SettingPop>();

    [GlobalCleanup]
    public void EndTheRun() => _session?.Dispose();

    [IterationSetup]
    public void WeighTheHeap() => _heapBefore = GC.GetTotalMemory(forceFullCollection: true);

    [IterationCleanup]
    public void WeighTheHeapAgain()
    {
        var after = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"// heap after a collection: {_heapBefore} bytes before the {Frames} frames, {after} after ({after - _heapBefore:+#;-#;0})");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void HintOpen() => Run();

    [Benchmark(Baseline = true, OperationsPerInvoke = Frames)]
    public void SettingsOpen() => Run();

    private void Run()
    {
        for (var i = 0; i < Frames; i++) _session!.Step();
    }

    private void Open<T>() where T : Popup
    {
        var level = LevelRecords.Read(LargestLevel.Find().Text);
        var ownHints = level.Records.Count(r => r.Record is SavedHint);
        for (var hint = 1; hint <= AddedHints; hint++)
            level.Add(BoardPieces.Hint.Key, new SavedHint { pos = new Vector3(hint - 2, 4f, 0f), scale = Vector3.One, hintId = ownHints + hint });
        var text = level.Text();
        _session = PlaySession.Start();
        _session.OpenLevel(text);
        _session.WaitForCountdown();
        var popup = _session.OpenPopup<T>();
        // The copy's pieces arrive over the frames after the opening, and the picture texture with the first capture.
        _session.Step(120);
        if (popup is HintPop picture && picture.lstHintLabels.Count(l => l.GameObject.ActiveSelf) != ownHints + AddedHints)
            throw new InvalidOperationException($"The hint picture does not show the level's {ownHints + AddedHints} hint numbers.");
    }
}
