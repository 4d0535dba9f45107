namespace Larkspire.BackendClient;

/// <summary>One request on its way to the backend: the canonical request text plus the transport fields.</summary>
/// <param name="RequestId">Kept across retries of the same request object, so the backend can replay its reply.</param>
/// <param name="MaxResponseTimeMs">How long the client waits before it gives the request up.</param>
/// <param name="Text">The canonical JSON text of the request.</param>
public sealed record RequestEnvelope(string RequestId, int MaxResponseTimeMs, string Text);
