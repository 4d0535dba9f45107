namespace Larkspire.Engine.Tests;

/// <summary>Stands in for the main thread's queue phase: posted actions run on the next drain, in order.</summary>
public sealed class ManualQueue
{
    private readonly Lock gate = new();
    private List<Action> actions = [];

    public int Pending
    {
        get
        {
            lock (gate)
            {
                return actions.Count;
            }
        }
    }

    public void Post(Action action)
    {
        lock (gate)
        {
            actions.Add(action);
        }
    }

    /// <summary>Runs what was posted before the call; what those actions post waits for the next drain.</summary>
    public void Drain()
    {
        List<Action> batch;
        lock (gate)
        {
            batch = actions;
            actions = [];
        }
        foreach (var action in batch)
        {
            action();
        }
    }

    /// <summary>Drains until the condition holds, for work on real threads; fails after the limit.</summary>
    public void DrainUntil(Func<bool> condition, int timeoutMilliseconds = 10_000)
    {
        var deadline = Environment.TickCount64 + timeoutMilliseconds;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline)
            {
                throw new TimeoutException("The condition did not hold in time.");
            }
            Drain();
            if (!condition())
            {
                Thread.Sleep(2);
            }
        }
    }
}
