namespace Larkspire.Engine;

/// <summary>The operation a sent request returns: done in the queue phase in which the request completes.</summary>
public sealed class WebRequestOperation
{
    private Action<WebRequestOperation>? completed;

    internal WebRequestOperation(WebRequest request)
    {
        WebRequest = request;
    }

    public WebRequest WebRequest { get; }

    public bool IsDone { get; private set; }

    public float Progress => WebRequest.DownloadProgress;

    /// <summary>Raised once on completion; a handler added afterwards runs at once.</summary>
    public event Action<WebRequestOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
                return;
            }
            completed += value;
        }
        remove => completed -= value;
    }

    internal void Complete()
    {
        if (IsDone)
        {
            return;
        }
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
