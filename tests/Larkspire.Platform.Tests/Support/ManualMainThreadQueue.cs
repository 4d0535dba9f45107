/*
 * Collects posted actions under a lock and runs them in posting order when the test calls
 * RunFrame, outside the lock.
 */
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Tests.Support;

/// <summary>A main-thread queue stepped by the test: each frame runs what was posted before it began.</summary>
public sealed class ManualMainThreadQueue : IMainThreadQueue
{
    private readonly object gate = new();
    private List<Action> pending = [];

    public long Frame { get; private set; }

    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return pending.Count;
            }
        }
    }

    public void Post(Action action)
    {
        lock (gate)
        {
            pending.Add(action);
        }
    }

    public void RunFrame()
    {
        List<Action> batch;
        lock (gate)
        {
            // Swapping the list lets a running action call Post: the new action lands in the fresh
            // list, waits for the next frame and does not disturb the loop.
            batch = pending;
            pending = [];
        }

        Frame++;
        foreach (var action in batch)
        {
            action();
        }
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }
}
