using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Protocol;

/// <summary>
/// Writes reply texts. A reply's body is kept without its server time, so a replayed reply is the stored
/// body with the current "serverTime" added, equal to the first apart from that value.
/// </summary>
public static class ReplyText
{
    /// <summary>The body of a successful reply: its own members, then its script data.</summary>
    public static string Body(BackendData members, BackendData scriptData)
    {
        var body = new RequestData(members);
        if (scriptData.Count > 0)
            body.AddObject(WireKeys.ScriptData, scriptData);
        return body.ToJson();
    }

    public static string ErrorBody(BackendData errors) => new RequestData().AddObject(WireKeys.Error, errors).ToJson();

    /// <summary>The reply as sent: the body with "serverTime" added to its script data.</summary>
    public static string WithServerTime(string body, long serverTimeMs)
    {
        var reply = new RequestData(BackendJson.Parse(body));
        var scriptData = new RequestData(reply.GetData(WireKeys.ScriptData) ?? new BackendData());
        scriptData.AddNumber(WireKeys.ServerTime, serverTimeMs);
        reply.AddObject(WireKeys.ScriptData, scriptData);
        return reply.ToJson();
    }
}
