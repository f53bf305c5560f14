using Rivet.Animation;
using Rivet.Pool;

/// <summary>
/// Drives a character's animator: death, attack, movement and attack speed, and a random horizontal flip
/// when the pool hands the character out. Without an animator every call is silent.
/// </summary>
public class CharacterAnimationBase : Component, IAnimResetable, IAnimDie, IAnimMove, IAnimAttack, IAnimHurt, IPoolable
{
    public const string TriggerDied = "Died";
    public const string TriggerDied2 = "Died2";
    public const string TriggerAttack = "Attack";
    public const string BoolMove = "Move";
    public const string FloatAttackSpeed = "atkSpd";

    protected Animator? _animator;

    protected override void Awake() => _animator = GameObject.GetComponentInChildren<Animator>();

    protected override void OnEnable() => ResetAnimation();

    public virtual void ResetAnimation()
    {
        if (_animator is null) return;
        _animator.Rebind();
        _animator.Update(0f);
        _animator.UpdateMode = AnimatorUpdateMode.Normal;
    }

    public virtual void Died()
    {
        if (_animator is null) return;
        ResetAnimation();
        _animator.SetTrigger(TriggerDied);
    }

    public virtual void Died2()
    {
        if (_animator is null) return;
        _animator.Update(0f);
        ResetAnimation();
        _animator.SetTrigger(TriggerDied2);
    }

    public void DoAttack()
    {
        if (_animator is null) return;
        _animator.Update(0f);
        ResetAnimation();
        _animator.SetTrigger(TriggerAttack);
    }

    public virtual void SetAnimMove(float dirX) => _animator?.SetBool(BoolMove, dirX != 0f);

    public void SetAttackSpeed(float spd) => _animator?.SetFloat(FloatAttackSpeed, spd);

    public void SetHurtState(bool isHurt)
    {
    }

    /// <summary>Faces left or right at even odds, keeping the scale's height.</summary>
    public void OnSpawn()
    {
        var y = Transform.LocalScale.Y;
        var x = FunctionCommon.Random(1, 100) > 50 ? y : -y;
        Transform.LocalScale = new Vector3(x, y, 0f);
    }

    public void OnDespawn()
    {
    }
}
