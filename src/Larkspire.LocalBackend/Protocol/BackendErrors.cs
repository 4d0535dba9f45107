using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Protocol;

/// <summary>
/// The fixed error dictionaries of the whole backend. "UNKNOWN" and "NOT_FOUND" mean only a missing
/// entity or document: the client's login lets a step pass on those values, so a fault never uses them.
/// "REUSED" under "requestId" means the id already named another request (another event or body), whose
/// reply is not given out.
/// </summary>
public static class BackendErrors
{
    public const string Required = "REQUIRED";
    public const string Invalid = "INVALID";
    public const string Unknown = "UNKNOWN";
    public const string Forbidden = "FORBIDDEN";
    public const string NotFound = "NOT_FOUND";
    public const string InternalFault = "INTERNAL";
    public const string Reused = "REUSED";
    public const string RequestId = "requestId";

    /// <summary>Too many wrong attempts just now; the same request succeeds after a short wait.</summary>
    public const string Throttled = "THROTTLED";
    public const string ErrorCode = "ErrorCode";
    public const string Message = "message";

    public static RequestData MissingAttribute(string attribute) => Single(attribute, Required);

    public static RequestData InvalidAttribute(string attribute) => Single(attribute, Invalid);

    public static RequestData TooManyAttempts(string attribute) => Single(attribute, Throttled);

    public static RequestData UnknownEntity(string attribute) => Single(attribute, Unknown);

    public static RequestData ForeignEntity(string attribute) => Single(attribute, Forbidden);

    public static RequestData ShortCodeNotFound() => Single(WireKeys.ShortCode, NotFound);

    public static RequestData NotAuthorized() => Single(WireKeys.Authentication, WireKeys.NotAuthorized);

    public static RequestData InvalidRequestType() => Single(WireKeys.RequestType, Invalid);

    public static RequestData UnknownEventKey() => Single(WireKeys.EventKey, Unknown);

    public static RequestData MissingRequestId() => Single(RequestId, Required);

    public static RequestData InvalidRequestId() => Single(RequestId, Invalid);

    public static RequestData RequestIdReused() => Single(RequestId, Reused);

    public static RequestData Internal() => Single(WireKeys.Error, InternalFault);

    /// <summary>A game rule refused the request; the message is plain English and holds no secrets.</summary>
    public static RequestData GameRule(int code, string? message = null)
    {
        var errors = new RequestData().AddNumber(ErrorCode, code);
        return message is null ? errors : errors.AddString(Message, message);
    }

    private static RequestData Single(string key, string value) => new RequestData().AddString(key, value);
}
