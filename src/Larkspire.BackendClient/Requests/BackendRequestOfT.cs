namespace Larkspire.BackendClient;

/// <summary>A request whose reply is read as <typeparamref name="TResponse"/>.</summary>
public abstract class BackendRequest<TResponse> : BackendRequest
    where TResponse : BackendResponse
{
    protected BackendRequest(string requestType)
        : base(requestType)
    {
    }

    /// <summary>Builds the typed reply over reply data; replies are views, so this needs no live request.</summary>
    protected abstract TResponse ReadResponse(BackendData data, string jsonString, string? requestId);

    internal sealed override BackendResponse CreateResponse(BackendData data, string jsonString, string requestId) =>
        ReadResponse(data, jsonString, requestId);
}
