using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Protocol;

/// <summary>
/// Thrown by a handler (or the attribute reader) to refuse a request: everything the request wrote is
/// rolled back and the error dictionary is sent as the reply.
/// </summary>
public sealed class RequestRefusal : Exception
{
    public RequestRefusal(BackendData errors)
        : base("The request was refused: " + errors.ToJson()) => Errors = errors;

    public BackendData Errors { get; }
}
