namespace Larkspire.Engine;

/// <summary>Actions posted from any thread, run on the main thread in the next frame's queue phase, first in first out.</summary>
public sealed class MainThreadQueue
{
    private readonly object gate = new();
    private List<Action> pending = [];
    private List<Action> draining = [];

    public void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
        {
            pending.Add(action);
        }
    }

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

    // Only what was posted before the drain began runs now; actions posted by these run next frame.
    internal void Drain(Action<Exception> onFailure)
    {
        lock (gate)
        {
            (pending, draining) = (draining, pending);
        }

        try
        {
            foreach (var action in draining)
            {
                try
                {
                    action();
                }
                catch (Exception failure)
                {
                    onFailure(failure);
                }
            }
        }
        finally
        {
            draining.Clear();
        }
    }
}
