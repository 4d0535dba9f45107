using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.home.config;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Feeds the lineup tile the own lineup and the next match, and asks for that match's snapshot for the preview.</summary>
public class LineupPreviewMediator : Mediator
{
    [Inject]
    public LineupPreviewView view { get; set; } = null!;

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubPreparationConfigurationModel clubPreparationConfigModel { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal lineupUpdatedSignal { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal unfinishedMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchFinishedSignal matchFinishedSignal { get; set; } = null!;

    [Inject]
    public LoadMatchSnapshotForPreviewSignal loadMatchSnapshotForPreviewSignal { get; set; } = null!;

    public override void OnRegister()
    {
        lineupUpdatedSignal.AddListener(OnLineupUpdated);
        unfinishedMatchesUpdatedSignal.AddListener(OnMatchesUpdated);
        matchFinishedSignal.AddListener(OnMatchFinished);
        view.Data = lineupModel.GetLineupByClub(clubModel.MyClub);
        RefreshNextMatch();
    }

    public override void OnRemove()
    {
        lineupUpdatedSignal.RemoveListener(OnLineupUpdated);
        unfinishedMatchesUpdatedSignal.RemoveListener(OnMatchesUpdated);
        matchFinishedSignal.RemoveListener(OnMatchFinished);
    }

    private void OnLineupUpdated(LineupVO lineup)
    {
        if (ReferenceEquals(lineup, lineupModel.GetLineupByClub(clubModel.MyClub)))
        {
            view.Data = lineup;
        }
    }

    private void OnMatchesUpdated(List<MatchVO> matches) => RefreshNextMatch();

    private void OnMatchFinished(MatchVO match) => RefreshNextMatch();

    private void RefreshNextMatch()
    {
        view.nextMatch = matchModel.GetNextMatch(clubModel.MyClub);
        view.lockedInterval = clubPreparationConfigModel.Config?.preMatchLockedInterval ?? 0;
        if (view.nextMatch is { isMockMatch: false } match)
        {
            loadMatchSnapshotForPreviewSignal.Dispatch(match);
        }
    }
}
