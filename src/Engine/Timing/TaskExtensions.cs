using Rivet.Device;
using Rivet.Hosting;

namespace Rivet.Timing;

/// <summary>Starting async work without awaiting it, without losing its failure.</summary>
public static class TaskExtensions
{
    /// <summary>Lets <paramref name="task"/> run on; if it fails, the exception goes to the engine log.</summary>
    public static void Forget(this Task task) => task.Forget(GameEngine.Current.Log);

    internal static void Forget(this Task task, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (task.IsCompleted)
        {
            Report(task, log);
            return;
        }
        task.ContinueWith(static (t, state) => Report(t, (EngineLog)state!), log,
            CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    private static void Report(Task task, EngineLog log)
    {
        if (!task.IsFaulted) return;
        foreach (var e in task.Exception!.InnerExceptions) log.Exception(e, "a started async task");
    }
}
