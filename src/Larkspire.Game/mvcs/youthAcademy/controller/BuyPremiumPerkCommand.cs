/*
 * Sends the purchase of a premium perk to the backend and unlocks the perk only once that
 * succeeds. Execute retains the command, and exactly one of the two callbacks is meant to end it:
 * OnBought with Release, OnError with Fail. Both dispatch PerkPurchaseFinishedSignal first, so a
 * listener must look at the perk's unlockedUntil to tell a purchase from a failure.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.controller;

/// <summary>
/// Buys the set's premium perk: on success it is usable until the set ends, remembered on this device; the screen
/// hears the end of the purchase either way.
/// </summary>
public class BuyPremiumPerkCommand : Command
{
    public const string PremiumPerkPaidKey = "PREMIUM_PERK_PAID";
    public const string BuyPremiumPerkEvent = "academy:buyPremiumPerk";
    public const string BuyPremiumPerkDataEvent = "academy.buyPremiumPerk";

    /// <summary>
    /// Filled by type from the int that BuyPremiumPerkSignal carries; zero is a valid price and
    /// matters for analytics in OnBought.
    /// </summary>
    [Inject]
    public int useCoins { get; set; }

    [Inject]
    public AcademyPerkVO perk { get; set; } = null!;

    [Inject]
    public IYouthAcademyService youthAcademyService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public PerkPurchaseFinishedSignal perkPurchaseFinishedSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        youthAcademyService.BuyPremiumPerk(clubModel.MyClub, useCoins, perk, OnBought, OnError);
    }

    private void OnBought()
    {
        // The plain counter event stands for purchases that cost coins. A purchase with useCoins 0
        // skips it but still sends the data event below, with coins 0.
        if (useCoins != 0)
        {
            analyticsService.SendDesignEvent(BuyPremiumPerkEvent, 1);
        }

        analyticsService.SendDesignEvent(BuyPremiumPerkDataEvent, new Dictionary<string, object> { ["coins"] = useCoins });
        // What is stored is the end time, not a yes or no, so the note is tied to this set's
        // period. The invariant culture keeps the text the same under any device language.
        LocalPreferences.Store.SetString(PremiumPerkPaidKey, perk.endTimeStamp.ToString(CultureInfo.InvariantCulture));
        // Set before the signal goes out, so that listeners already find the perk unlocked.
        perk.unlockedUntil = perk.endTimeStamp;
        perkPurchaseFinishedSignal.Dispatch();
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot buy premium perk")
            .OnMissingCurrency(openShopSignal, messageFactory)
            .OnUnhandledError(() => messageFactory.ShowDefaultInfoMessage(
                Localization.Get("dialog_body_premium_perk_failed") ?? "dialog_body_premium_perk_failed",
                Localization.Get("dialog_headline_premium_perk_failed") ?? "dialog_headline_premium_perk_failed", null))
            .Always(() =>
            {
                // Dispatched on failure too, since a screen waiting for the end of the purchase
                // would otherwise hear nothing.
                perkPurchaseFinishedSignal.Dispatch();
                Fail();
            })
            .Handle();
}
