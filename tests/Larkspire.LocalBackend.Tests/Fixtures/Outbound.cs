using System.Text.Json.Nodes;
using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>One item a connection sent: a reply (with its request id) or a push.</summary>
public sealed record Outbound(string? RequestId, string? Text, string? MessageType, string? Code)
{
    public bool IsReply => RequestId is not null;

    public BackendData Data => BackendJson.Parse(Text ?? "{}");

    public string? ErrorsJson => Data.GetData(WireKeys.Error)?.ToJson();

    public long? ServerTime => Data.GetData(WireKeys.ScriptData)?.GetLong(WireKeys.ServerTime);

    /// <summary>The reply without its "serverTime", for comparing replays.</summary>
    public string WithoutServerTime()
    {
        var node = JsonNode.Parse(Text ?? "{}")!.AsObject();
        (node[WireKeys.ScriptData] as JsonObject)?.Remove(WireKeys.ServerTime);
        return node.ToJsonString();
    }
}
