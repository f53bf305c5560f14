namespace Rivet.Timing;

/// <summary>
/// The awaitable waits of one engine: delays in game or unscaled time, frame waits and wait-until
/// conditions. Everything completes at the update step, on the main thread; continuations run there.
/// A wait that becomes due while the step completes others (a zero delay asked for by a continuation)
/// waits for the next frame, so a loop of waits can never spin inside one frame.
/// </summary>
internal sealed class WaitScheduler
{
    private readonly PriorityQueue<TaskCompletionSource, double> _gameDelays = new();
    private readonly PriorityQueue<TaskCompletionSource, double> _unscaledDelays = new();
    private readonly List<TaskCompletionSource> _due = new();
    private List<TaskCompletionSource> _endOfFrame = new();
    private List<TaskCompletionSource> _completingEnd = new();
    private List<TaskCompletionSource> _nextFrame = new();
    private List<TaskCompletionSource> _completingFrame = new();
    private readonly List<(Func<bool> Condition, TaskCompletionSource Completion)> _untils = new();

    public int PendingCount => _gameDelays.Count + _unscaledDelays.Count + _nextFrame.Count + _endOfFrame.Count + _untils.Count;

    public Task Delay(double dueTime, bool unscaled)
    {
        var tcs = new TaskCompletionSource();
        (unscaled ? _unscaledDelays : _gameDelays).Enqueue(tcs, dueTime);
        return tcs.Task;
    }

    public Task NextFrame()
    {
        var tcs = new TaskCompletionSource();
        _nextFrame.Add(tcs);
        return tcs.Task;
    }

    public Task EndOfFrame()
    {
        var tcs = new TaskCompletionSource();
        _endOfFrame.Add(tcs);
        return tcs.Task;
    }

    /// <summary>Completes the end-of-frame waits asked for before this frame's end; those asked for meanwhile wait a frame.</summary>
    public void CompleteEndOfFrameWaits()
    {
        (_endOfFrame, _completingEnd) = (_completingEnd, _endOfFrame);
        foreach (var tcs in _completingEnd) tcs.TrySetResult();
        _completingEnd.Clear();
    }

    public Task Until(Func<bool> condition)
    {
        var tcs = new TaskCompletionSource();
        _untils.Add((condition, tcs));
        return tcs.Task;
    }

    public void CompleteFrameWaits()
    {
        (_nextFrame, _completingFrame) = (_completingFrame, _nextFrame);
        foreach (var tcs in _completingFrame) tcs.TrySetResult();
        _completingFrame.Clear();
    }

    public void CompleteDelays(double gameTime, double unscaledTime)
    {
        Collect(_gameDelays, gameTime);
        Collect(_unscaledDelays, unscaledTime);
        foreach (var tcs in _due) tcs.TrySetResult();
        _due.Clear();
    }

    private void Collect(PriorityQueue<TaskCompletionSource, double> queue, double now)
    {
        while (queue.TryPeek(out var tcs, out var due) && due <= now)
        {
            queue.Dequeue();
            _due.Add(tcs);
        }
    }

    public void TestConditions()
    {
        var count = _untils.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = _untils[i];
            bool done;
            try
            {
                done = entry.Condition();
            }
            catch (Exception e)
            {
                entry.Completion.TrySetException(e);
                continue;
            }
            if (done) entry.Completion.TrySetResult();
            else _untils[kept++] = entry;
        }
        ListPasses.CompactAfterPass(_untils, count, kept);
    }
}
