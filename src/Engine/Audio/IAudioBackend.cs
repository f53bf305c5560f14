namespace Rivet.Audio;

/// <summary>
/// Makes the engine's <see cref="AudioSource"/>s heard. The engine stays the authority on what plays: it tells
/// the backend when a source starts, pauses, resumes or stops (a clip that has played out included), and once a
/// frame, after the game's late updates, hands over every source that is playing or paused so the backend can
/// follow changes of <see cref="AudioSource.OutputGain"/> and <see cref="AudioSource.Loop"/>.
/// Every call comes on the main thread. An exception thrown by a backend switches sound off for the rest of
/// the run (with one error line in the engine log); the game goes on.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary><paramref name="source"/> starts its clip from the beginning; when it was playing already, it restarts.</summary>
    void Play(AudioSource source);

    void Pause(AudioSource source);

    void Resume(AudioSource source);

    /// <summary><paramref name="source"/> stopped, or its clip played out; the engine no longer lists it.</summary>
    void Stop(AudioSource source);

    /// <summary>Called once a frame with the sources that are playing or paused. The list is the engine's own:
    /// read it during the call, keep no reference to it.</summary>
    void Update(IReadOnlyList<AudioSource> sources);
}
