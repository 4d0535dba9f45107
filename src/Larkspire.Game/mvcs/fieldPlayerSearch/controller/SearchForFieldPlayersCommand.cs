/*
 * Runs a market search for the injected query and reports how it ended. Execute hands two
 * callbacks to the player service: OnFound passes the players on through
 * SearchResultAvailableSignal, and OnError logs the errors and raises SearchFailedSignal. Both
 * also count the outcome in analytics and then end the command.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.api;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.config;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.controller;

/// <summary>Searches the own realm's transfer market; a failure is counted, logged and told to the screen.</summary>
public class SearchForFieldPlayersCommand : Command
{
    [Inject]
    public FieldPlayerQueryVO query { get; set; } = null!;

    [Inject]
    public IFieldPlayerService fieldPlayerService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public SearchResultAvailableSignal searchResultAvailableSignal { get; set; } = null!;

    [Inject]
    public SearchFailedSignal searchFailedSignal { get; set; } = null!;

    public override void Execute()
    {
        // Pairs with Release in OnFound and Fail in OnError, because the answer arrives through a
        // callback; a new way out of the command needs one of the two as well.
        Retain();
        // Without a club the realm id passed here is null; FieldPlayerSearchMediator refuses that
        // case before it dispatches a query.
        fieldPlayerService.SeachForFieldPlayers(clubModel.MyClub?.realmId, query, OnFound, OnError);
    }

    private void OnFound(List<FieldPlayerVO> players)
    {
        analyticsService.SendDesignEvent("behaviour:findFieldPlayers:success", 1f);
        searchResultAvailableSignal.Dispatch(players);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        analyticsService.SendDesignEvent("behaviour:findFieldPlayers:fail", 1f);
        ErrorHandler.LogError(errors, "Cannot search for fieldPlayers:");
        // FieldPlayerSearchMediator answers this by enabling the search button, which the view
        // disabled when the search began.
        searchFailedSignal.Dispatch();
        Fail();
    }
}
