/*
 * Connects the club preparation tile to the models and signals it depends on. On registration it
 * subscribes, hands the view the own club's preparation instance and sets the next match. From
 * then on the match signals and the view's own data request lead to RefreshNextMatch, which reads
 * the models again, while an instance signal replaces the view's Data. OnRemove undoes the
 * subscriptions.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view;

/// <summary>Feeds the club preparation tile the own instance and the next match that closes it.</summary>
public class ClubPreparationPreviewMediator : Mediator
{
    [Inject]
    public ClubPreparationPreviewView view { get; set; } = null!;

    [Inject]
    public UnfinishedMatchesUpdatedSignal unfinsiehdMatchesUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchFinishedSignal matchFinishedSignal { get; set; } = null!;

    [Inject]
    public ClubPreparationInstanceUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IClubPreparationConfigurationModel clubPreparationConfigModel { get; set; } = null!;

    [Inject]
    public IClubPreparationInstanceModel cpiModel { get; set; } = null!;

    public override void OnRegister()
    {
        view.requireDataSignal.AddListener(RefreshNextMatch);
        unfinsiehdMatchesUpdatedSignal.AddListener(OnUnfinishedMatchesUpdated);
        matchFinishedSignal.AddListener(OnMatchFinished);
        updatedSignal.AddListener(OnInstanceUpdated);
        // Without an own club there is no id to look up, so the tile starts with null Data, which
        // the view draws as dimmed icons.
        view.Data = clubModel.MyClub?.id is { } clubId ? cpiModel.Get(clubId) : null;
        // The signals report only later changes, so the first match is fetched here.
        RefreshNextMatch();
    }

    public override void OnRemove()
    {
        // The same methods as in OnRegister, one for one; a listener left out here could still be
        // called after the mediator is removed.
        view.requireDataSignal.RemoveListener(RefreshNextMatch);
        unfinsiehdMatchesUpdatedSignal.RemoveListener(OnUnfinishedMatchesUpdated);
        matchFinishedSignal.RemoveListener(OnMatchFinished);
        updatedSignal.RemoveListener(OnInstanceUpdated);
    }

    public void RefreshNextMatch()
    {
        view.nextMatch = matchModel.GetNextMatch(clubModel.MyClub);
        // Until a configuration is present the view keeps the locked interval it already has.
        if (clubPreparationConfigModel.Config is { } config)
        {
            view.lockedInterval = config.preMatchLockedInterval;
        }
    }

    private void OnUnfinishedMatchesUpdated(List<MatchVO> matches) => RefreshNextMatch();

    private void OnMatchFinished(MatchVO match) => RefreshNextMatch();

    private void OnInstanceUpdated(ClubPreparationInstanceVO? instance) => view.Data = instance;
}
