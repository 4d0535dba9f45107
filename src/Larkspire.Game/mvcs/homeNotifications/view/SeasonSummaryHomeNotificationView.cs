using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>
/// The season-summary tile: shown while the latest summary still has rewards to collect, or is not calculated
/// yet. The stack asks every frame, so the tile goes the frame after the rewards are collected.
/// </summary>
public class SeasonSummaryHomeNotificationView : View, IRenderer<SeasonSummaryVO?>, IStackableActionView
{
    public const string ForceSeasonSummaryOnKey = DebugSwitches.SeasonSummaryOn;

    public readonly Signal<SeasonSummaryVO?> OpenSignal = new();

    public SeasonSummaryVO? Data { get; set; }

    public bool IsAvailable
    {
        get
        {
            // The developer switch; a release build reads it as off.
            return DebugSwitches.IsOneSet(ForceSeasonSummaryOnKey) || Data is { } summary && (summary.calculated is null || summary.clubSummary is null || !summary.clubSummary.rewardsCollected);
        }
    }

    /// <summary>The tile's button.</summary>
    public void OpenSeasonSummary() => OpenSignal.Dispatch(Data);
}
