namespace Rivet.UI.Scrolling;

/// <summary>Where a <see cref="RecyclingScrollList"/> gets its cells and where it gives them back.</summary>
public interface ICellSource
{
    /// <summary>An active cell under <paramref name="parent"/>, reused when one was given back.</summary>
    GameObject Take(Transform parent);

    /// <summary>Takes back a cell the list no longer shows.</summary>
    void Return(GameObject cell);
}
