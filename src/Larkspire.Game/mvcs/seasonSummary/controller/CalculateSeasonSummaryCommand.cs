/*
 * Sends one summary to the service and reports the outcome through the update signal, whichever
 * way it ends. The command stays retained while the request runs; success stores the result as the
 * latest summary and releases it, failure ends it with Fail.
 */
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.controller;

/// <summary>
/// Has the backend calculate a summary still open. A failure leaves it uncalculated and shows it again, so the
/// screens keep their close button and the next showing tries again.
/// </summary>
public class CalculateSeasonSummaryCommand : Command
{
    public const string ERROR_PREFIX = "Cannot calculate season summary";

    [Inject]
    public SeasonSummaryVO SeasonSummary { get; set; } = null!;

    [Inject]
    public ISeasonSummaryService SeasonSummaryService { get; set; } = null!;

    [Inject]
    public ISeasonSummaryModel SeasonSummaryModel { get; set; } = null!;

    [Inject]
    public SeasonSummaryUpdatedSignal SeasonSummaryUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        // A summary that is already calculated is only announced again, without a request.
        if (SeasonSummary.calculated.HasValue)
        {
            SeasonSummaryUpdatedSignal.Dispatch(SeasonSummary);
            return;
        }

        // Must come before the request, so that the command is still alive when a callback
        // arrives.
        Retain();
        SeasonSummaryService.CalculateSeasonSummary(SeasonSummary, OnCalculated, OnError);
    }

    private void OnCalculated(SeasonSummaryVO? summary)
    {
        // A reply without a summary falls back to the injected one.
        var updated = summary ?? SeasonSummary;
        SeasonSummaryModel.Latest = updated;
        SeasonSummaryUpdatedSignal.Dispatch(updated);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) => new ErrorHandler(errors, ERROR_PREFIX).Always(OnFailed).Handle();

    private void OnFailed()
    {
        // Cleared so that the check in Execute lets a later attempt through.
        SeasonSummary.calculated = null;
        SeasonSummaryUpdatedSignal.Dispatch(SeasonSummary);
        Fail();
    }
}
