namespace Larkspire.BackendClient;

/// <summary>Reads a page of a leaderboard.</summary>
public class LeaderboardDataRequest : BackendRequest<LeaderboardDataResponse>
{
    public LeaderboardDataRequest()
        : base(RequestTypes.LeaderboardData)
    {
    }

    public LeaderboardDataRequest SetLeaderboardShortCode(string value)
    {
        SetField(WireKeys.LeaderboardShortCode, value);
        return this;
    }

    public LeaderboardDataRequest SetEntryCount(long value)
    {
        SetField(WireKeys.EntryCount, value);
        return this;
    }

    protected override LeaderboardDataResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
