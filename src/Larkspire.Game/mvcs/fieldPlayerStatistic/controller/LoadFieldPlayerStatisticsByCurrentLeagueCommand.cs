/*
 * Runs the load of the statistics screen as a set of counted jobs. The first job asks for the
 * rows; its answer starts one job for missing clubs and one for missing names, which store their
 * results in the models. Each job ends with Release or, on an error, goes through OnError.
 * FinalRelease then dispatches the rows, provided nothing failed. The rows are kept in a field
 * between the first answer and that last step.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.config;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.service.api;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerStatistic.controller;

/// <summary>
/// Loads the current league's player statistics, then the clubs and names the rows need that are not on the device,
/// both at once; the rows are announced only when everything has answered.
/// </summary>
public class LoadFieldPlayerStatisticsByCurrentLeagueCommand : MultiJobCommand
{
    public const string STATISTICS_ERROR = "Cannot load fp statistics by current league";
    public const string CLUBS_ERROR = "Cannot load clubs by ids";
    public const string NAMES_ERROR = "Cannot load fp names by ids";

    /// <summary>
    /// Stays null until the statistics arrive, which also tells FinalRelease that there is nothing
    /// to announce.
    /// </summary>
    private List<FieldPlayerStatisticListEntryVO>? _statistics;
    private bool failed;

    [Inject]
    public IFieldPlayerStatisticService fieldPlayerStatisticService { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public SortingVO sorting { get; set; } = null!;

    [Inject]
    public int limit { get; set; }

    [Inject]
    public IClubService clubService { get; set; } = null!;

    [Inject]
    public IFieldPlayerNameService fieldPlayerNameService { get; set; } = null!;

    [Inject]
    public FieldPlayerLeagueStatisticsUpdatedSignal fieldPlayerLeagueStatisticsUpdatedSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IFieldPlayerNameModel fieldPlayerNameModel { get; set; } = null!;

    [Inject]
    public ClubUpdatedSignal clubUpdatedSignal { get; set; } = null!;

    protected override void StartJobs() => Retain(LoadStatistics);

    public override void FinalRelease()
    {
        // No signal is sent after a failure, without rows, or when no league is current at this
        // moment.
        if (!failed && _statistics is not null && leagueModel.Current is { } league)
        {
            fieldPlayerLeagueStatisticsUpdatedSignal.Dispatch(league, _statistics);
        }

        base.FinalRelease();
    }

    // Without a current league the job ends at once: nothing is asked and nothing announced.
    private void LoadStatistics()
    {
        if (leagueModel.Current is not { } league)
        {
            Release();
            return;
        }

        fieldPlayerStatisticService.LoadFieldPlayerStatisticsByLeague(league, sorting, limit, OnStatistics, errors => OnError(errors, STATISTICS_ERROR));
    }

    /// <summary>
    /// Collects what the rows still lack; a record without a time stamp has not been loaded yet.
    /// </summary>
    private void OnStatistics(List<FieldPlayerStatisticListEntryVO> rows)
    {
        _statistics = rows;
        var clubIds = new List<string>();
        var nameIds = new List<ObjectId>();
        foreach (var row in rows)
        {
            // Many players share a club, so each club id is asked for once: 50 rows from 3
            // unloaded clubs give 3 ids.
            if (row.club is { updateTimeStamp: null, id: { } clubId } && !clubIds.Contains(clubId.ToString()))
            {
                clubIds.Add(clubId.ToString());
            }

            if (row.name is { updateTimeStamp: null, id: { } nameId })
            {
                nameIds.Add(nameId);
            }
        }

        // Both jobs are retained before the statistics job is released, so the count cannot reach
        // zero early. Even if both lists are empty and the jobs end at once, the count goes 1, 2,
        // 1, 2, 1 and only the last Release brings it to 0.
        Retain(() => LoadClubs(clubIds));
        Retain(() => LoadNames(nameIds));
        Release();
    }

    private void LoadClubs(List<string> ids)
    {
        if (ids.Count == 0)
        {
            Release();
            return;
        }

        clubService.LoadClubsByIds(ids, clubs =>
        {
            // The rows are not touched here; they rely on the model for the club record they
            // already refer to. The signal tells other listeners about each club.
            foreach (var club in clubs)
            {
                clubModel.Add(club);
                clubUpdatedSignal.Dispatch(club);
            }

            Release();
        }, errors => OnError(errors, CLUBS_ERROR));
    }

    private void LoadNames(List<ObjectId> ids)
    {
        if (ids.Count == 0)
        {
            Release();
            return;
        }

        // The local name sources remove answered ids from this list, so it must not be read again
        // after the call.
        fieldPlayerNameService.LoadFieldPlayerNames(ids, names =>
        {
            foreach (var name in names)
            {
                fieldPlayerNameModel.Add(name);
            }

            Release();
        }, errors => OnError(errors, NAMES_ERROR));
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors, string prefix)
    {
        // Set before the handler runs, because Fail may end the command and FinalRelease reads
        // this flag.
        failed = true;
        new ErrorHandler(errors, prefix).Always(Fail).Handle();
    }
}
