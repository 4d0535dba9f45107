/*
 * Asks the service to collect the rewards of one summary and keeps the command retained until a
 * callback ends it. Success stores the summary, announces it, shows a message and releases;
 * failure logs, shows an error, announces the unchanged summary and fails.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.seasonSummary.controller;

/// <summary>
/// Collects a summary's rewards and tells the player. A failed collection shows the error and the summary again,
/// so its collect button, switched off by the tap, comes back.
/// </summary>
public class CollectSeasonSummaryRewardsCommand : Command
{
    /// <summary>
    /// Used only for the log; the two keys below are for player messages and double as the text
    /// when no translation exists.
    /// </summary>
    public const string ERROR_PREFIX = "Cannot collect season summary rewards";
    public const string TOAST_KEY = "season_summary_toast_pack_recieved";
    public const string ERROR_KEY = "error_message_season_summary_collect";

    [Inject]
    public SeasonSummaryVO seasonSummary { get; set; } = null!;

    [Inject]
    public ISeasonSummaryService seasonSummaryService { get; set; } = null!;

    [Inject]
    public SeasonSummaryUpdatedSignal SeasonSummaryUpdatedSignal { get; set; } = null!;

    [Inject]
    public ISeasonSummaryModel seasonSummaryModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        seasonSummaryService.CollectRewards(seasonSummary, OnCollected, OnError);
    }

    private void OnCollected(SeasonSummaryVO? summary)
    {
        // A reply without a summary falls back to the injected one, so the model and the signal
        // get a non-null value.
        var collected = summary ?? seasonSummary;
        // Stored before the dispatch, so that listeners find it in the model. Latest is not
        // assigned here.
        seasonSummaryModel.Add(collected);
        SeasonSummaryUpdatedSignal.Dispatch(collected);
        MessageFactory.ShowDefaultInfoMessage(Localization.Get(TOAST_KEY, true) ?? TOAST_KEY, null, null);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        // This only writes the log, so the player's message, the signal and Fail follow as
        // separate steps.
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        MessageFactory.ShowDefaultErrorMessage(Localization.Get(ERROR_KEY, true) ?? ERROR_KEY, null, null, false);
        SeasonSummaryUpdatedSignal.Dispatch(seasonSummary);
        Fail();
    }
}
