/*
 * Makes a league that has started the current one. Execute asks for its season, sets the model and
 * announces the league it was given; if that record has no updateTimeStamp, the service then loads
 * the current league, and OnLoaded stores and announces the answer.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.mvcs.season.config;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.controller;

/// <summary>A league the backend started becomes the current one at once; a pushed record that is not loaded is fetched whole.</summary>
public class StartLeagueCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load current league";

    [Inject]
    public ILeagueService leagueService { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    [Inject]
    public LeagueVO league { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    [Inject]
    public LoadSeasonSignal loadSeasonSignal { get; set; } = null!;

    public override void Execute()
    {
        loadSeasonSignal.Dispatch(league);
        // Set before the update signal, so its listeners read the new league from the model.
        leagueModel.Current = league;
        leagueUpdatedSignal.Dispatch(league);
        // A stamped league needs no fetch, so the command ends here without Retain.
        if (league.updateTimeStamp is not null)
        {
            return;
        }

        Retain();
        leagueService.LoadCurrentLeague(OnLoaded, OnError);
    }

    private void OnLoaded(LeagueVO? current)
    {
        // Without a league in the answer, the pushed one stays current.
        if (current is not null)
        {
            leagueModel.Current = current;
            // The second announcement for the same start, so listeners must cope with both.
            leagueUpdatedSignal.Dispatch(current);
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
