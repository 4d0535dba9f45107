using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Protocol;

/// <summary>A request id is 1 to 128 printable ASCII characters; it keys the reply archive, so nothing else is let in.</summary>
public static class RequestIds
{
    public const int MaxLength = 128;

    /// <summary>The fixed error for an id that cannot be used, or null for a good one.</summary>
    public static RequestData? Check(string? requestId)
    {
        if (requestId is null)
            return BackendErrors.MissingRequestId();
        if (requestId.Length is 0 or > MaxLength)
            return BackendErrors.InvalidRequestId();
        foreach (var c in requestId)
        {
            if (c is < ' ' or > '~')
                return BackendErrors.InvalidRequestId();
        }
        return null;
    }
}
