/// <summary>An animation that can go back to its start.</summary>
public interface IAnimResetable
{
    void ResetAnimation();
}
