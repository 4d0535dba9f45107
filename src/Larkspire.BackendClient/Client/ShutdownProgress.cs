namespace Larkspire.BackendClient;

/// <summary>A shutdown under way: who waits for it and whether it still waits for the backend's reply.</summary>
internal sealed class ShutdownProgress
{
    private readonly List<Action> callbacks = [];
    private long requestFrame;

    public bool Active { get; private set; }

    public bool AwaitsReply { get; set; }

    /// <summary>A close that keeps the session waits, until this time, for the replies already asked for.</summary>
    public long? DrainUntilMs { get; set; }

    /// <summary>Registers a caller; true when this call started the shutdown.</summary>
    public bool Request(Action onDone, long frame)
    {
        callbacks.Add(onDone);
        var started = !Active;
        Active = true;
        requestFrame = Math.Max(requestFrame, frame);
        return started;
    }

    /// <summary>Done without a reply to wait for, once a later frame has come.</summary>
    public bool IsDue(long frame) => Active && !AwaitsReply && frame > requestFrame;

    public List<Action> Complete()
    {
        Active = false;
        AwaitsReply = false;
        DrainUntilMs = null;
        var waiting = callbacks.ToList();
        callbacks.Clear();
        return waiting;
    }
}
