using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.requests;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.reward.service.api;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.reward.service.impl;

/// <summary>The backend side of rewards; every reply carries the record as "Reward".</summary>
public class GameSparksRewardService : GameSparksBaseService, IRewardService
{
    public const string ON_REWARDED_ACTION = "onRewardedAction";
    public const string REWARD_KEY = "Reward";

    public void LoadReward(ObjectId? rewardId, Action<LetterRewardVO?>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        SendAndRead(new LogEventRequest_getRewardByPlayerAndRewardId().Set_rewardId(IdOf(rewardId)), Read,
            reward => callback?.Invoke(reward), errorCallback, DEFAULT_RETRY_COUNT);

    // Never two at once: the next id goes out only after the previous reply. An empty list has nothing to wait for.
    public void LoadRewards(IReadOnlyList<ObjectId?> rewardIds, Action<List<LetterRewardVO?>>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(rewardIds);
        var read = new List<LetterRewardVO?>();
        void LoadFrom(int index)
        {
            if (index == rewardIds.Count)
            {
                callback?.Invoke(read);
                return;
            }

            LoadReward(rewardIds[index], reward =>
            {
                read.Add(reward);
                LoadFrom(index + 1);
            }, errorCallback);
        }

        LoadFrom(0);
    }

    public void ApplyReward(ObjectId? rewardId, Action<LetterRewardVO?>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        SendAndRead(new LogEventRequest_applyRewardByPlayerAndRewardId().Set_rewardId(IdOf(rewardId)), Read,
            reward => callback?.Invoke(reward), errorCallback, DEFAULT_RETRY_COUNT);

    /// <summary>Durable: the client resends it until the backend has taken it, so a reward is never lost to a bad line.</summary>
    public void OnRewardedAction(string actionType, Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        var request = new LogEventRequest_onRewardedAction().Set_actionType(actionType);
        request.Durable = true;
        Send(request, _ => successCallback?.Invoke(),
            response => errorCallback?.Invoke(response.Errors?.BaseData ?? new Dictionary<string, object?>()), DEFAULT_RETRY_COUNT);
    }

    private LetterRewardVO? Read(LogEventResponse response) =>
        deserializer.Deserialize<BackendData, LetterRewardVO>(response.ScriptData?.GetData(REWARD_KEY) is { Count: > 0 } data ? data : null);

    private BackendData? IdOf(ObjectId? id) => deserializer.Serialize<ObjectId, BackendData>(id);
}
