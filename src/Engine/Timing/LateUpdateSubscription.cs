namespace Rivet.Timing;

/// <summary>A callback run once per frame after all updates, for as long as it is subscribed and its owner lives.</summary>
public sealed class LateUpdateSubscription : IDisposable
{
    internal LateUpdateSubscription(Component owner, Action callback)
    {
        Owner = owner;
        Callback = callback;
    }

    public Component Owner { get; }

    internal Action Callback { get; }

    public bool IsActive => !Disposed && !Owner.IsDestroyed;

    internal bool Disposed { get; private set; }

    public void Dispose() => Disposed = true;
}
