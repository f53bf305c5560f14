using Rivet.Hosting;

namespace ScrewGame.PlayKit;

/// <summary>Steps for the game's asynchronous calls (a load, a popup, an effect, a sound): run the frames they
/// take and read what they ended with.</summary>
public static class TaskSteps
{
    /// <summary>Runs frames until <paramref name="task"/> has ended and answers its result (or throws its fault).</summary>
    /// <exception cref="TimeoutException">When it has not ended within <paramref name="maxFrames"/>.</exception>
    public static T Outcome<T>(this HeadlessHost host, Task<T> task, int maxFrames = 600)
    {
        if (!task.IsCompleted) host.StepUntil(() => task.IsCompleted, maxFrames, "The game's task");
        // It has ended, so this only hands over its result or rethrows its fault; it cannot block the frame loop.
        return task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Outcome{T}(HeadlessHost, Task{T}, int)"/>
    public static T Outcome<T>(this PlaySession session, Task<T> task, int maxFrames = 600) => session.Host.Outcome(task, maxFrames);
}
