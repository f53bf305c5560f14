/// <summary>An animation that walks while its horizontal direction is not zero.</summary>
public interface IAnimMove
{
    void SetAnimMove(float dirX);
}
