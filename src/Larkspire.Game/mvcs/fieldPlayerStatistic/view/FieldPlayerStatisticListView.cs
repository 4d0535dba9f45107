/*
 * Shows the statistics rows and keeps their sort state. Start collects the header's sort buttons
 * and subscribes to those with a field; a press updates the sort state, starts the spinner and
 * dispatches sortSignal. New rows arrive through SetStatistics, and ApplyData passes them to the
 * inner list, sorts them and stops the spinner. Data may be set before Start has run: it is stored
 * and applied at the end of Start.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;

/// <summary>
/// The league's player statistics. A press on a column asks the backend for that order (a new column descending,
/// the same column flipped) and the list sorts the answer again with the column's comparer.
/// </summary>
public class FieldPlayerStatisticListView : ListView<FieldPlayerStatisticListEntryVO>
{
    /// <summary>
    /// Has to match the field of a header column, or Start finds no comparer for the first order;
    /// the strength column carries it.
    /// </summary>
    public const string DEFAULT_SORT_FIELD = "strengthLast";
    public const int DEFAULT_LIMIT = 50;

    public SpinnerFeature? spinner;
    public int limit = DEFAULT_LIMIT;
    public string sortField = DEFAULT_SORT_FIELD;
    public SortOrder sortDirection = SortOrder.DESC;
    public LeagueVO? league;
    public readonly Signal<string, SortOrder> sortSignal = new();
    public List<UISortButton> sorters = [];
    public IComparer<FieldPlayerStatisticListEntryVO>? comparer;
    /// <summary>
    /// Guards ApplyData until the header has been read and the first comparer chosen.
    /// </summary>
    public bool started;

    public override List<FieldPlayerStatisticListEntryVO>? Data
    {
        get => _data;
        set
        {
            _data = value;
            ApplyData();
        }
    }

    public void SetStatistics(LeagueVO? statisticsLeague, List<FieldPlayerStatisticListEntryVO>? statistics)
    {
        // The league is stored so that the mediator can tell whether the current league is already
        // on show.
        league = statisticsLeague;
        Data = statistics;
    }

    /// <summary>Takes the pressed column as the order; the same column again flips the direction.</summary>
    public void OnSort(UISortButton button)
    {
        if (string.IsNullOrWhiteSpace(button.field))
        {
            return;
        }

        // A button whose comparer is of another type gives null here, and the rows then keep the
        // order they arrive in.
        comparer = button.comparer as IComparer<FieldPlayerStatisticListEntryVO>;
        // From the default strengthLast descending, a press on strength gives ascending, while a
        // press on goalsSum gives goalsSum descending.
        if (button.field == sortField)
        {
            sortDirection = sortDirection == SortOrder.DESC ? SortOrder.ASC : SortOrder.DESC;
        }
        else
        {
            sortDirection = SortOrder.DESC;
            sortField = button.field;
        }

        spinner?.StartLoading();
        sortSignal.Dispatch(sortField, sortDirection);
    }

    protected override void Start()
    {
        spinner?.StartLoading();
        base.Start();
        if (header is null)
        {
            throw new InvalidOperationException($"The player statistics list {Name} has no list header.");
        }

        // The argument true includes buttons on inactive objects.
        sorters = [.. header.GetComponentsInChildren<UISortButton>(true)];
        foreach (var sorter in sorters)
        {
            if (string.IsNullOrWhiteSpace(sorter.field))
            {
                continue;
            }

            // Picks the comparer of the initial order, so the first rows are sorted without a
            // press.
            if (sorter.field == sortField)
            {
                comparer = sorter.comparer as IComparer<FieldPlayerStatisticListEntryVO>;
            }

            sorter.onSort += OnSort;
        }

        started = true;
        ApplyData();
    }

    protected override void OnDestroy()
    {
        foreach (var sorter in sorters)
        {
            // Buttons without a field were never subscribed; removing an absent handler does
            // nothing.
            sorter.onSort -= OnSort;
        }

        base.OnDestroy();
    }

    private void ApplyData()
    {
        if (!started || list is not { } rows)
        {
            return;
        }

        rows.Data = _data;
        if (comparer is not null && _data is not null)
        {
            rows.Sort(comparer, sortDirection);
        }

        // Null data leaves the spinner running, as the answer is still awaited; an empty list
        // stops it.
        if (_data is not null)
        {
            spinner?.FinishLoading();
        }
    }
}
