using Rivet.Timing;
using Rivet.Tweens;

namespace Rivet.UI.Transitions;

/// <summary>
/// A transition that a <see cref="UIWindow"/> plays when it turns on or off: it lives on the window's child
/// "[On Transitions]" or "[Off Transitions]" and, unless given a target, acts on the window's object (its
/// parent). Playing sets the start value at once and reaches the end value after <see cref="TransitionData.Duration"/>
/// real seconds, stepped at each update while its object is active.
/// </summary>
public abstract class UITransition<TData> : Component, IFrameUpdate, IUITransition where TData : TransitionData, new()
{
    private UnscaledProgress _progress;

    private protected UITransition()
    {
    }

    /// <summary>The settings; a public field because the popup relay reads it by reflection.</summary>
    public TData Data = new();

    public bool IsPlaying => _progress.Running;

    /// <summary>Starts over: the target takes the start value at once.</summary>
    public void Play()
    {
        if (Data is null)
        {
            GameObject.Engine.Log.Error($"{GetType().Name} on '{Name}' has no Data.");
            return;
        }
        if (!Bind())
        {
            GameObject.Engine.Log.Error($"{GetType().Name} on '{Name}' has nothing to act on.");
            return;
        }
        _progress.Start(Data.Duration);
        Apply(0f);
        if (Data.Duration <= 0f) Step(0f);
    }

    public void Stop() => _progress.Stop();

    void IFrameUpdate.FrameUpdate()
    {
        if (_progress.Running) Step(GameObject.Engine.Loop.UnscaledDeltaTime);
    }

    /// <summary>Finds the target; false when there is none.</summary>
    private protected abstract bool Bind();

    /// <summary>Sets the target to the value at eased fraction <paramref name="t"/>.</summary>
    private protected abstract void Apply(float t);

    /// <summary>The window's object: the parent of the transitions' holder.</summary>
    private protected GameObject? WindowObject => Transform.Parent?.GameObject;

    private void Step(float delta) => Apply(Easing.Evaluate(Data.Ease, _progress.Advance(delta)));
}
