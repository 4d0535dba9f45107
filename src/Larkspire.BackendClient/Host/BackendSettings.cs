namespace Larkspire.BackendClient;

/// <summary>Settings of the client.</summary>
public sealed record BackendSettings
{
    public const int StandardMaxResponseTimeMs = 30_000;

    /// <summary>Preview builds register the throttle rule; never the case here.</summary>
    public bool PreviewBuild { get; init; }

    public string ApiKey { get; init; } = "";

    /// <summary>Debug builds log request and reply texts (redacted) and dropped items.</summary>
    public bool DebugBuild { get; init; }

    public string AppVersion { get; init; } = "";

    public string PlatformName { get; init; } = "";

    /// <summary>Used for requests that set no maximum response time of their own.</summary>
    public int DefaultMaxResponseTimeMs { get; init; } = StandardMaxResponseTimeMs;

    /// <summary>Must equal the backend's; a mismatch leaves the client unavailable.</summary>
    public int ProtocolVersion { get; init; } = 1;
}
