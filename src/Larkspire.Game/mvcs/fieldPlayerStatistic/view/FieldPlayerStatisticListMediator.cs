/*
 * Connects the statistics list view with the load command. A sort request from the view, or the
 * first registration, becomes a load signal with the sort order and the view's limit. The finished
 * rows come back through the updated signal and are handed to the view. Both listeners live from
 * OnRegister to OnRemove.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.config;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;

/// <summary>Asks for the current league's rows in the view's order and shows the answers for that league only.</summary>
public class FieldPlayerStatisticListMediator : Mediator
{
    [Inject]
    public FieldPlayerStatisticListView view { get; set; } = null!;

    [Inject]
    public LoadFieldPlayerStatisticsByCurrentLeagueSignal loadFieldPlayerStatisticsByCurrentLeagueSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerLeagueStatisticsUpdatedSignal fieldPlayerLeagueStatisticsUpdatedSignal { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // The listeners come before the first request, so an answer that arrives at once, for
        // example from the cache, is not missed.
        fieldPlayerLeagueStatisticsUpdatedSignal.AddListener(OnStatisticsUpdated);
        view.sortSignal.AddListener(OnSort);
        // Nothing is loaded when there is no current league or the view already shows that same
        // league object.
        if (leagueModel.Current is { } league && !ReferenceEquals(league, view.league))
        {
            OnSort(view.sortField, view.sortDirection);
        }
    }

    public override void OnRemove()
    {
        fieldPlayerLeagueStatisticsUpdatedSignal.RemoveListener(OnStatisticsUpdated);
        view.sortSignal.RemoveListener(OnSort);
        base.OnRemove();
    }

    private void OnSort(string field, SortOrder direction) =>
        loadFieldPlayerStatisticsByCurrentLeagueSignal.Dispatch(new SortingVO(field, direction), view.limit);

    private void OnStatisticsUpdated(LeagueVO league, List<FieldPlayerStatisticListEntryVO> rows)
    {
        // An answer for a league that is no longer the current one is dropped.
        if (ReferenceEquals(league, leagueModel.Current))
        {
            view.SetStatistics(league, rows);
        }
    }
}
