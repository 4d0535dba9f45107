/*
 * Starts a scouting run for a listed player. Execute checks that realm and player are known and
 * sends the request; OnStarted puts the returned run into the model, refreshes the screen, arms
 * the timer for its end and reports the start. OnError only has to end the retained command.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.scouting.controller;

/// <summary>
/// Starts a run of a listed player; the backend decides its level, end and price. A run still going or a list being
/// renewed is no fault of the user: nothing is shown or logged as an error.
/// </summary>
public class ScoutFieldPlayerCommand : Command
{
    public const string ERROR_PREFIX = "Cannot scout field player";

    [Inject]
    public FieldPlayerScoutingVO scoutingFieldPlayer { get; set; } = null!;

    [Inject]
    public IScoutingService scoutingService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IScoutingModel scoutingModel { get; set; } = null!;

    [Inject]
    public ScoutingUpdatedSignal updateSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerScoutingInstanceFinishedSignal instanceFinishedSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public LoadScoutingSignal loadScouting { get; set; } = null!;

    public override void Execute()
    {
        // With no realm or no player the entry cannot be scouted, so the list is loaded afresh
        // instead. Nothing is retained yet, so returning is enough.
        if (clubModel.MyClub?.realmId is not { } realmId || scoutingFieldPlayer?.fieldPlayer is not { } player)
        {
            loadScouting.Dispatch();
            return;
        }

        Retain();
        scoutingService.ScoutFieldPlayer(realmId, player, OnStarted, OnError);
    }

    private void OnStarted(FieldPlayerScoutingInstanceVO run)
    {
        // Both model calls come before the update signal, so that views redrawing on it already
        // see the run.
        scoutingModel.StartScouting(run);
        scoutingModel.AddScoutingInsanceToScouting(scoutingModel.Current, run);
        updateSignal.Dispatch(scoutingModel.Current);
        // Loading the list arms the same kind of timer for runs it finds going; this one covers
        // the new run without another load.
        GameTimer.AddTimer(run.finishTimeStamp, instanceFinishedSignal.Dispatch, run);
        analyticsService.SendDesignEvent("scouting:start", 1);
        // An entry without a price is reported as Currency.none with a price of 0, so the event
        // has both fields in either case.
        var price = scoutingFieldPlayer.Price;
        analyticsService.SendDesignEvent("scouting.start", new Dictionary<string, object>
        {
            ["currency"] = (price?.currency ?? Currency.none).ToString(),
            ["price"] = price?.amount ?? 0,
        });
        Release();
    }

    /// <summary>
    /// The two ignored codes still reach Always, because the command was retained and must end
    /// whatever the error.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, ERROR_PREFIX)
            .Ignore(ErrorCodes.SCOUTING_INSTANCE_STILL_ACTIVE)
            .Ignore(ErrorCodes.SCOUTING_LOCKED_ERROR)
            .Always(Fail)
            .Handle();
}
