using System.Numerics;
using Rivet;
using Rivet.Objects;
using Rivet.Tweens;

namespace Vesko.G;

/// <summary>Makes a tutorial marker breathe: it grows by <see cref="growth"/> and shrinks back, over and over,
/// each half taking <see cref="halfSeconds"/>, for as long as it is enabled.</summary>
public class MarkerPulse : Component
{
    public float growth = 0.15f;

    public float halfSeconds = 0.45f;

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

    private void Grow() => _tween = Tween.Scale(Transform, _rest * (1f + growth), halfSeconds).SetEase(Ease.InOutSine).SetOwner(this).OnComplete(Shrink);

    private void Shrink() => _tween = Tween.Scale(Transform, _rest, halfSeconds).SetEase(Ease.InOutSine).SetOwner(this).OnComplete(Grow);
}
