/*
 * Signs a listed player in one request. Execute works out what is needed in each currency, stops
 * at the first one that falls short, and otherwise retains the command and asks the service. The
 * answer comes back through OnSigned, which reports the purchase, or OnError, which picks the
 * dialog. After Retain each path has to end in Release or Fail.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.config.scouting.controller;

/// <summary>
/// Signs a listed player after checking the price and the salary still due this season. The entry leaves the
/// list through the backend's push, not here. A refusal for want of money shows only the money dialog and the
/// shop; any other refusal means someone else was faster, so the player-sold dialog shows. Both reload the list.
/// </summary>
public class BuyScoutingFieldPlayerCommand : Command
{
    public const string ERROR_PREFIX = "Cannot buy scouting";

    [Inject]
    public FieldPlayerScoutingVO fscouting { get; set; } = null!;

    [Inject]
    public IScoutingService scoutingService { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public ReloadScoutingSignal reloadScouting { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        var price = fscouting.Price;
        var player = fscouting.fieldPlayer;
        // An entry without a price or a player cannot be bought, so the list it belongs to is
        // loaded again and the command fails without a dialog.
        if (price is null || player is null)
        {
            reloadScouting.Dispatch(fscouting.scouting);
            Fail();
            return;
        }

        var salaryDue = ScoutingSigningCosts.SalaryStillDue(seasonModel.Current, player.salary, GameTimer.Now);
        // Salary is owed in currency1 whatever the price is in. With 200 of salary due, a price of
        // 500 in currency1 needs 700 of currency1 and no currency2, while a price of 30 in
        // currency2 needs 30 of currency2 and 200 of currency1.
        var neededCoins = price.currency == Currency.currency2 ? price.amount : 0;
        var neededBudget = salaryDue + (price.currency == Currency.currency1 ? price.amount : 0);
        // The second check is skipped when the first fails, so a player short of both is sent to
        // the shop for currency2 only. The command is not retained yet, so a plain return ends it.
        if (!Afford(Currency.currency2, neededCoins) || !Afford(Currency.currency1, neededBudget))
        {
            return;
        }

        Retain();
        // The price and player read above are handed to the callbacks, so the report and the
        // dialog use the values that were checked, not ones read again later.
        scoutingService.BuyScoutingFieldPlayer(clubModel.MyClub?.realmId, player, _ => OnSigned(price), errors => OnError(errors, player));
    }

    /// <summary>
    /// More than a test: a shortfall also opens the shop for that currency.
    /// </summary>
    private bool Afford(Currency currency, long amount)
    {
        if (CurrencyUtil.CheckCurrency(playerModel.MyPlayer, currency, amount, true))
        {
            return true;
        }

        openShopSignal.Dispatch(currency);
        return false;
    }

    private void OnSigned(PricingVO price)
    {
        // Only the price is reported; the salary counted in the check is not part of either event.
        analyticsService.SendCurrencyEvent(price.currency, price.amount, "scouting:buy");
        analyticsService.SendDesignEvent("scouting.sign", new Dictionary<string, object> { ["currency"] = price.currency.ToString(), ["price"] = price.amount });
        Release();
    }

    /// <summary>
    /// Reload and Fail sit in Always so that the money refusals and the sold case all end the
    /// retained command.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors, FieldPlayerVO player) =>
        new ErrorHandler(errors, ERROR_PREFIX)
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => OfferShop(Currency.currency1))
            .OnError(ErrorCodes.INSUFFICIENT_CREDIT2, () => OfferShop(Currency.currency2))
            .OnUnhandledError(() => ShowSold(player))
            .Always(() =>
            {
                reloadScouting.Dispatch(fscouting.scouting);
                Fail();
            })
            .Handle();

    private void OfferShop(Currency currency)
    {
        openShopSignal.Dispatch(currency);
        // The keys contain the enum member's name, for example dialog_message_currency1_missing,
        // so renaming a Currency member would break the lookup and show the raw key.
        messageFactory.ShowDefaultInfoMessage(Text($"dialog_message_{currency}_missing"), Text($"dialog_headline_{currency}_missing"), null);
    }

    private void ShowSold(FieldPlayerVO player) =>
        messageFactory.ShowDefaultErrorMessage(Localization.Format("dialog_body_fieldplayer_sold", player.name), Text("dialog_headline_fieldplayer_sold"), null, false);

    private static string Text(string key) => Localization.Get(key) ?? key;
}
