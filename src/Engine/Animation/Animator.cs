namespace Rivet.Animation;

/// <summary>
/// The parameters a character's animation is driven by: triggers, bools and floats by name. It plays no clips
/// of its own; what a state machine would read is kept here for the pieces that read it. A trigger stays set
/// until it is reset or the animator is rebound.
/// </summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly Dictionary<string, float> _floats = new();

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Seconds the animation was advanced by <see cref="Update"/> since the last rebind.</summary>
    public float Elapsed { get; private set; }

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    public void SetBool(string name, bool value) => _bools[name] = value;

    public bool GetBool(string name) => _bools.TryGetValue(name, out var value) && value;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public float GetFloat(string name) => _floats.TryGetValue(name, out var value) ? value : 0f;

    /// <summary>Back to the start: every parameter at its default, nothing elapsed.</summary>
    public void Rebind()
    {
        _triggers.Clear();
        _bools.Clear();
        _floats.Clear();
        Elapsed = 0f;
    }

    /// <summary>Advances the animation by <paramref name="deltaTime"/> seconds at once.</summary>
    public void Update(float deltaTime)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(deltaTime);
        Elapsed += deltaTime;
    }
}
