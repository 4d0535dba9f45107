namespace com.quorvane.larkspire.mvcs.reward.service.api;

/// <summary>Rewards for letters and player actions; its further operations come with the rewards feature.</summary>
public interface IRewardService
{
    /// <summary>Reports a rewarded player action, such as "rateUs", so that the backend can grant what belongs to it.</summary>
    void OnRewardedAction(string actionType, Action? successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
