using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.player.service.api;

namespace com.quorvane.larkspire.mvcs.player.service.impl;

/// <summary>The backend side of the manager's account; its further operations come with the account feature.</summary>
public class PlayerService : GameSparksBaseService, IPlayerService
{
    public void SetPlayerEmail(string email, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Send(new LogEventRequest_setPlayerEmail().Set_email(email), _ => successCallback(),
            response => errorCallback(response.Errors?.BaseData ?? new Dictionary<string, object?>()), DEFAULT_RETRY_COUNT);
}
