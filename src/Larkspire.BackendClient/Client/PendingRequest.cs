namespace Larkspire.BackendClient;

internal enum PendingKind
{
    Caller,
    Handshake,
    EndSession,
    DurableResend,
}

/// <summary>One attempt of a request that waits for its reply or its deadline.</summary>
internal sealed class PendingRequest
{
    public required string RequestId { get; init; }

    public required string RequestType { get; init; }

    public required string Text { get; init; }

    public required int MaxResponseTimeMs { get; init; }

    public required long DeadlineMs { get; init; }

    public required long SendFrame { get; init; }

    public required PendingKind Kind { get; init; }

    /// <summary>Builds the typed reply; null for resends, whose replies reach nobody.</summary>
    public Func<BackendData, string, BackendResponse>? Read { get; set; }

    public Action<BackendResponse>? Callback { get; set; }

    public bool Durable { get; init; }

    public bool Transmitted { get; set; }

    /// <summary>The connection it was last transmitted on; a durable request goes out again on every new one.</summary>
    public long TransmittedOn { get; set; }

    /// <summary>A reply arrived in time but waits for a later frame; it must not time out meanwhile.</summary>
    public bool ReplyHeld { get; set; }
}
