namespace Larkspire.BackendClient;

/// <summary>The backend's answer to one request.</summary>
/// <param name="RequestId">The id of the request it answers.</param>
/// <param name="Text">The reply's JSON object text.</param>
/// <param name="ArrivalMs">When it reached the client, on the client's monotonic clock; deadlines are judged on this.</param>
public sealed record ReplyEnvelope(string RequestId, string Text, long ArrivalMs);
