namespace Larkspire.Engine;

/// <summary>
/// Work that completes over frames (a resource or scene load, a web request). Worker threads publish progress
/// and completion; both become visible on the main thread in a frame's queue phase, where the completion
/// callbacks run. A routine that yields the operation resumes in the first routine phase in which it is done.
/// </summary>
public abstract class AsyncOperation
{
    private readonly Engine engine;
    private readonly List<Action<AsyncOperation>> completed = [];

    protected AsyncOperation()
        : this(Engine.Current)
    {
    }

    protected AsyncOperation(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        this.engine = engine;
    }

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1; 1 once done.</summary>
    public float Progress { get; private set; }

    /// <summary>Runs on the main thread when the operation is done; added after that, it runs at once.</summary>
    public event Action<AsyncOperation>? Completed
    {
        add
        {
            if (value is null)
            {
                return;
            }

            if (IsDone)
            {
                Notify(value);
                return;
            }

            completed.Add(value);
        }
        remove
        {
            if (value is not null)
            {
                completed.Remove(value);
            }
        }
    }

    /// <summary>Publishes progress from any thread; seen in the next queue phase.</summary>
    protected void PublishProgress(float progress) => engine.Queue.Post(() =>
    {
        if (!IsDone)
        {
            Progress = Math.Clamp(progress, 0f, 1f);
        }
    });

    /// <summary>
    /// Publishes completion from any thread. <paramref name="applyResults"/> runs on the main thread just before
    /// the operation turns done, so results never show before <see cref="IsDone"/> does.
    /// </summary>
    protected void PublishCompletion(Action? applyResults = null) => engine.Queue.Post(() => Complete(applyResults));

    private void Complete(Action? applyResults)
    {
        if (IsDone)
        {
            return;
        }

        if (applyResults is not null)
        {
            try
            {
                applyResults();
            }
            catch (Exception failure)
            {
                engine.Logger.Exception(failure, $"Completing {GetType().Name} failed");
            }
        }

        Progress = 1f;
        IsDone = true;
        var callbacks = completed.ToArray();
        completed.Clear();
        foreach (var callback in callbacks)
        {
            Notify(callback);
        }
    }

    private void Notify(Action<AsyncOperation> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception failure)
        {
            engine.Logger.Exception(failure, $"A completion callback of {GetType().Name} failed");
        }
    }
}
