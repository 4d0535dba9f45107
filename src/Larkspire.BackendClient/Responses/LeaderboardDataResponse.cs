namespace Larkspire.BackendClient;

/// <summary>A page of a leaderboard (also of the social one).</summary>
public class LeaderboardDataResponse : BackendResponse
{
    public LeaderboardDataResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    public string? LeaderboardShortCode => JsonData.GetString(WireKeys.LeaderboardShortCode);

    public List<LeaderboardEntry>? Data =>
        JsonData.GetDataList("data")?.Select(row => new LeaderboardEntry(row)).ToList();
}
