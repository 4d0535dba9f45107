/*
 * Makes the club's current league available as a login step. Execute stops early when the model
 * already holds a usable league; otherwise it retains the command and asks the service. OnLoaded
 * stores the league, asks for its season, announces it, records its state as help desk metadata
 * and releases the command. A failed call is logged and fails the step.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.helpshift;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.controller;

/// <summary>
/// Loads the own club's current league. A league loaded earlier in the run is kept; the tutorial's made-up league
/// is always built again, since the tutorial may have ended since.
/// </summary>
public class LoadLeagueCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load current league:";
    public const string NO_LEAGUE_WARNING = "Current league is null";

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    [Inject]
    public LoadSeasonSignal loadSeasonSignal { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ILeagueService leagueService { get; set; } = null!;

    /// <summary>None in an offline run, which has no help desk.</summary>

    public override void Execute()
    {
        base.Execute();
        // A league without an updateTimeStamp counts as not loaded, so a bare record set as
        // current is fetched again, as is a mock league.
        if (leagueModel.Current is { updateTimeStamp: not null, isMockLeague: false })
        {
            return;
        }

        Retain();
        leagueService.LoadCurrentLeague(OnLoaded, OnError);
    }

    private void OnLoaded(LeagueVO? league)
    {
        if (league is null)
        {
            // A missing league is not a failure: the step ends with Release, and the model keeps
            // what it had.
            GameLog.Warning(NO_LEAGUE_WARNING);
            Release();
            return;
        }

        // Set before the two signals, so their listeners already read the new league from the
        // model.
        leagueModel.Current = league;
        loadSeasonSignal.Dispatch(league);
        leagueUpdatedSignal.Dispatch(league);
        HelpShiftWrapper.SetMetaData("leagueId", league.id?.ToString());
        // The season may be null; then no seasonId is sent.
        if (league.season is { } season)
        {
            HelpShiftWrapper.SetMetaData("seasonId", season.id?.ToString());
        }

        HelpShiftWrapper.SetMetaData("isInMockLeague", league.isMockLeague);
        HelpShiftWrapper.SetMetaData("leagueStep", league.step);
        HelpShiftWrapper.SetMetaData("isLeagueFinished", league.isFinished);
        HelpShiftWrapper.SetMetaData("isLeagueStarted", league.isStarted);

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
