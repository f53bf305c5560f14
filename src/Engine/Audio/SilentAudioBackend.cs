namespace Rivet.Audio;

/// <summary>The backend of a run without a sound device: sources keep their clocks, and nothing is heard.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Play(AudioSource source) { }

    public void Pause(AudioSource source) { }

    public void Resume(AudioSource source) { }

    public void Stop(AudioSource source) { }

    public void Update(IReadOnlyList<AudioSource> sources) { }

    public void Dispose() { }
}
