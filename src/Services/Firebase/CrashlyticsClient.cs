using Rivet.Hosting;

namespace ScrewGame.Services.Firebase;

/// <summary>The crash reporter of one engine: the user id its reports would carry, and <c>crashlytics.log</c>.</summary>
public sealed class CrashlyticsClient
{
    private readonly FirebaseStandIn _firebase;

    internal CrashlyticsClient(GameEngine engine, FirebaseStandIn firebase)
    {
        _firebase = firebase;
        Log = new ServiceLog(engine, "crashlytics");
    }

    public ServiceLog Log { get; }

    public string? UserId { get; private set; }

    internal void SetUserId(string? id)
    {
        if (!_firebase.RequireApp(Log, "SetUserId")) return;
        UserId = string.IsNullOrEmpty(id) ? null : id;
        Log.Write(UserId is null ? "SetUserId cleared" : $"SetUserId \"{UserId}\"");
    }
}
