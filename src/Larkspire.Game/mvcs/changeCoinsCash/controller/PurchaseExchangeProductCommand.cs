/*
 * Spends coins on a currency pack through the payment backend. Execute retains the command and
 * waits for one of two callbacks: success records the spending, shows a message and requests a
 * player reload, while failure only shows a message. Both release the command, and no balance is
 * changed here.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.changeCoinsCash.controller;

/// <summary>Buys a budget pack with coins through the backend, which sets price and balances; bound by no context.</summary>
public class PurchaseExchangeProductCommand : Command
{
    public const string SUCCESS_KEY = "shop_currencypacks_purchase_success";
    public const string FAIL_KEY = "shop_currencypacks_purchase_fail";
    public const string EVENT_PREFIX = "changeCoinsCash:";

    [Inject]
    public ProductVO product { get; set; } = null!;

    [Inject]
    public IPaymentBackendService paymentBackendService { get; set; } = null!;

    [Inject]
    public LoadPlayerSignal loadPlayerSignal { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        paymentBackendService.BuyCurrencyPack(product, bought =>
        {
            // A bought product without a coin cost is recorded as 0.
            analyticsService.SendCurrencyEvent(Currency.currency2, bought.currency2Cost ?? 0, EVENT_PREFIX + bought.name);
            // Falls back from the localized name to the raw name, then to empty text.
            var name = Localization.Get(bought.name) ?? bought.name ?? string.Empty;
            messageFactory.ShowDefaultInfoMessage(Localization.Format(SUCCESS_KEY, name), null, null);
            loadPlayerSignal.Dispatch();
            Release();
        }, _ =>
        {
            messageFactory.ShowDefaultInfoMessage(Localization.Get(FAIL_KEY) ?? FAIL_KEY, null, null);
            // The error details are dropped and the command ends through Release, not Fail.
            Release();
        });
    }
}
