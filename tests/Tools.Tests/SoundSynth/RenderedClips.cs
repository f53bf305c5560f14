/*
 * Renders the bank in the constructor and keeps the results in memory, keyed by file name without
 * extension, so tests can look clips up by recipe name. The folder stays on disk until disposal,
 * because some tests list its files.
 */
using SoundSynth.Output;
using SoundSynth.Recipes;

namespace Tools.Tests.SoundSynth;

/// <summary>The whole sound bank, rendered once through the exporter into a scratch folder and read back.</summary>
public sealed class RenderedClips : IDisposable
{
    public RenderedClips()
    {
        // A fresh GUID keeps simultaneous test runs out of each other's folders.
        Folder = Path.Combine(Path.GetTempPath(), "soundsynth-" + Guid.NewGuid().ToString("N"));
        Written = SoundExporter.WriteAll(Folder, SoundBank.All, TextWriter.Null);
        Bytes = Written.ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllBytes);
        Wavs = Bytes.ToDictionary(pair => pair.Key, pair => WavFile.Parse(pair.Value));
    }

    public string Folder { get; }

    public IReadOnlyList<string> Written { get; }

    public IReadOnlyDictionary<string, byte[]> Bytes { get; }

    public IReadOnlyDictionary<string, WavFile> Wavs { get; }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
