namespace Vesko.G;

/// <summary>A cell of a recycling scroll list: "ScrollCellIndex" gives it the index it shows,
/// "ScrollCellReturn" tells it it goes back to the pool.</summary>
public interface ILoopItem
{
    void ScrollCellIndex(int idx);

    void ScrollCellReturn();
}
