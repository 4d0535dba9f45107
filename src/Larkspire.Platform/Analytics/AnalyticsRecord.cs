namespace Larkspire.Platform.Analytics;

/// <summary>One SDK call as the sink recorded it; one sequence spans all back-ends.</summary>
public sealed record AnalyticsRecord(long Seq, long Frame, long UtcMs, string Backend, string Call, IReadOnlyList<KeyValuePair<string, object?>> Args)
{
    public object? Arg(string name) => Args.FirstOrDefault(a => a.Key == name).Value;
}
