/*
 * Fetches the reward through LoadReward, leaving storing, announcing and error handling to the
 * base class.
 */
namespace com.quorvane.larkspire.mvcs.reward.controller;

public class LoadRewardCommand : AbstractRewardCommand
{
    protected override void Call(Action<model.vo.LetterRewardVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        rewardService.LoadReward(rewardId, callback, errorCallback);
}
