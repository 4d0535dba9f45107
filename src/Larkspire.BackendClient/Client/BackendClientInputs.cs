namespace Larkspire.BackendClient;

/// <summary>What the composition root hands the client.</summary>
public sealed record BackendClientInputs
{
    public required IBackendTransport Transport { get; init; }

    public required BackendSettings Settings { get; init; }

    public required IDeviceIdProvider DeviceIds { get; init; }

    public required ISessionStore Sessions { get; init; }

    public required IKeyValueStore Preferences { get; init; }

    public required IDurableRequestStore DurableRequests { get; init; }

    public required IMonotonicClock Clock { get; init; }

    public required IFrameCounter Frames { get; init; }

    public required IBackendLog Log { get; init; }
}
