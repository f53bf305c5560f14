namespace Rivet.Tweens;

/// <summary>
/// A kick to a transform's local scale that swings back and forth around the start scale and dies away,
/// ending exactly on the start scale. <c>vibrato</c> is the number of full swings; <c>elasticity</c> (0 to 1)
/// is how far each swing goes past the start scale on the far side, relative to the near side.
/// </summary>
internal sealed class PunchScaleTween : Tweener
{
    private readonly Transform _target;
    private readonly Vector3 _strength;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchScaleTween(TweenRunner runner, Transform target, Vector3 strength, float duration, int vibrato, float elasticity)
        : base(runner, duration, target)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(vibrato, 1);
        if (!(elasticity is >= 0f and <= 1f))
            throw new ArgumentOutOfRangeException(nameof(elasticity), elasticity, "Elasticity goes from 0 to 1.");
        _target = target;
        _strength = strength;
        _vibrato = vibrato;
        _elasticity = elasticity;
        SetEase(Ease.Linear);
    }

    private protected override void Begin() => _start = _target.LocalScale;

    private protected override void Apply(float progress)
    {
        if (progress >= 1f)
        {
            _target.LocalScale = _start;
            return;
        }
        var wave = MathF.Sin(2f * MathF.PI * _vibrato * progress);
        if (wave < 0f) wave *= _elasticity;
        _target.LocalScale = _start + _strength * (wave * (1f - progress));
    }
}
