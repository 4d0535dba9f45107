using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Execution;

/// <summary>
/// Several worker threads over lanes: a lane's work runs one piece at a time in the order it was posted, different
/// lanes at once. A busy lane goes to the back of the line after each piece, so one lane cannot hold a worker.
/// Background slices run on a thread of their own, sleeping until the next job is due, at least once a second.
/// </summary>
public sealed class PooledExecutor : IBackendExecutor
{
    private const long LongestSleepMs = 1_000;

    private readonly object gate = new();
    private readonly object sleeper = new();
    private readonly object hostLane = new();
    private readonly Dictionary<object, Queue<Action>> lanes = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<object> ready = new();
    private readonly IBackendLog log;
    private readonly Thread[] workers;
    private readonly Thread slicer;
    private IBackgroundWork? background;
    private bool stopping;

    public PooledExecutor(IBackendLog log, int workerCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(workerCount, 1);
        this.log = log;
        workers = new Thread[workerCount];
        for (var index = 0; index < workerCount; index++)
        {
            workers[index] = new Thread(Work) { IsBackground = true, Name = $"Local backend {index + 1}" };
            workers[index].Start();
        }
        slicer = new Thread(Slice) { IsBackground = true, Name = "Local backend jobs" };
        slicer.Start();
    }

    /// <summary>Work without a lane of its own runs in the host's lane, in order with the rest of it.</summary>
    public void Post(Action work) => Post(hostLane, work);

    public void Post(object lane, Action work)
    {
        lock (gate)
        {
            if (stopping)
                return;
            if (lanes.TryGetValue(lane, out var waiting))
            {
                waiting.Enqueue(work);
                return;
            }
            var queue = new Queue<Action>();
            queue.Enqueue(work);
            lanes.Add(lane, queue);
            ready.Enqueue(lane);
            Monitor.Pulse(gate);
        }
    }

    public void SetBackgroundWork(IBackgroundWork background)
    {
        lock (sleeper)
        {
            this.background = background;
            Monitor.Pulse(sleeper);
        }
    }

    public void RunPending()
    {
    }

    /// <summary>Stops after the work in hand; work still queued is dropped, and its requests time out on the client.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stopping = true;
            lanes.Clear();
            ready.Clear();
            Monitor.PulseAll(gate);
        }
        lock (sleeper)
            Monitor.Pulse(sleeper);
        foreach (var thread in workers.Append(slicer))
        {
            if (thread != Thread.CurrentThread)
                thread.Join();
        }
    }

    private void Work()
    {
        object? finished = null;
        while (TakeNext(finished) is var (lane, work))
        {
            ExecutorGuard.Run(work, log);
            finished = lane;
        }
    }

    // Puts the lane just run back in line (or lets it go) and takes the next piece under one hold of the gate: the
    // gate is what busy workers meet each other at.
    private (object Lane, Action Work)? TakeNext(object? finished)
    {
        lock (gate)
        {
            // A lane whose work was dropped by Dispose is gone already.
            if (finished is not null && lanes.TryGetValue(finished, out var waiting))
            {
                if (waiting.Count == 0)
                    lanes.Remove(finished);
                else
                {
                    ready.Enqueue(finished);
                    // This worker takes one piece; a waiting one is woken for any other.
                    if (ready.Count > 1)
                        Monitor.Pulse(gate);
                }
            }
            while (!stopping && ready.Count == 0)
                Monitor.Wait(gate);
            if (stopping)
                return null;
            var lane = ready.Dequeue();
            return (lane, lanes[lane].Dequeue());
        }
    }

    private void Slice()
    {
        var nextSliceAtMs = 0L;
        while (true)
        {
            IBackgroundWork? slices;
            lock (sleeper)
            {
                if (Volatile.Read(ref stopping))
                    return;
                slices = background;
            }
            if (slices is not null && Environment.TickCount64 >= nextSliceAtMs)
            {
                if (ExecutorGuard.RunSlice(slices, log))
                    continue;
                nextSliceAtMs = Environment.TickCount64 + ExecutorGuard.MillisecondsUntilDue(slices, log, LongestSleepMs);
            }
            var sleepMs = slices is null ? LongestSleepMs : Math.Clamp(nextSliceAtMs - Environment.TickCount64, 1, LongestSleepMs);
            lock (sleeper)
            {
                if (!Volatile.Read(ref stopping))
                    Monitor.Wait(sleeper, TimeSpan.FromMilliseconds(sleepMs));
            }
        }
    }
}
