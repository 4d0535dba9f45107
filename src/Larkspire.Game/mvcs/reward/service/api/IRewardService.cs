using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.reward.model.vo;

namespace com.quorvane.larkspire.mvcs.reward.service.api;

/// <summary>The rewards letters carry, and the rewarded player actions; a missing callback is skipped.</summary>
public interface IRewardService
{
    void LoadReward(ObjectId? rewardId, Action<LetterRewardVO?>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>One reward after the other, in the order of the ids; the first error ends it and drops what was read.</summary>
    void LoadRewards(IReadOnlyList<ObjectId?> rewardIds, Action<List<LetterRewardVO?>>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>Collects the reward; the backend answers the record after collection.</summary>
    void ApplyReward(ObjectId? rewardId, Action<LetterRewardVO?>? callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <summary>Reports a rewarded player action, such as "rateUs", so that the backend can grant what belongs to it.</summary>
    void OnRewardedAction(string actionType, Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
