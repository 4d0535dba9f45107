/*
 * Hires the injected offer. Execute checks the player's balance, then the season, and only then
 * retains the command and asks the staff service. Success comes back through the one-argument
 * OnInstanceLoaded, which stores the instance with the base class, leaves the menu, invalidates
 * the club's squad dynamic, reports analytics and releases. Errors go to OnError, which may show a
 * message and open the shop, and which ends the command through Fail.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>
/// Hires an offer. Short of the base price the shop opens on its currency without asking the backend; an offer
/// whose contract follows the season needs a running one. The backend prices the hire itself.
/// </summary>
public class BuyEmployeeCommand : AbstractEmployeeInstanceCommand
{
    public const string BUY_EVENT = "employer:buy:";
    public const string STAFF_BUY_EVENT = "staff.buy";

    [Inject]
    public EmployeeVO Employee { get; set; } = null!;

    [Inject]
    public bool Replace { get; set; }

    [Inject]
    public SwitchMenuBackSignal SwitchMenuBackSignal { get; set; } = null!;

    [Inject]
    public OpenShopSignal OpenShopSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService AnalyticsService { get; set; } = null!;

    [Inject]
    public ISquadDynamicModel SquadDynamicModel { get; set; } = null!;

    [Inject]
    public IClubModel ClubModel { get; set; } = null!;

    [Inject]
    public ISeasonModel SeasonModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory MessageFactory { get; set; } = null!;

    public override void Execute()
    {
        // An offer without pricing is checked as a default PricingVO, so the currency can be read
        // below without a null check.
        var price = Employee.pricing ?? new PricingVO();
        if (!CurrencyUtil.CheckCurrency(PlayerModel.MyPlayer, price, true))
        {
            // Nothing has been retained at this point, so the command returns without a Release.
            OpenShopSignal.Dispatch(price.currency);
            return;
        }

        var season = SeasonModel.Current;
        // A null contractDuration marks a contract that lasts as long as the season. A season
        // ending exactly now still passes. An offer with its own duration skips the whole test, so
        // the season handed to BuyEmployee may then be null.
        if (Employee.contractDuration is null && (season is null || season.isFinished || season.endTime < GameTimer.Now))
        {
            Fail();
            return;
        }

        Retain();
        StaffService.BuyEmployee(Employee, season, Replace, OnInstanceLoaded, OnError);
    }

    public override void OnInstanceLoaded(EmployeeInstanceVO? instance)
    {
        // Release is held back here because the steps below still use the command's injected
        // members; it is called as the last step instead. Replace makes the base class clear the
        // category and its timers first.
        OnInstanceLoaded(instance, false, Replace);
        SwitchMenuBackSignal.Dispatch(false);
        SquadDynamicModel.Invalidate(ClubModel.MyClub);
        var price = Employee.pricing;
        var shortCode = Employee.shortCode ?? "";
        // The short code is appended to the prefix, so code "abc" is reported as
        // "employer:buy:abc". The amounts sent below are the offer's own pricing, not a figure
        // returned with the instance.
        AnalyticsService.SendDesignEvent(BUY_EVENT + shortCode, 1f);
        AnalyticsService.SendCurrencyEvent(price?.currency ?? Currency.none, price?.amount ?? 0, BUY_EVENT + shortCode);
        AnalyticsService.SendDesignEvent(STAFF_BUY_EVENT, new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["shortCode"] = shortCode,
            ["currency"] = (price?.currency ?? Currency.none).ToString(),
            ["price"] = price?.amount ?? 0L,
            ["source"] = Employee.source.ToString(),
        });
        Release();
    }

    /// <summary>
    /// Both credit errors name a currency, so Refused also opens the shop on it; too many instances
    /// passes null and shows only the message. Fail is registered through Always because the
    /// command was retained in Execute and has to be ended.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors) =>
        new ErrorHandler(errors, "Cannot buy employer")
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => Refused("currency1_missing", Currency.currency1))
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT2, () => Refused("currency2_missing", Currency.currency2))
            .OnError(ErrorCodes.TOO_MANY_INSTANCES, () => Refused("too_many_instances", null))
            .Always(Fail)
            .Handle();

    // The headline key's text goes into the message and the message key's text into the headline.
    private void Refused(string what, Currency? shop)
    {
        // A missing translation falls back to the key itself, so "currency1_missing" without a
        // text shows as "dialog_headline_currency1_missing".
        var message = Localization.Get("dialog_headline_" + what) ?? "dialog_headline_" + what;
        var headline = Localization.Get("dialog_message_" + what) ?? "dialog_message_" + what;
        MessageFactory.ShowDefaultErrorMessage(message, headline, null, false);
        if (shop is { } currency)
        {
            OpenShopSignal.Dispatch(currency);
        }
    }
}
