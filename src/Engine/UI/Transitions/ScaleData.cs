/*
 * By default, grows x and y from zero, holding z at 1.
 */
using Rivet.Tweens;

namespace Rivet.UI.Transitions;

public sealed class ScaleData : TransitionData
{
    public Vector3 From = new(0f, 0f, 1f);

    public Vector3 To = Vector3.One;

    public ScaleData() => Ease = Ease.OutBack;
}
