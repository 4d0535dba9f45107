namespace Larkspire.BackendClient;

/// <summary>The one error reply the client makes itself: {"error": {"error": "timeout"}}.</summary>
public static class TimeoutReply
{
    public static BackendData Create() =>
        new RequestData().AddObject(WireKeys.Error, new RequestData().AddString(WireKeys.Error, WireKeys.Timeout));
}
