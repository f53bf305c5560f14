namespace Rivet.UI.Transitions;

/// <summary>What a <see cref="UIWindow"/> needs of the transitions on its "[On Transitions]" and "[Off Transitions]" children.</summary>
public interface IUITransition
{
    bool IsPlaying { get; }

    void Play();

    void Stop();
}
