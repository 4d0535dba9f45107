namespace Larkspire.LocalBackend.Host;

/// <summary>The server side's bounds on each game connection.</summary>
public sealed record SocketLimits
{
    /// <summary>The largest frame read from a client; a match upload with its draws is a small part of it.</summary>
    public int MaxMessageBytes { get; init; } = 1024 * 1024;

    /// <summary>The largest request body of any event not named in <see cref="LargeEventBytes"/>.</summary>
    public int MaxRequestBytes { get; init; } = 64 * 1024;

    /// <summary>Events whose bodies may be larger than <see cref="MaxRequestBytes"/>, with their own bound.</summary>
    public IReadOnlyDictionary<string, int> LargeEventBytes { get; init; } = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["recieveMatchResult"] = 1024 * 1024,
    };

    /// <summary>Requests of one connection taken before their replies have been sent; the next frame is read after.</summary>
    public int MaxRequestsInFlight { get; init; } = 4;

    /// <summary>Request bytes of one connection taken before their replies have been sent; one request is always let in.</summary>
    public long MaxBytesInFlight { get; init; } = 2 * 1024 * 1024;

    /// <summary>Frames waiting to be sent to one client; a client that lets more pile up is dropped.</summary>
    public int SendQueueFrames { get; init; } = 1_024;

    /// <summary>How long one frame may take to send before the client is dropped as not reading.</summary>
    public TimeSpan SendTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>A connection that sends nothing for this long is closed; the client's heartbeat comes every 10 s at most.</summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(60);

    public int MaxConnectionsPerAddress { get; init; } = 64;

    /// <summary>The bound on a request body of the event, or of a request that is not an event.</summary>
    public int MaxBytesOf(string? eventKey) =>
        eventKey is not null && LargeEventBytes.TryGetValue(eventKey, out var bytes) ? bytes : MaxRequestBytes;
}
