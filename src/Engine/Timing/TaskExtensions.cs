using Rivet.Hosting;

namespace Rivet.Timing;

/// <summary>Starting async work without awaiting it, without losing its failure.</summary>
public static class TaskExtensions
{
    /// <summary>Lets <paramref name="task"/> run on; if it fails, the exception goes to the engine log.</summary>
    public static void Forget(this Task task) => task.Forget(GameEngine.Current);

    internal static void Forget(this Task task, GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Report(task, engine);
            return;
        }
        task.ContinueWith(static (t, state) => Report(t, (GameEngine)state!), engine,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task, GameEngine engine)
    {
        if (!task.IsFaulted) return;
        foreach (var e in task.Exception!.InnerExceptions) engine.Log.Exception(e, "a started async task");
    }
}
