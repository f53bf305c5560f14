/// <summary>Hands the renderer's visibility callbacks of its object to the <see cref="IVisibleCheck"/> it was given.</summary>
public class VisibleCheck : Component, IAssign
{
    public IVisibleCheck? visibleCheck;

    /// <summary>Takes <paramref name="obj"/> when it listens for visibility; anything else changes nothing.</summary>
    public void Assign(object obj)
    {
        if (obj is IVisibleCheck check) visibleCheck = check;
    }

    public void OnBecameVisible() => visibleCheck?.OnVisible();

    public void OnBecameInvisible() => visibleCheck?.OnInVisible();
}
