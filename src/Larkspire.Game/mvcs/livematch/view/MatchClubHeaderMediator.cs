/*
 * Redraws one club header when the live match model's snapshot, or the match inside it, is
 * reported as updated. OnRegister draws once from a snapshot that is already held and then
 * attaches two listeners, which OnRemove detaches. Both handlers only filter; they end in
 * UpdateView, which reads the model again instead of using the signal's argument.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>Keeps a club header on the screen's snapshot and the current league table.</summary>
public class MatchClubHeaderMediator : Mediator
{
    [Inject]
    public ILiveMatchModel model { get; set; } = null!;

    [Inject]
    public MatchClubHeaderView view { get; set; } = null!;

    [Inject]
    public MatchSnapshotUpdatedSignal matchSnapshotUpdatedSignal { get; set; } = null!;

    [Inject]
    public MatchUpdatedSignal matchUpdatedSignal { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public ILeagueStatisticsModel LeagueStatisticsModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        if (model.snapShot is { } snapshot)
        {
            OnMatchSnapshotUpdated(snapshot);
        }

        matchUpdatedSignal.AddListener(OnMatchUpdate);
        matchSnapshotUpdatedSignal.AddListener(OnMatchSnapshotUpdated);
    }

    public override void OnRemove()
    {
        matchUpdatedSignal.RemoveListener(OnMatchUpdate);
        matchSnapshotUpdatedSignal.RemoveListener(OnMatchSnapshotUpdated);
        base.OnRemove();
    }

    private void OnMatchSnapshotUpdated(MatchSnapshotVO? snapshot)
    {
        // Ids are compared, not references, so a newer snapshot object with the same id passes. A
        // null on either side is dropped.
        if (snapshot is not null && model.snapShot is { } current && Equals(snapshot.id, current.id))
        {
            UpdateView();
        }
    }

    private void OnMatchUpdate(MatchVO match)
    {
        // Here the match must be the very object the snapshot holds; an equal copy is ignored.
        if (model.snapShot?.match is { } current && ReferenceEquals(current, match))
        {
            UpdateView();
        }
    }

    private void UpdateView() => view.SetData(model.snapShot, LeagueStatisticsModel.Current);
}
