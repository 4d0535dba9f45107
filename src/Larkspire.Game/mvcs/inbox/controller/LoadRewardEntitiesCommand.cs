/*
 * Supplies the reward part of the letter loading: the base class picks the ids, and this class
 * stores the loaded letter rewards in their model.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.reward.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Loads the rewards a letter hands out, unless they were loaded before.</summary>
public class LoadRewardEntitiesCommand : AbstractLoadEntitiesCommand
{
    [Inject]
    public IRewardService rewardService { get; set; } = null!;

    [Inject]
    public IModel<LetterRewardVO> rewardModel { get; set; } = null!;

    public override EntityType entityType => EntityType.Reward;

    protected override string? unreadableText => "reward entities could not be parsed for letterType {0}";

    protected override void Load(List<ObjectId> ids) =>
        rewardService.LoadRewards(ids, rewards =>
        {
            // Only letter rewards fit this model, so rewards of another type in the answer are
            // skipped; OnSuccess still runs when none remain.
            foreach (var reward in rewards.OfType<LetterRewardVO>())
            {
                rewardModel.Add(reward);
            }

            OnSuccess();
        }, OnError);
}
