/*
 * Checks that ContinueWithOnMainThread queues its continuation until the host steps a frame,
 * whichever thread ended the task, and that faults on either side of it do not escape.
 */
using Rivet;
using ScrewGame.Services.Firebase;

namespace ScrewGame.Services.Tests.Firebase;

public class MainThreadContinuationTests
{
    [Fact]
    public void A_task_ended_on_another_thread_continues_on_the_main_thread_at_the_next_frame()
    {
        using var host = TestHosts.New();
        var mainThread = Environment.CurrentManagedThreadId;
        var source = new TaskCompletionSource<string>();
        (long Frame, int Thread, string Value)? seen = null;
        source.Task.ContinueWithOnMainThread(t => seen = (Time.FrameCount, Environment.CurrentManagedThreadId, t.Result));

        var worker = new Thread(() => source.SetResult("id"));
        worker.Start();
        // Join makes sure the task has ended before the null check, so the null shows a waiting
        // continuation and not a slow worker.
        worker.Join();

        Assert.Null(seen);
        host.Step();
        Assert.Equal((1L, mainThread, "id"), seen);
    }

    [Fact]
    public void A_faulted_task_reaches_its_continuation_and_a_throwing_continuation_is_an_error_line_only()
    {
        using var host = TestHosts.New();
        var failed = new FirebaseException(FirebaseException.ServerError, "no");
        Exception? seen = null;

        // A faulted task wraps its error in an AggregateException, so the original is found in
        // InnerException.
        var first = Task.FromException(failed).ContinueWithOnMainThread(t => seen = t.Exception!.InnerException);
        var second = Task.CompletedTask.ContinueWithOnMainThread(_ => throw new InvalidOperationException("broken continuation"));
        host.Step();

        Assert.Same(failed, seen);
        // The returned tasks succeed even when the continuation throws; the error line is the only
        // trace of the exception.
        Assert.True(first.IsCompletedSuccessfully && second.IsCompletedSuccessfully);
        Assert.Contains(host.Errors, e => e.Message.Contains("broken continuation"));
    }
}
