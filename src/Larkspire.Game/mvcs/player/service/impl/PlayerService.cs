using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.player.service.impl;

/// <summary>The backend side of the manager's account; its further operations come with the account feature.</summary>
public class PlayerService : GameSparksBaseService, IPlayerService
{
    public void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Send(new LogEventRequest_setPlayerEmail().Set_email(email), _ => successCallback(),
            response => errorCallback(response.Errors?.BaseData ?? new Dictionary<string, object?>()), DEFAULT_RETRY_COUNT);

    public void LoadFriends(Action<List<PlayerVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Send(new ListGameFriendsRequest(), response => successCallback(ReadFriends(response.Friends)),
            response => errorCallback(response.Errors?.BaseData ?? new Dictionary<string, object?>()), DEFAULT_RETRY_COUNT);

    // An entry without an id names no account the game can show, so it is left out.
    private static List<PlayerVO> ReadFriends(List<BackendData>? entries) =>
        (entries ?? [])
            .Where(entry => !string.IsNullOrEmpty(entry.GetString("id")))
            .Select(entry => new PlayerVO { id = entry.GetString("id"), displayName = entry.GetString("displayName") })
            .ToList();
}
