using Rivet.Hosting;

namespace ScrewGame.Services.Firebase;

/// <summary>Continuations of the clients' tasks that run on the main thread, in the frame loop, whatever thread ends the task.</summary>
public static class MainThreadContinuations
{
    /// <summary>
    /// Runs <paramref name="continuation"/> with <paramref name="task"/> once it has ended, in any way, on the main
    /// thread: call it from the main thread, whose frame-loop context the wait captures. A continuation that throws writes an error line to the engine log;
    /// the task returned ends either way.
    /// </summary>
    public static Task ContinueWithOnMainThread(this Task task, Action<Task> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        return ContinueAsync(task, continuation, GameEngine.Current);
    }

    /// <inheritdoc cref="ContinueWithOnMainThread(Task, Action{Task})"/>
    public static Task ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation)
    {
        ArgumentNullException.ThrowIfNull(task);
        ArgumentNullException.ThrowIfNull(continuation);
        return ContinueAsync(task, t => continuation((Task<T>)t), GameEngine.Current);
    }

    private static async Task ContinueAsync(Task task, Action<Task> continuation, GameEngine engine)
    {
        await task.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        try
        {
            continuation(task);
        }
        catch (Exception e)
        {
            engine.Log.Exception(e, "a continuation on the main thread");
        }
    }
}
