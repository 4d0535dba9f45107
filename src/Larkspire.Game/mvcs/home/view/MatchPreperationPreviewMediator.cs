using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.util;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Shows how far the next match is prepared: its tactic settings and the lineup, against the bonus's maximum.</summary>
public class MatchPreperationPreviewMediator : Mediator
{
    [Inject]
    public MatchPreperationStatePreviewView view { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    [Inject]
    public ITacticSettingsInstanceModel tacticSettingsModel { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal lineupUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubPreparationInstanceUpdatedSignal clubPreparationUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        lineupUpdatedSignal.AddListener(OnLineupUpdated);
        clubPreparationUpdatedSignal.AddListener(OnPreparationUpdated);
        view.requireDataSignal.AddListener(Refresh);
        Refresh();
    }

    public override void OnRemove()
    {
        lineupUpdatedSignal.RemoveListener(OnLineupUpdated);
        clubPreparationUpdatedSignal.RemoveListener(OnPreparationUpdated);
        view.requireDataSignal.RemoveListener(Refresh);
    }

    private void OnLineupUpdated(LineupVO lineup) => Refresh();

    private void OnPreparationUpdated(ClubPreparationInstanceVO? instance) => Refresh();

    private void Refresh()
    {
        var club = clubModel.MyClub;
        var settings = matchModel.GetNextMatch(club) is { } match ? tacticSettingsModel.Get(match.id, club?.id) : null;
        var bonus = ClubStrengthUtil.CalculatePreparationBonus(settings, lineupModel.GetLineupByClub(club));
        view.Data = bonus / ClubStrengthUtil.PREPARATION_MATCH_STRENGTH_BONUS;
    }
}
