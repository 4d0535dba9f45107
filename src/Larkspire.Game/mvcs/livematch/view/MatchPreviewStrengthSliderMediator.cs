/*
 * Turns the model's current snapshot into arguments for the strength preview's setters. Finished
 * and updated matches go through OnMatchUpdated, which checks that the match belongs to the held
 * snapshot; OnLiveMatchUpdated then does the work, for them and for snapshot signals. It picks
 * this side and its opponent by role, computes both lineup strengths and pushes the bars one after
 * another.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.lineup.util;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>Feeds one side's strength preview from every snapshot and match update of the screen's match.</summary>
public class MatchPreviewStrengthSliderMediator : Mediator
{
    public const string FinalBonusKey = "screen_livematch_strength_compare_final_bonus";

    [Inject]
    public MatchPreviewStrengthSliderView view { get; set; } = null!;

    [Inject]
    public ILiveMatchModel liveMatchModel { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal matchSnapshotUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchFinishedSignal matchFinishedSignal { get; set; } = null!;

    [Inject]
    public MatchUpdatedSignal matchUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        matchSnapshotUpdatedSignal.AddListener(OnLiveMatchUpdated);
        matchFinishedSignal.AddListener(OnMatchFinish);
        matchUpdatedSignal.AddListener(OnMatchUpdated);
    }

    public override void OnRemove()
    {
        matchSnapshotUpdatedSignal.RemoveListener(OnLiveMatchUpdated);
        matchFinishedSignal.RemoveListener(OnMatchFinish);
        matchUpdatedSignal.RemoveListener(OnMatchUpdated);
        base.OnRemove();
    }

    public void OnMatchFinish(MatchVO match) => OnMatchUpdated(match);

    public void OnMatchUpdated(MatchVO match)
    {
        // Only the match object held by the snapshot counts. The held snapshot is passed on, so
        // the id check that follows compares it with itself and passes.
        if (liveMatchModel.snapShot is { } snapshot && ReferenceEquals(snapshot.match, match))
        {
            OnLiveMatchUpdated(snapshot);
        }
    }

    public void OnLiveMatchUpdated(MatchSnapshotVO? snapshot)
    {
        // Both club entries and the match must be present, since the code below reads them without
        // further null checks.
        if (snapshot is null || liveMatchModel.snapShot is not { clubHome: not null, clubGuest: not null } current || !Equals(snapshot.id, current.id)
            || current.match is not { } match)
        {
            return;
        }

        // A view without a selector is treated as the home side, and a role other than HomeClub
        // reads as the guest side.
        var role = view.GetComponent<UiClubSelector>()?.role ?? MatchRole.HomeClub;
        var isHome = role == MatchRole.HomeClub;
        var mine = isHome ? current.clubHome : current.clubGuest;
        var opponent = isHome ? current.clubGuest : current.clubHome;
        // A side without a lineup counts as strength 0, so its bonuses, which are multiplied by
        // this value in the view, show as 0 too.
        var l = mine.lineup is { } lineup ? LineupUtil.CalculateStrength(lineup, true) : 0f;
        var o = opponent.lineup is { } other ? LineupUtil.CalculateStrength(other, true) : 0f;
        view.SetStrengthBonusSliderHighlightEnabled(!match.isFinished);
        // Needs this side's lineup strength, so it can't move above that calculation; the result
        // goes unchanged into each bar below.
        var i = ClubStrengthUtil.CalculateImportantMatchBonus(current, isHome, l);
        view.SetLineUpData(l, i, match, isHome);
        view.SetHomeAdvantageData(mine.homeBoost, l, i, match, isHome);
        view.SetPreparationData(mine.lineup, l, i, mine.tacticSettings, match, isHome);
        view.SetTeamDynamicData(mine.squadDynamic, l, i, match, isHome);
        // The opponent's strength comes first here, unlike the other setters. Both are floats, so
        // swapping them would compile and give the luck range of the other side.
        view.SetFortuneData(o, l, i, match, isHome);
        view.SetTacticsData(l, i, match, current.calculationProperties?.tacticAndFormationBonusMap, mine, opponent, isHome);
        // Other matches leave the description of the home advantage bar as it is.
        if (match.type == MatchType.tournament && match.tournamentPhase == TournamentPhase.final2 && view.homeAdvantageSlider is { } home)
        {
            home.SetDescriptionLocaKey(FinalBonusKey);
        }
    }
}
