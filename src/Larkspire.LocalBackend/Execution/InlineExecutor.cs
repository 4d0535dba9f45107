using Larkspire.BackendClient;
using System.Collections.Concurrent;

namespace Larkspire.LocalBackend.Execution;

/// <summary>Runs posted work on whichever thread calls <see cref="RunPending"/> or <see cref="RunNext"/>.</summary>
public sealed class InlineExecutor : IBackendExecutor
{
    private readonly ConcurrentQueue<Action> queue = new();
    private readonly IBackendLog log;
    private IBackgroundWork? background;
    private bool running;

    public InlineExecutor(IBackendLog log) => this.log = log;

    public void Post(Action work) => queue.Enqueue(work);

    // One queue keeps every lane in order.
    public void Post(object lane, Action work) => Post(work);

    public void SetBackgroundWork(IBackgroundWork background) => this.background = background;

    /// <summary>Runs everything waiting, requests first, then background slices until nothing is due.</summary>
    public void RunPending()
    {
        // Work that pumps the client from inside a request must not start a nested run.
        if (running)
            return;
        running = true;
        try
        {
            while (Step())
            {
            }
        }
        finally
        {
            running = false;
        }
    }

    /// <summary>Runs one queued request, or else one background slice; false when there was nothing to do.</summary>
    public bool RunNext()
    {
        if (running)
            return false;
        running = true;
        try
        {
            return Step();
        }
        finally
        {
            running = false;
        }
    }

    public void Dispose() => queue.Clear();

    private bool Step()
    {
        if (queue.TryDequeue(out var work))
        {
            ExecutorGuard.Run(work, log);
            return true;
        }
        return background is not null && ExecutorGuard.RunSlice(background, log);
    }
}
