namespace ScrewGame.Services.AppsFlyer;

/// <summary>An attribution event as sent: its name, its text values, and whether the device was online.</summary>
public sealed record AttributionEvent(string Name, IReadOnlyDictionary<string, string> Values, bool Online);
