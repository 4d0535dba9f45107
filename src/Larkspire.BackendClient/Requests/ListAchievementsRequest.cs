namespace Larkspire.BackendClient;

/// <summary>Lists the achievements.</summary>
public class ListAchievementsRequest : BackendRequest<ListAchievementsResponse>
{
    public ListAchievementsRequest()
        : base(RequestTypes.ListAchievements)
    {
    }

    protected override ListAchievementsResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
