namespace ScrewGame.Services.Firebase;

/// <summary>The crash reporter's calls, on the running engine's <see cref="CrashlyticsClient"/>.</summary>
public static class Crashlytics
{
    /// <summary>Sets the user id that crash reports carry; null or empty clears it.</summary>
    public static void SetUserId(string? id) => OutsideServices.Current.Firebase.Crashlytics.SetUserId(id);
}
