/// <summary>A listener bound from its first frame until it is destroyed.</summary>
public abstract class EventListenerBaseOnStart : EventListenerBase
{
    protected override void Start() => StartListeners();

    protected override void OnDestroy() => StopListeners();
}
