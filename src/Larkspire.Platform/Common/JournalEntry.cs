using System.Text.Json.Nodes;

namespace Larkspire.Platform.Common;

public sealed record JournalEntry(long Seq, long Frame, long UtcMs, string StandIn, string Op, JsonObject Args)
{
    public string? Text(string key) => Args[key]?.GetValue<string>();
}
