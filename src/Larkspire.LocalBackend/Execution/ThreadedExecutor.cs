using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Execution;

/// <summary>
/// One worker thread. It answers requests first, runs due jobs in slices between them, and sleeps
/// until the next job is due, waking at least once a second. After a slice that found nothing more to do, the next
/// one waits for that time too, however many requests come between: a busy host does not look for jobs after each.
/// </summary>
public sealed class ThreadedExecutor : IBackendExecutor
{
    private const long LongestSleepMs = 1_000;

    private readonly object gate = new();
    private readonly Queue<Action> queue = new();
    private readonly IBackendLog log;
    private readonly Thread worker;
    private IBackgroundWork? background;
    private bool stopping;
    private long nextSliceAtMs;

    public ThreadedExecutor(IBackendLog log)
    {
        this.log = log;
        worker = new Thread(Loop) { IsBackground = true, Name = "Local backend" };
        worker.Start();
    }

    public void Post(Action work)
    {
        lock (gate)
        {
            if (stopping)
                return;
            queue.Enqueue(work);
            Monitor.Pulse(gate);
        }
    }

    // One queue keeps every lane in order.
    public void Post(object lane, Action work) => Post(work);

    public void SetBackgroundWork(IBackgroundWork background)
    {
        lock (gate)
        {
            this.background = background;
            Monitor.Pulse(gate);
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
            queue.Clear();
            Monitor.Pulse(gate);
        }
        if (Thread.CurrentThread != worker)
            worker.Join();
    }

    private void Loop()
    {
        while (true)
        {
            Action? work;
            IBackgroundWork? slices;
            lock (gate)
            {
                if (stopping)
                    return;
                queue.TryDequeue(out work);
                slices = background;
            }
            if (work is not null)
            {
                ExecutorGuard.Run(work, log);
                continue;
            }
            if (slices is not null && Environment.TickCount64 >= nextSliceAtMs)
            {
                if (ExecutorGuard.RunSlice(slices, log))
                    continue;
                nextSliceAtMs = Environment.TickCount64 + ExecutorGuard.MillisecondsUntilDue(slices, log, LongestSleepMs);
            }
            Sleep();
        }
    }

    private void Sleep()
    {
        var sleepMs = Math.Clamp(nextSliceAtMs - Environment.TickCount64, 1, LongestSleepMs);
        lock (gate)
        {
            if (!stopping && queue.Count == 0)
                Monitor.Wait(gate, TimeSpan.FromMilliseconds(sleepMs));
        }
    }
}
