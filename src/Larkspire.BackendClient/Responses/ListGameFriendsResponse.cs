namespace Larkspire.BackendClient;

/// <summary>The player's friends who play the game.</summary>
public class ListGameFriendsResponse : BackendResponse
{
    public ListGameFriendsResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    /// <summary>Account records keyed by "id".</summary>
    public List<BackendData>? Friends => JsonData.GetDataList("friends");
}
