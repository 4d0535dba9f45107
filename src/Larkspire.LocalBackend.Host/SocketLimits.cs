namespace Larkspire.LocalBackend.Host;

/// <summary>The server side's bounds on each game connection.</summary>
public sealed record SocketLimits
{
    /// <summary>The largest frame taken from a client, the client's own limit on a document.</summary>
    public int MaxMessageBytes { get; init; } = BackendClient.JsonLimits.MaxDocumentBytes;

    /// <summary>Frames waiting to be sent to one client; a client that lets more pile up is dropped.</summary>
    public int SendQueueFrames { get; init; } = 1_024;

    /// <summary>How long one frame may take to send before the client is dropped as not reading.</summary>
    public TimeSpan SendTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>A connection that sends nothing for this long is closed; the client's heartbeat comes every 10 s at most.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(60);

    public int MaxConnectionsPerAddress { get; init; } = 64;
}
