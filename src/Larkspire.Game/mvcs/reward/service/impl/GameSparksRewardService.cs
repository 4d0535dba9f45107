using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.reward.service.api;

namespace com.quorvane.larkspire.mvcs.reward.service.impl;

/// <summary>The backend side of rewards.</summary>
public class GameSparksRewardService : GameSparksBaseService, IRewardService
{
    public const string ON_REWARDED_ACTION = "onRewardedAction";

    /// <summary>Durable: the client resends it until the backend has taken it, so a reward is never lost to a bad line.</summary>
    public void OnRewardedAction(string actionType, Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        var request = new LogEventRequest_onRewardedAction().Set_actionType(actionType);
        request.Durable = true;
        Send(request, _ => successCallback?.Invoke(),
            response => errorCallback?.Invoke(response.Errors?.BaseData ?? new Dictionary<string, object?>()), DEFAULT_RETRY_COUNT);
    }
}
