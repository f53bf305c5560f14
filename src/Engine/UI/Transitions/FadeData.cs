/*
 * Holds the alphas FadeTransition interpolates between, by default 0 to 1.
 */
namespace Rivet.UI.Transitions;

public sealed class FadeData : TransitionData
{
    public float From;

    public float To = 1f;
}
