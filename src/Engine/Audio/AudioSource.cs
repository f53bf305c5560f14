namespace Rivet.Audio;

/// <summary>
/// Plays an <see cref="AudioClip"/> through a mixer group. The engine keeps the clock of what plays, in unscaled
/// time: a clip that does not loop ends (<see cref="IsPlaying"/> turns false) once its length has passed, with or
/// without a sound device, so the game's timing behaves the same headless and on the desktop, and the time
/// scale never slows sound.
/// Lifecycle: a source plays only while it is active and enabled. <see cref="Component.OnEnable"/> starts the
/// clip when <see cref="PlayOnEnable"/> is set; <see cref="Component.OnDisable"/>, which also runs before
/// destruction, stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private bool _loop;
    private float _volume = 1f;
    private PlaybackState _state;
    // Unscaled time at which the clip's start was (or would have been, had it not been paused).
    private double _startedAt;
    private double _pausedPosition;

    /// <summary>Where the source sits in the engine's list of playing sources; -1 while stopped.</summary>
    internal int ActiveIndex { get; set; } = -1;

    /// <summary>The clip to play. Changing it stops what plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value)) return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>Whether the clip starts over when it ends. Turned off while playing, the pass under way plays to its end.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            if (_loop == value) return;
            if (_state == PlaybackState.Playing)
            {
                var now = AudioNow;
                // A clip that has played out stays ended; one under way finishes its pass before it stops.
                if (value) EndIfPlayedOut(now);
                else _startedAt = now - Position(now);
            }
            _loop = value;
        }
    }

    /// <summary>The source's own linear volume, 0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), value, $"The volume of the audio source on '{Name}' must be a number.");
            _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>The mixer group the source is heard through; null plays it unrouted, at its own volume.</summary>
    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Starts the clip whenever the source is enabled. Off unless set.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip has played out (never, when looping), it is stopped or paused.</summary>
    public bool IsPlaying => _state == PlaybackState.Playing && (_loop || AudioNow - _startedAt < _clip!.Length);

    public bool IsPaused => _state == PlaybackState.Paused;

    /// <summary>Seconds into the clip: where it plays, or where it was paused; 0 while stopped.</summary>
    public float Time => _state switch
    {
        PlaybackState.Playing => (float)Position(AudioNow),
        PlaybackState.Paused => (float)_pausedPosition,
        _ => 0f,
    };

    /// <summary>The linear gain the listener hears: <see cref="Volume"/> times the gain of the output group and of
    /// every group above it.</summary>
    public float OutputGain => _volume * (OutputGroup?.TotalGain ?? 1f);

    private AudioSystem Audio => GameObject.Engine.Audio;

    private double AudioNow => Audio.Now;

    /// <summary>Starts the clip from its beginning, restarting it when it plays already. A source without a clip,
    /// or one that is not active and enabled, does not play and says so in the engine log.</summary>
    public void Play()
    {
        if (IsDestroyed) return;
        if (_clip is null)
        {
            GameObject.Engine.Log.Warning($"The audio source on '{Name}' has no clip to play.");
            return;
        }
        if (!IsActiveAndEnabled)
        {
            GameObject.Engine.Log.Warning($"The audio source on '{Name}' cannot play '{_clip.Name}': it is not active and enabled.");
            return;
        }
        _startedAt = AudioNow;
        _state = PlaybackState.Playing;
        Audio.SourceChanged(this, SourceChange.Play);
    }

    /// <summary>Stops the clip; the next <see cref="Play"/> starts it from the beginning.</summary>
    public void Stop()
    {
        if (_state == PlaybackState.Stopped) return;
        _state = PlaybackState.Stopped;
        Audio.SourceChanged(this, SourceChange.Stop);
    }

    /// <summary>Holds the clip where it is, until <see cref="Resume"/>.</summary>
    public void Pause()
    {
        if (!IsPlaying) return;
        _pausedPosition = Position(AudioNow);
        _state = PlaybackState.Paused;
        Audio.SourceChanged(this, SourceChange.Pause);
    }

    /// <summary>Goes on from where <see cref="Pause"/> held the clip.</summary>
    public void Resume()
    {
        if (_state != PlaybackState.Paused) return;
        _startedAt = AudioNow - _pausedPosition;
        _state = PlaybackState.Playing;
        Audio.SourceChanged(this, SourceChange.Resume);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable && _clip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    internal void EndIfPlayedOut(double now)
    {
        if (_state == PlaybackState.Playing && !_loop && now - _startedAt >= _clip!.Length) Stop();
    }

    private double Position(double now)
    {
        var elapsed = now - _startedAt;
        var length = _clip!.Length;
        return _loop ? elapsed % length : Math.Min(elapsed, length);
    }

    private enum PlaybackState
    {
        Stopped,
        Playing,
        Paused,
    }
}
