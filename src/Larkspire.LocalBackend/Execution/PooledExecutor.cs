using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Execution;

/// <summary>
/// Several worker threads over lanes: a lane's work runs one piece at a time in the order it was posted, different
/// lanes at once. A busy lane goes to the back of the line after each piece, so one lane cannot hold a worker.
/// Background slices run on a thread of their own, sleeping until the next job is due, at least once a second.
/// </summary>
/// <remarks>
/// Every request passes through here twice (posted by its socket's reader, taken by a worker), so nothing on that
/// road takes a lock shared by all: the lanes and the line are lock-free, and a poster wakes a worker only when one
/// sleeps.
/// </remarks>
public sealed class PooledExecutor : IBackendExecutor
{
    private const long LongestSleepMs = 1_000;
    private const int SpinsBeforeSleep = 10;

    private readonly object sleeper = new();
    private readonly object hostLane = new();
    // A lane lives as long as what it is the lane of (a connection): nothing has to take it out.
    private readonly ConditionalWeakTable<object, Lane> lanes = new();
    private readonly ConcurrentQueue<Lane> ready = new();
    private readonly SemaphoreSlim wake = new(0);
    private readonly IBackendLog log;
    private readonly Thread[] workers;
    private readonly Thread slicer;
    private IBackgroundWork? background;
    private int sleepers;
    private volatile bool stopping;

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
        if (stopping)
            return;
        var queue = lanes.GetValue(lane, static _ => new Lane());
        queue.Pieces.Enqueue(work);
        Schedule(queue);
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
        stopping = true;
        wake.Release(workers.Length);
        lock (sleeper)
            Monitor.Pulse(sleeper);
        foreach (var thread in workers.Append(slicer))
        {
            if (thread != Thread.CurrentThread)
                thread.Join();
        }
    }

    // A lane is in the line at most once and never while a worker runs its piece, which keeps its order.
    private void Schedule(Lane lane)
    {
        if (Interlocked.CompareExchange(ref lane.Scheduled, 1, 0) != 0)
            return;
        ready.Enqueue(lane);
        // Pairs with the sleeper's count before its last look at the line: one of the two sees the other.
        Interlocked.MemoryBarrier();
        if (Volatile.Read(ref sleepers) > 0)
            wake.Release();
    }

    private void Work()
    {
        while (Next() is { } lane)
        {
            if (lane.Pieces.TryDequeue(out var work))
                ExecutorGuard.Run(work, log);
            if (stopping)
                return;
            if (!lane.Pieces.IsEmpty)
            {
                ready.Enqueue(lane);
                continue;
            }
            Volatile.Write(ref lane.Scheduled, 0);
            // A piece posted while the flag was still up did not schedule the lane.
            if (!lane.Pieces.IsEmpty)
                Schedule(lane);
        }
    }

    // The next lane in line, after a short spin and then asleep until a poster wakes it; null once stopping.
    private Lane? Next()
    {
        var spin = new SpinWait();
        while (!stopping)
        {
            if (ready.TryDequeue(out var lane))
                return lane;
            if (spin.Count < SpinsBeforeSleep)
            {
                spin.SpinOnce(sleep1Threshold: -1);
                continue;
            }
            Interlocked.Increment(ref sleepers);
            if (ready.TryDequeue(out lane))
            {
                Interlocked.Decrement(ref sleepers);
                return lane;
            }
            wake.Wait();
            Interlocked.Decrement(ref sleepers);
            spin.Reset();
        }
        return null;
    }

    private void Slice()
    {
        var nextSliceAtMs = 0L;
        while (true)
        {
            IBackgroundWork? slices;
            lock (sleeper)
            {
                if (stopping)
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
                if (!stopping)
                    Monitor.Wait(sleeper, TimeSpan.FromMilliseconds(sleepMs));
            }
        }
    }

    private sealed class Lane
    {
        public readonly ConcurrentQueue<Action> Pieces = new();
        public int Scheduled;
    }
}
