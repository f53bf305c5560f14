using Rivet.Hosting;
using ScrewGame.Services.Firebase;

namespace ScrewGame.Services.Tests;

internal static class FirebaseReady
{
    /// <summary>Runs the dependency check to its answer, so the clients may be used.</summary>
    public static FirebaseStandIn On(HeadlessHost host)
    {
        var firebase = OutsideServices.Current.Firebase;
        var check = FirebaseApp.CheckAndFixDependenciesAsync();
        host.StepUntil(() => check.IsCompleted);
        return firebase;
    }
}
