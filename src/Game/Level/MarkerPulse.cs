using Rivet.Tweens;

namespace Vesko.G;

/// <summary>Makes a tutorial marker breathe: it grows by <see cref="growth"/> and shrinks back, over and over,
/// each half taking <see cref="halfSeconds"/>, for as long as it is enabled. It grows in <see cref="Steps"/>
/// even steps, each a pixel or less of the picture in the game's window: a scale changed every frame would move
/// its edges by a fraction of a pixel, and have the window drawn and shown again sixty times a second for it.</summary>
public class MarkerPulse : Component
{
    public float growth = 0.15f;

    public float halfSeconds = 0.45f;

    public const int Steps = 12;

    private Vector3 _rest = Vector3.One;
    private Tweener? _tween;

    protected override void Awake() => _rest = Transform.LocalScale;

    protected override void OnEnable() => Grow();

    protected override void OnDisable()
    {
        _tween?.Kill();
        _tween = null;
        Transform.LocalScale = _rest;
    }

    private void Grow() => _tween = Tween.Value(0, Steps, halfSeconds, ShowStep).SetEase(Ease.InOutSine).SetOwner(this).OnComplete(Shrink);

    private void Shrink() => _tween = Tween.Value(Steps, 0, halfSeconds, ShowStep).SetEase(Ease.InOutSine).SetOwner(this).OnComplete(Grow);

    private void ShowStep(int step) => Transform.LocalScale = _rest * (1f + growth * step / Steps);
}
