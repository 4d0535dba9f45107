namespace Larkspire.BackendClient;

/// <summary>Reads a page of a leaderboard among friends.</summary>
public class SocialLeaderboardDataRequest : BackendRequest<LeaderboardDataResponse>
{
    public SocialLeaderboardDataRequest()
        : base(RequestTypes.SocialLeaderboardData)
    {
    }

    public SocialLeaderboardDataRequest SetLeaderboardShortCode(string value)
    {
        SetField(WireKeys.LeaderboardShortCode, value);
        return this;
    }

    public SocialLeaderboardDataRequest SetEntryCount(long value)
    {
        SetField(WireKeys.EntryCount, value);
        return this;
    }

    protected override LeaderboardDataResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
