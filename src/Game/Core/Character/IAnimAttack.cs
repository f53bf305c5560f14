/// <summary>An animation that attacks, at a speed of its own.</summary>
public interface IAnimAttack
{
    void DoAttack();

    void SetAttackSpeed(float spd);
}
