namespace Larkspire.BackendClient.Testing;

/// <summary>One request as the scripted transport saw it.</summary>
/// <param name="Delivered">False when the transport was not connected, so the request was lost.</param>
public sealed record RecordedRequest(
    string RequestId,
    string RequestType,
    string? EventKey,
    string Text,
    BackendData Data,
    int MaxResponseTimeMs,
    long Frame,
    long TimeMs,
    bool Delivered);
