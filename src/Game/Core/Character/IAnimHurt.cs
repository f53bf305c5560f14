/// <summary>An animation with a hurt state.</summary>
public interface IAnimHurt
{
    void SetHurtState(bool isHurt);
}
