/*
 * Ends a running club preparation through the backend, paying with currency2 when usePremium is
 * above 0. Execute checks the player's balance, marks the instance finished and retains the
 * command until the service answers. OnFinished stores and announces the reply before reporting
 * analytics, while OnError takes the mark back and fails the command. Every path after Retain has
 * to end in Release or Fail.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.controller;

/// <summary>
/// Finishes the running preparation, for coins before its end or free after it. The instance counts as finished
/// at once, so the screens stop offering the finish; every error undoes that.
/// </summary>
public class FinishClubPreparationInstanceCommand : Command
{
    [Inject]
    public IClubPreparationInstanceModel clubPreparationModel { get; set; } = null!;

    [Inject]
    public IClubPreparationService clubPreparationService { get; set; } = null!;

    [Inject]
    public ClubPreparationInstanceUpdatedSignal clubPreparationUpdatedSignal { get; set; } = null!;

    [Inject]
    public ClubPreparationInstanceVO instance { get; set; } = null!;

    /// <summary>
    /// The price in currency2, 0 for a free finish. The same number feeds the balance check, the
    /// request and the analytics.
    /// </summary>
    [Inject]
    public int usePremium { get; set; }

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    /// <summary>
    /// Kept from the instance before the call, because the reply handed to OnFinished may be null.
    /// </summary>
    private string? preparationId;

    public override void Execute()
    {
        // Runs before anything is changed or retained, so a player short of coins gets the shop
        // and the instance stays as it was.
        if (!CurrencyUtil.CheckCurrency(playerModel.MyPlayer, Currency.currency2, usePremium, true))
        {
            openShopSignal.Dispatch(Currency.currency2);
            return;
        }

        // A second dispatch for the same instance stops here while the first is still under way,
        // so only one finish request is sent.
        if (instance.isFinished)
        {
            return;
        }

        instance.isFinished = true;
        preparationId = instance.preparation?.preparationId;
        Retain();
        clubPreparationService.FinishClubPreparationInstance(instance, usePremium, OnFinished, OnError);
    }

    private void OnFinished(ClubPreparationInstanceVO? reply)
    {
        // The model comes first: ClubPreparationListMediator compares the dispatched object with
        // the one the model holds and ignores any other.
        clubPreparationModel.Add(reply);
        clubPreparationUpdatedSignal.Dispatch(reply);
        var eventName = "clubPreparation:finish:" + preparationId;
        // A free finish spends nothing, so it sends the two design events but no currency event.
        if (usePremium > 0)
        {
            analyticsService?.SendCurrencyEvent(Currency.currency2, usePremium, eventName);
        }

        analyticsService?.SendDesignEvent("clubPreparation.finish", new Dictionary<string, object>
        {
            ["id"] = preparationId ?? string.Empty,
            ["price"] = usePremium,
        });
        analyticsService?.SendDesignEvent(eventName, 1f);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        // Reset before the handlers run, so the finish can be tried again whatever the error was.
        // Always(Fail) then ends the retained command for known and unknown codes alike.
        instance.isFinished = false;
        new ErrorHandler(errors, "Cannot finish club preparation instance:")
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT2, ShowMissingCoins)
            .OnError(ErrorCodes.CLUB_PREPARATION_INSTANCE_STILL_ACTIVE, () => instance.isFinished = false)
            .Always(Fail)
            .Handle();
    }

    // The same dialog as the device's own check, with its two texts in the same places.
    private void ShowMissingCoins()
    {
        openShopSignal.Dispatch(Currency.currency2);
        messageFactory.ShowDefaultInfoMessage(
            Localization.Get("dialog_headline_currency2_missing") ?? "dialog_headline_currency2_missing",
            Localization.Get("dialog_message_currency2_missing") ?? "dialog_message_currency2_missing",
            null);
    }
}
