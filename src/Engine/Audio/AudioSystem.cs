using Rivet.Device;
using Rivet.Timing;

namespace Rivet.Audio;

/// <summary>
/// The sound of one engine: the sources that are playing or paused, the clock they play by (unscaled time,
/// so sound goes on at time scale 0), and the <see cref="IAudioBackend"/> that makes them heard. It is silent
/// until a host chooses a backend with <see cref="UseBackend"/>; no sound device is a normal case, not an error.
/// Once a frame, after the late updates, sources whose clip has played out stop and the backend is updated.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly EngineLog _log;
    private readonly FrameLoop _loop;
    private readonly List<AudioSource> _active = new();
    private bool _backendChosen;

    internal AudioSystem(EngineLog log, FrameLoop loop)
    {
        _log = log;
        _loop = loop;
        Backend = new SilentAudioBackend();
        loop.AddLateHook(LateUpdate);
    }

    public IAudioBackend Backend { get; private set; }

    /// <summary>The sources that are playing or paused, in no particular order.</summary>
    public IReadOnlyList<AudioSource> ActiveSources => _active;

    /// <summary>The time sources play by: unscaled seconds since the engine started.</summary>
    internal double Now => _loop.UnscaledTime;

    /// <summary>
    /// Chooses the backend, once, before any source plays. When <paramref name="create"/> throws (no sound
    /// device, no audio library), the run stays silent and the engine log gets one information line saying why;
    /// a <see cref="NoSoundDeviceException"/> is told as exactly that, since the library's own text adds nothing.
    /// </summary>
    public void UseBackend(Func<IAudioBackend> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        if (_backendChosen) throw new InvalidOperationException("The sound backend is chosen once, when the host starts; it has been chosen already.");
        _backendChosen = true;
        try
        {
            Backend = create() ?? throw new InvalidOperationException("The backend factory returned nothing.");
        }
        catch (NoSoundDeviceException)
        {
            _log.Info("No sound card was found; the game runs silently.");
        }
        catch (Exception e)
        {
            _log.Info($"No sound output ({e.GetType().Name}: {e.Message}); the game runs silently.");
        }
    }

    internal void SourceChanged(AudioSource source, SourceChange change)
    {
        if (change == SourceChange.Play) Track(source);
        else if (change == SourceChange.Stop) Untrack(source);
        try
        {
            Tell(Backend, source, change);
        }
        catch (Exception e)
        {
            SwitchOffAfter(e);
        }
    }

    private static void Tell(IAudioBackend backend, AudioSource source, SourceChange change)
    {
        switch (change)
        {
            case SourceChange.Play:
                backend.Play(source);
                break;
            case SourceChange.Pause:
                backend.Pause(source);
                break;
            case SourceChange.Resume:
                backend.Resume(source);
                break;
            case SourceChange.Stop:
                backend.Stop(source);
                break;
        }
    }

    private void Track(AudioSource source)
    {
        if (source.ActiveIndex >= 0) return;
        source.ActiveIndex = _active.Count;
        _active.Add(source);
    }

    private void Untrack(AudioSource source)
    {
        var index = source.ActiveIndex;
        if (index < 0) return;
        var last = _active[^1];
        _active[index] = last;
        last.ActiveIndex = index;
        _active.RemoveAt(_active.Count - 1);
        source.ActiveIndex = -1;
    }

    private void LateUpdate()
    {
        var now = Now;
        // Backwards, because a source that ends swaps the last one into its place.
        for (var i = _active.Count - 1; i >= 0; i--) _active[i].EndIfPlayedOut(now);
        try
        {
            Backend.Update(_active);
        }
        catch (Exception e)
        {
            SwitchOffAfter(e);
        }
    }

    private void SwitchOffAfter(Exception failure)
    {
        _log.Error($"The sound output failed and is off for the rest of the run: {failure}");
        var failed = Backend;
        Backend = new SilentAudioBackend();
        try
        {
            failed.Dispose();
        }
        catch (Exception e)
        {
            _log.Exception(e, "disposing the failed sound output");
        }
    }

    public void Dispose()
    {
        var backend = Backend;
        Backend = new SilentAudioBackend();
        foreach (var source in _active) source.ActiveIndex = -1;
        _active.Clear();
        backend.Dispose();
    }
}
