namespace Rivet.Tests.Assets;

public static class HostTasks
{
    /// <summary>Steps frames until <paramref name="task"/> is done and gives its result (at once, since it is done).</summary>
    public static async Task<T> Complete<T>(this HeadlessHost host, Task<T> task, int maxFrames = 600)
    {
        if (!task.IsCompleted) host.StepUntil(() => task.IsCompleted, maxFrames, "The task");
        return await task;
    }
}
