/// <summary>A listener bound exactly while it is enabled (a pooled piece listens only while it is spawned).</summary>
public abstract class EventListenerBaseOnEnable : EventListenerBase
{
    protected override void OnEnable() => StartListeners();

    protected override void OnDisable() => StopListeners();
}
