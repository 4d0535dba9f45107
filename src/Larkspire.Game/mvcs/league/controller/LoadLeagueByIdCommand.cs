/*
 * Fetches one league by id and adds it to the league model without touching Current. The command
 * is retained while the service call is open; OnLoaded stores and announces the league and then
 * releases, while OnError ends the command with Fail.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.league.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.league.controller;

/// <summary>Loads another league by its id into the league model; the current league stays as it is.</summary>
public class LoadLeagueByIdCommand : Command
{
    public const string ERROR_PREFIX = "Cannot load league by id";

    [Inject]
    public ObjectId LeagueId { get; set; } = null!;

    [Inject]
    public ILeagueService leagueService { get; set; } = null!;

    [Inject]
    public LeagueUpdatedSignal leagueUpdatedSignal { get; set; } = null!;

    [Inject]
    public ILeagueModel leagueModel { get; set; } = null!;

    public override void Execute()
    {
        // Retain comes before the call, since the answer arrives through callbacks that end the
        // command.
        Retain();
        leagueService.LoadLeagueById(LeagueId, OnLoaded, OnError);
    }

    private void OnLoaded(LeagueVO? league)
    {
        if (league is not null)
        {
            // Added before the signal, so listeners that look in the model find it.
            leagueModel.Add(league);
            leagueUpdatedSignal.Dispatch(league);
        }

        // Reached for a null league too, so the command does not stay open.
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX).Always(Fail).Handle();
}
