/// <summary>An animation with two ways to die.</summary>
public interface IAnimDie
{
    void Died();

    void Died2();
}
