/// <summary>The attribution event names; each attribution event class names itself, so this list has none.</summary>
public enum AppFlyerEventName
{
}
