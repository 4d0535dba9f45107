/*
 * Links the season-summary tile to the model and the overlay queue: updates flow into the view's
 * Data, and the view's OpenSignal comes back here to open the overlay.
 */
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>
/// Hands the tile the model's latest summary and every update of that very record; an older season's update is
/// ignored. A tap queues the summary's overlay, where its rewards are collected.
/// </summary>
public class SeasonSummaryHomeNotificationMediator : Mediator
{
    [Inject]
    public SeasonSummaryHomeNotificationView View { get; set; } = null!;

    [Inject]
    public ISeasonSummaryModel SeasonSummaryModel { get; set; } = null!;

    [Inject]
    public SeasonSummaryUpdatedSignal SeasonSummaryUpdatedSignal { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        SeasonSummaryUpdatedSignal.AddListener(OnUpdated);
        View.OpenSignal.AddListener(OnOpen);
        // Runs the model's present summary through the same check, so one loaded before
        // registration shows without waiting for an update.
        OnUpdated(SeasonSummaryModel.Latest);
    }

    public override void OnRemove()
    {
        SeasonSummaryUpdatedSignal.RemoveListener(OnUpdated);
        View.OpenSignal.RemoveListener(OnOpen);
        base.OnRemove();
    }

    private void OnUpdated(SeasonSummaryVO? summary)
    {
        // Compares by reference, so the model must already hold a new record as Latest when the
        // signal fires, or the update is dropped. A null leaves the tile's earlier data in place.
        if (summary is not null && ReferenceEquals(summary, SeasonSummaryModel.Latest))
        {
            View.Data = summary;
        }
    }

    private void OnOpen(SeasonSummaryVO? summary)
    {
        // Null is possible: the debug switch can show the tile without data, and a tap then does
        // nothing.
        if (summary is not null)
        {
            OpenOverlaySignal.Dispatch(new SeasonSummaryOverlayParameter { OverlayDataVO = summary });
        }
    }
}
