/// <summary>
/// Holds analytics calls until the dependency check has reported available, then lets them through in the
/// order they were made. While it waits it looks again every second of game time, so it stands still while
/// the game is paused at time scale 0.
/// </summary>
internal static class AnalyticsGate
{
    public const int PollMs = 1000;

    private static Queue<Action> _waiting = new();
    private static bool _polling;

    public static int WaitingCount => _waiting.Count;

    public static void Run(Action send)
    {
        if (FirebaseController.IsFirebaseReadied && _waiting.Count == 0)
        {
            send();
            return;
        }
        _waiting.Enqueue(send);
        if (!_polling) PollAsync().Forget();
    }

    private static async Task PollAsync()
    {
        _polling = true;
        while (!FirebaseController.IsFirebaseReadied) await Wait.Delay(PollMs);
        _polling = false;
        while (_waiting.Count > 0)
        {
            var send = _waiting.Dequeue();
            try
            {
                send();
            }
            catch (Exception e)
            {
                Log.Exception(e, "an analytics call that waited for readiness");
            }
        }
    }

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        _waiting = new Queue<Action>();
        _polling = false;
    }
}
