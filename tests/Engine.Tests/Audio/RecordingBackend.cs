using Rivet.Audio;

namespace Rivet.Tests.Audio;

/// <summary>A backend that writes down what the engine asks of it, and can be told to fail.</summary>
internal sealed class RecordingBackend : IAudioBackend
{
    public List<string> Calls { get; } = new();

    /// <summary>The gain of each source handed over by the last update, by object name.</summary>
    public Dictionary<string, float> LastGains { get; } = new();

    public int Updates { get; private set; }

    public bool Disposed { get; private set; }

    public bool FailOnPlay { get; set; }

    public void Play(AudioSource source)
    {
        if (FailOnPlay) throw new InvalidOperationException("the device went away");
        Calls.Add($"play {source.Clip!.Name} on {source.Name}");
    }

    public void Pause(AudioSource source) => Calls.Add($"pause {source.Name}");

    public void Resume(AudioSource source) => Calls.Add($"resume {source.Name}");

    public void Stop(AudioSource source) => Calls.Add($"stop {source.Name}");

    public void Update(IReadOnlyList<AudioSource> sources)
    {
        Updates++;
        LastGains.Clear();
        foreach (var source in sources) LastGains[source.Name] = source.OutputGain;
    }

    public void Dispose() => Disposed = true;
}
