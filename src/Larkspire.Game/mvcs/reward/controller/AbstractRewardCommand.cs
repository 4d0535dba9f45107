/*
 * Runs the shared course of a reward request, while subclasses choose the service call through
 * Call. Execute retains the command, passes Call two callbacks, and ends in Release on a reply or
 * Fail on an error.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.reward.config;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.reward.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.reward.controller;

/// <summary>Loads or collects one reward: the record answered goes into the reward model and is announced.</summary>
public abstract class AbstractRewardCommand : Command
{
    public const string ERROR = "Cannot load reward";

    [Inject]
    public ObjectId rewardId { get; set; } = null!;

    [Inject]
    public RewardUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public IRewardService rewardService { get; set; } = null!;

    [Inject]
    public IModel<LetterRewardVO> rewardModel { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        Call(reward =>
        {
            if (reward is not null)
            {
                // Stored before the dispatch, so listeners already find the record in the model. A
                // null reward skips both and still completes.
                rewardModel.Add(reward);
                updatedSignal.Dispatch(reward);
            }

            Release();
        }, errors =>
        {
            ErrorHandler.LogError(errors, ERROR);
            Fail();
        });
    }

    /// <summary>
    /// Implementations must see that one of the callbacks runs, or the retained command never ends.
    /// </summary>
    protected abstract void Call(Action<LetterRewardVO?> callback, Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
