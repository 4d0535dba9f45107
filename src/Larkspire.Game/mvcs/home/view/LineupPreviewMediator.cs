/*
 * Pushes the own club's lineup and next match into the lineup tile. Most signals end in
 * UpdateLineupPreview, which reads the next match from the model afresh, so the payload of a match
 * signal only decides whether to refresh. Lineup and match events of other clubs are dropped by
 * comparing club objects by reference. A tutorial change touches the next match alone.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.home.config;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// Feeds the lineup tile the own lineup and the next match; while the guided tutorial runs the tile has no next
/// match, so it never locks.
/// </summary>
public class LineupPreviewMediator : Mediator
{
    [Inject]
    public LineupPreviewView view { get; set; } = null!;

    [Inject]
    public ILineupModel lineupModel { get; set; } = null!;

    [Inject]
    public LineupUpdatedSignal lineupUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public MatchStartedSignal matchStartedSignal { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal unfinishedMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchFinishedSignal matchFinishedSignal { get; set; } = null!;

    [Inject]
    public ITutorialModel tutorialModel { get; set; } = null!;

    [Inject]
    public TutorialInstanceUpdatdedSiganl tutorialUpdateSignal { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    [Inject]
    public LoadMatchSnapshotForPreviewSignal loadSnapshotForPreviewSignal { get; set; } = null!;

    [Inject]
    public IClubPreparationConfigurationModel clubPreparationConfigModel { get; set; } = null!;

    /// <summary>
    /// Listeners go on first, then the tile is filled from the models, since the signals only
    /// report later changes. The locked interval falls back to 0 when there is no configuration.
    /// </summary>
    public override void OnRegister()
    {
        view.requireDataSignal.AddListener(LoadLineup);
        lineupUpdatedSignal.AddListener(OnLineupUpdated);
        matchStartedSignal.AddListener(OnMatchStarted);
        // Start and finish share one handler because either can change which match is next.
        matchFinishedSignal.AddListener(OnMatchStarted);
        unfinishedMatchesUpdatedSignal.AddListener(OnUnfinishedmatchesUpdate);
        tutorialUpdateSignal.AddListener(OnTutorialUpdate);
        clubUpdatedSignal.AddListener(OnClubUpdated);
        UpdateLineupPreview(OwnLineup());
        view.lockedInterval = clubPreparationConfigModel.Config?.preMatchLockedInterval ?? 0;
    }

    public override void OnRemove()
    {
        view.requireDataSignal.RemoveListener(LoadLineup);
        lineupUpdatedSignal.RemoveListener(OnLineupUpdated);
        matchStartedSignal.RemoveListener(OnMatchStarted);
        matchFinishedSignal.RemoveListener(OnMatchStarted);
        unfinishedMatchesUpdatedSignal.RemoveListener(OnUnfinishedmatchesUpdate);
        tutorialUpdateSignal.RemoveListener(OnTutorialUpdate);
        clubUpdatedSignal.RemoveListener(OnClubUpdated);
    }

    /// <summary>
    /// Answers the tile's request from the model alone; no load is dispatched here.
    /// </summary>
    public void LoadLineup() => OnLineupUpdated(OwnLineup());

    /// <summary>
    /// A null lineup passes the filter and empties the tile, which then shows a strength of 0. A
    /// lineup of another club leaves the tile untouched.
    /// </summary>
    public void OnLineupUpdated(LineupVO? lineup)
    {
        if (lineup is not null && !ReferenceEquals(lineup.club, clubModel.MyClub))
        {
            return;
        }
        UpdateLineupPreview(lineup);
    }

    /// <summary>
    /// A null match counts as possibly relevant and refreshes the tile; otherwise the own club must
    /// be home or guest.
    /// </summary>
    public void OnMatchStarted(MatchVO? match)
    {
        var own = clubModel.MyClub;
        if (match is not null && !ReferenceEquals(match.clubHome, own) && !ReferenceEquals(match.clubGuest, own))
        {
            return;
        }
        UpdateLineupPreview(OwnLineup());
    }

    public void OnUnfinishedmatchesUpdate(List<MatchVO> matches) => UpdateLineupPreview(OwnLineup());

    public void OnTutorialUpdate(TutorialInstanceVO? tutorialInstance) => view.nextMatch = NextMatch();

    /// <summary>
    /// Data and next match are set together so that the tile does not pair a new lineup with an
    /// outdated match.
    /// </summary>
    public void UpdateLineupPreview(LineupVO? lineup)
    {
        view.Data = lineup;
        view.nextMatch = NextMatch();
    }

    private LineupVO? OwnLineup() => lineupModel.GetLineupByClub(clubModel.MyClub);

    /// <summary>
    /// The pattern matches only a tutorial that exists and is unfinished, and that gives null. With
    /// no tutorial instance, or with a finished one, the model's next match is used.
    /// </summary>
    private MatchVO? NextMatch() => tutorialModel.tutorialInstance is not { isFinished: false } ? matchModel.GetNextMatch(clubModel.MyClub) : null;

    private void OnClubUpdated(ClubVO club)
    {
    }
}
