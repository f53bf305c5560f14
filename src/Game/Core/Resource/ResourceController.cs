/// <summary>
/// The start-up gate. Actions that need the data root wait in one queue until the asset catalogue is
/// initialised, the game configuration has run and the data root is loaded; they then run in the order
/// queued (actions queued meanwhile run in the same pass), and later actions run at once.
/// A synchronous action that throws ends the pass for good: the state stays Progressing and later
/// actions only wait. An asynchronous action reports its own errors to the log and the pass goes on.
/// </summary>
public class ResourceController : SinglePrivaton<ResourceController>
{
    public enum InitState
    {
        None = 0,
        Progressing = 1,
        Done = 2,
    }

    public static List<Func<D?, Task?>> lstQueue = new();

    public static InitState initState = InitState.None;

    /// <summary>Queues <paramref name="action"/> until the gate is done, or runs it as soon as the data root is at hand.</summary>
    public void AddQueue(Action<D?> action) => AddQueue(data =>
    {
        action(data);
        return null;
    });

    /// <summary>Queues an asynchronous action; it is started, not awaited, and its failure goes to the log.</summary>
    public void AddQueue(Func<D?, Task?> action)
    {
        if (initState != InitState.Done)
        {
            lstQueue.Add(action);
            return;
        }
        RunWhenDataReady(action).Forget();
    }

    protected override void Start()
    {
        if (initState != InitState.None) return;
        initState = InitState.Progressing;
        Catalogue.Initialize(
            onSuccess: () => RunPass().Forget(),
            onFailure: _ =>
            {
                Log.Info("load address fail");
                initState = InitState.None;
            });
    }

    private static async Task RunPass()
    {
        SinglePrivaton<GameConfig>.Instance.Init();
        var data = await D.GetInstance();
        for (var i = 0; i < lstQueue.Count; i++) Invoke(lstQueue[i], data);
        lstQueue.Clear();
        initState = InitState.Done;
    }

    private static async Task RunWhenDataReady(Func<D?, Task?> action) => Invoke(action, await D.GetInstance());

    private static void Invoke(Func<D?, Task?> action, D? data) => action(data)?.Forget();

    [ResetForNewRun]
    private static void ResetForNewRun()
    {
        lstQueue = new List<Func<D?, Task?>>();
        initState = InitState.None;
    }
}
