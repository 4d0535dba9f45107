namespace Larkspire.BackendClient;

/// <summary>Lists the player's friends who play the game.</summary>
public class ListGameFriendsRequest : BackendRequest<ListGameFriendsResponse>
{
    public ListGameFriendsRequest()
        : base(RequestTypes.ListGameFriends)
    {
    }

    protected override ListGameFriendsResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
