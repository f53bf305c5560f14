namespace Rivet.UI.Transitions;

/// <summary>How far a transition has got, stepped by real frame time so that it runs while the game is paused.</summary>
internal struct UnscaledProgress
{
    private float _elapsed;
    private float _duration;

    public bool Running { get; private set; }

    public void Start(float duration)
    {
        _elapsed = 0f;
        _duration = MathF.Max(0f, duration);
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>The fraction done after <paramref name="unscaledDelta"/> more seconds; stops at 1.</summary>
    public float Advance(float unscaledDelta)
    {
        _elapsed += unscaledDelta;
        if (_elapsed < _duration) return _elapsed / _duration;
        Running = false;
        return 1f;
    }
}
