namespace Larkspire.BackendClient;

/// <summary>A message the backend pushes without a request.</summary>
/// <param name="MessageType">One of <see cref="MessageTypes"/>.</param>
/// <param name="Code">The script message code; null for the standard message types.</param>
/// <param name="PayloadText">The payload's JSON object text, or null when there is none.</param>
/// <param name="ArrivalMs">When it reached the client, on the client's monotonic clock.</param>
public sealed record PushEnvelope(string MessageType, string? Code, string? PayloadText, long ArrivalMs);
