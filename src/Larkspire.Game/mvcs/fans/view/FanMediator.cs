/*
 * Connects FanView with the fan model and the device's share sheet. Registration fills the view
 * from the model, and from then on FanBonusUpdatedSignal replaces the shown record whenever a new
 * one is loaded. The view raises inviteSignal after the player has confirmed; OnInvite then builds
 * the link, hands it to the share sheet and sends the design event.
 */
using System.Globalization;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fans.config;
using com.quorvane.larkspire.mvcs.fans.model.api;
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.mvcs.fans.view.ui.renderer;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Device;

namespace com.quorvane.larkspire.mvcs.fans.view;

/// <summary>Shows the fan bonus as it changes and shares the invite link that makes new players the manager's fans.</summary>
public class FanMediator : Mediator
{
    /// <summary>
    /// Placeholder 0 is the share link and 1 to 6 are three name and value pairs, giving
    /// link?clickid=id&amp;c=value&amp;pid=value. The format adds the question mark, so the link
    /// must not bring its own.
    /// </summary>
    public const string ShareFormat = "{0}?{1}={2}&{3}={4}&{5}={6}";
    public const string ShareTitle = "Select App To Share With";
    public const string ShareErrorKey = "dialog_error_body_share";
    public const string ShareEvent = "fans:share";

    [Inject]
    public FanView view { get; set; } = null!;

    [Inject]
    public IFanModel fanModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public FanBonusUpdatedSignal fanBonusUpdatedSignal { get; set; } = null!;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal TrackGameAnalyticsDesignEventSignal { get; set; } = null!;

    /// <summary>The host's share sheet; found among the run's platform services when not set.</summary>
    public IShareSheet? shareSheet { get; set; }

    public override void OnRegister()
    {
        base.OnRegister();
        view.inviteSignal.AddListener(OnInvite);
        fanBonusUpdatedSignal.AddListener(OnFanBonusUpdated);
        // The signal only reports later loads, so the record already held by the model is shown
        // here.
        view.Data = fanModel.FanBonusVO ?? new FanBonusVO();
    }

    public override void OnRemove()
    {
        view.inviteSignal.RemoveListener(OnInvite);
        // Left in place, this listener would go on writing to the view of a removed mediator.
        fanBonusUpdatedSignal.RemoveListener(OnFanBonusUpdated);
        base.OnRemove();
    }

    private void OnFanBonusUpdated(FanBonusVO bonus) => view.Data = bonus;

    private void OnInvite()
    {
        var text = string.Format(CultureInfo.InvariantCulture, ShareFormat,
            configurationModel.GameConfiguration?.shareLink, "clickid", playerModel.MyPlayer?.id?.ToString(),
            "c", "fennmoor_fan_link_campaignid", "pid", "fennmoor_fan_link");
        try
        {
            // A sheet set from outside wins over the one found in the scene. Having none is thrown
            // as the same exception as a failed share, so both end in the one catch below.
            var sheet = shareSheet ?? FindObjectOfType<PlatformSdks>(true)?.ShareSheet
                ?? throw new ShareFailedException("This run has no share sheet.");
            sheet.Share(text, true, ShareTitle);
        }
        catch (ShareFailedException e)
        {
            GameLog.Error("Cannot share the fan link: " + e.Message);
            UiMessageFactory.ShowDefaultErrorMessage(Localization.Get(ShareErrorKey) ?? ShareErrorKey, null, null, false);
        }

        TrackGameAnalyticsDesignEventSignal.Dispatch(ShareEvent, 1f);
    }
}
