namespace com.quorvane.larkspire.mvcs.reward.controller;

/// <summary>Collects a letter's reward at the backend, which credits it once.</summary>
public class ApplyRewardCommand : AbstractRewardCommand
{
    protected override void Call(Action<model.vo.LetterRewardVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        rewardService.ApplyReward(rewardId, callback, errorCallback);
}
