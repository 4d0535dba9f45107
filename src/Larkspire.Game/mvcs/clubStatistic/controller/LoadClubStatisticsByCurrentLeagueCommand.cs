using com.quorvane.larkspire.mvcs.clubStatistic.config;
using com.quorvane.larkspire.mvcs.clubStatistic.model.api;
using com.quorvane.larkspire.mvcs.clubStatistic.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubStatistic.controller;

/// <summary>Loads the statistics rows of the current league; without a league there is nothing to load.</summary>
public class LoadClubStatisticsByCurrentLeagueCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load club league statistics";

    [Inject]
    public IClubStatisticService clubStatisticService { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public IClubStatisticModel clubStatisticModel { get; set; } = null!;

    [Inject]
    public ClubStatisticsUpdatedSignal clubStatisticsUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        // The offline tutorial league lives on the device only: the backend keeps no statistics of it.
        if (leagueModel.Current is not { isMockLeague: false } league)
        {
            return;
        }

        Retain();
        clubStatisticService.GetClubStatisticsByLeague(league, list =>
        {
            clubStatisticModel.Add(list);
            clubStatisticsUpdatedSignal.Dispatch(league, list);
            Release();
        }, errors => new ErrorHandler(errors, ERROR_PREFIX).Always(Fail).Handle());
    }
}
