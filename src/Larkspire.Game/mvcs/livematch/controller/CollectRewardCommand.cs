/*
 * Marks the rewards as collected on the device, then sends the collection to the match service.
 * Two records change together, the flag on the rewards and the club's id in the match's
 * collectedRewards, and a signal for each tells listeners. The error callback undoes both records
 * and dispatches both signals again.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>
/// Collects the rewards shown after a match. The backend credits the balances and the budget and pushes them, so
/// the device changes none; a refused collection takes the collected mark back so it can be tried again.
/// </summary>
public class CollectRewardCommand : Command
{
    public const string ERROR_PREFIX = "Cannot collect match rewards";
    public const string DESIGN_EVENT = "userBehaviour:collectMatchRewards:";

    [Inject]
    public IMatchService matchService { get; set; } = null!;

    [Inject]
    public MatchVO match { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public MatchRewardUpdatedSignal matchRewardUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchUpdatedSignal matchUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        var rewards = match.myRewards;
        var myClub = clubModel.MyClub;
        // Leaving here comes before Retain, so nothing has to be released. The flag also stops a
        // second run while the first request is still open, because it is set before the service
        // is called.
        if (rewards is null || rewards.isCollected || myClub?.id is not { } clubId)
        {
            return;
        }

        rewards.isCollected = true;
        matchRewardUpdatedSignal.Dispatch(rewards);
        match.collectedRewards ??= [];
        match.collectedRewards.Add(clubId);
        matchUpdatedSignal.Dispatch(match);
        Retain();
        matchService.CollectRewards(match, myClub, rewards, _ =>
        {
            analyticsService.SendDesignEvent(DESIGN_EVENT + match.type, 1f);
            Release();
        }, errors => new ErrorHandler(errors, ERROR_PREFIX).Always(() =>
        {
            // Both records are restored before either signal goes out, so a listener never sees
            // one undone without the other. The id was captured before the request, so the entry
            // removed is the one added above.
            rewards.isCollected = false;
            match.collectedRewards?.Remove(clubId);
            matchRewardUpdatedSignal.Dispatch(rewards);
            matchUpdatedSignal.Dispatch(match);
            Fail();
        }).Handle());
    }
}
