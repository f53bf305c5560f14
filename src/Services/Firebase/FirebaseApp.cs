namespace ScrewGame.Services.Firebase;

/// <summary>The Firebase client as a whole: its dependency check and the default app it makes available.</summary>
public sealed class FirebaseApp
{
    internal FirebaseApp()
    {
    }

    /// <summary>The default app once a dependency check has reported available; null before.</summary>
    public static FirebaseApp? DefaultInstance => OutsideServices.Current.Firebase.App;

    /// <summary>
    /// Checks that the client libraries can run here; answers on the main thread after
    /// <see cref="FirebaseStandIn.DependencyCheckDelayMs"/> of real time. A check that reports
    /// <see cref="DependencyStatus.Available"/> makes <see cref="DefaultInstance"/> exist.
    /// </summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() => OutsideServices.Current.Firebase.CheckDependenciesAsync();
}
