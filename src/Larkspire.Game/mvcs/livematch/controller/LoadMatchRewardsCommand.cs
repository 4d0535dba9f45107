/*
 * Calculates what the own club earns from a finished match, using its bet, its buildings and the
 * properties of the snapshot on screen. The result is attached to the match and then announced by
 * signal; the work is synchronous, so the command is never retained.
 */
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.livematch.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>Computes the own club's rewards of the finished match on the live screen, marked collected when they were.</summary>
public class LoadMatchRewardsCommand : Command
{
    [Inject]
    public MatchVO match { get; set; } = null!;

    [Inject]
    public IMatchCalculationService MatchCalculationService { get; set; } = null!;

    [Inject]
    public MatchRewardUpdatedSignal matchRewardUpdatedSignal { get; set; } = null!;

    [Inject]
    public IBetModel betModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IModel<BuildingInstanceVO> buildingModel { get; set; } = null!;

    [Inject]
    public ILiveMatchModel liveMatchModel { get; set; } = null!;

    public override void Execute()
    {
        var snapshot = liveMatchModel.snapShot;
        // The injected match must be the one on screen, by instance or by non-null id, because the
        // calculation properties used below come from that screen's snapshot.
        if (snapshot?.match is not { } shown || !(ReferenceEquals(shown, match) || (match.id is not null && match.id == shown.id)) || !match.isFinished || clubModel.MyClub is not { } myClub)
        {
            return;
        }

        // An own club without an id, or a match without a list of collectors, counts as not
        // collected.
        var collected = myClub.id is { } clubId && match.collectedRewards?.Contains(clubId) == true;
        var rewards = MatchCalculationService.CalculateMatchRewards(match, myClub, betModel.GetByMatchAndClub(match, myClub), buildingModel.GetAll(),
            snapshot.calculationProperties);
        rewards.isCollected = collected;
        // Match and rewards are linked both ways before the dispatch, so a listener can reach
        // either from the other.
        match.myRewards = rewards;
        rewards.match = match;
        matchRewardUpdatedSignal.Dispatch(rewards);
    }
}
