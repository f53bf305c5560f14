using Rivet.Device;
using Rivet.Timing;

namespace Rivet.Assets;

/// <summary>
/// The texts built into the program itself, by path ("Settings/ads"). Unlike the keyed catalogue they need
/// no initialisation and load at once; the asynchronous load resolves at the next frame's update step. A path
/// that names no text gives null and an error line in the engine log. Main thread only.
/// </summary>
public sealed class BuiltInResources
{
    private readonly EngineLog _log;
    private readonly FrameLoop _loop;
    private readonly Dictionary<string, Func<Stream>> _texts = new(StringComparer.Ordinal);

    internal BuiltInResources(EngineLog log, FrameLoop loop)
    {
        _log = log;
        _loop = loop;
    }

    /// <summary>Registers the text at <paramref name="path"/>, read (UTF-8, or as its byte order mark says) from the stream <paramref name="open"/> gives.</summary>
    /// <exception cref="ArgumentException">When the path is empty or already registered.</exception>
    public void RegisterText(string path, Func<Stream> open)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(open);
        if (!_texts.TryAdd(path, open)) throw new ArgumentException($"The built-in resource '{path}' is registered twice.", nameof(path));
    }

    public TextAsset? LoadText(string path)
    {
        if (string.IsNullOrEmpty(path) || !_texts.TryGetValue(path, out var open))
        {
            _log.Error($"No built-in resource is registered at '{path}'.");
            return null;
        }
        using var reader = new StreamReader(open());
        return new TextAsset(path, reader.ReadToEnd());
    }

    public async Task<TextAsset?> LoadTextAsync(string path)
    {
        await _loop.Waits.NextFrame();
        return LoadText(path);
    }
}
