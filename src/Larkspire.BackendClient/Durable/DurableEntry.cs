namespace Larkspire.BackendClient;

/// <summary>A durable request as kept on disk until the backend answers it.</summary>
public sealed record DurableEntry(string RequestId, string Text, int MaxResponseTimeMs, DateTimeOffset CreatedAt);
