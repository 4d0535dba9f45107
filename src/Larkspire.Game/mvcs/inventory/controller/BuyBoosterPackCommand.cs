/*
 * Buys an amount of one pack type with currency2, after a local check that the player can pay.
 * When the check fails, the shop is opened and no request is sent. Otherwise the command is
 * retained and the service answers through OnBought or OnError. Both failure paths dispatch the
 * optional failed signal before Fail, and success stores the replied inventory before announcing
 * it.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.controller;

/// <summary>
/// Buys packs with coins. Nothing changes on the device before the reply: the backend debits the coins, which
/// arrive with its account record, and answers the inventory with the new packs.
/// </summary>
public class BuyBoosterPackCommand : Command
{
    public const string CURRENCY_EVENT = "boosterPacks:buy";
    public const string BOUGHT_EVENT = "boosterPack:bought:";
    public const string BOUGHT_DATA_EVENT = "boosterPack.bought";
    public const string ERROR_PREFIX = "Cannot buy booster packs";

    [Inject]
    public IInventoryService inventoryService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public BoosterPackVO pack { get; set; } = null!;

    [Inject]
    public int amount { get; set; }

    [Inject]
    public BoosterPacksBoughtSignal boosterPacksBoughtSignal { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    /// <summary>The shop's, where one is open: told of every failure, so that its buy button works again.</summary>
    [Inject(Optional = true)]
    public BuyBoosterPackFailedSignal? buyBoosterPackFailedSignal { get; set; }

    public override void Execute()
    {
        // The total for the whole purchase: 3 packs at 40 each give 120. It is computed once and
        // handed on to OnBought, so the check and the analytics use the same figure.
        var price = unchecked(amount * pack.currency2);
        // This branch runs before Retain, so nothing is pending when it fails; the local check
        // spares a request that the balance cannot cover.
        if (!CurrencyUtil.CheckCurrency(playerModel.MyPlayer, Currency.currency2, price, true))
        {
            openShopSignal.Dispatch(Currency.currency2);
            buyBoosterPackFailedSignal?.Dispatch();
            Fail();
            return;
        }

        Retain();
        inventoryService.BuyBoosterPack(pack, amount, inventory => OnBought(inventory, price), OnError);
    }

    private void OnBought(InventoryVO? inventory, int price)
    {
        // The model takes the inventory before the signal goes out, so a listener that reads the
        // model sees the new packs.
        inventoryModel.Add(inventory);
        if (inventory is not null)
        {
            inventoryUpdatedSignal.Dispatch(inventory);
        }

        // Sent even when the reply held no inventory, since the purchase itself went through.
        boosterPacksBoughtSignal.Dispatch();
        var packId = pack.id?.ToString() ?? "";
        // The currency event carries the total price, while the design event carries the number of
        // packs.
        analyticsService?.SendCurrencyEvent(Currency.currency2, price, CURRENCY_EVENT);
        analyticsService?.SendDesignEvent(BOUGHT_EVENT + packId, amount);
        analyticsService?.SendDesignEvent(BOUGHT_DATA_EVENT, new Dictionary<string, object> { ["amount"] = amount, ["pack"] = packId, ["coins"] = price });
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        // The backend can still refuse for lack of credit after the local check passed, and then
        // the shop opens just as it does in Execute.
        new ErrorHandler(errors, ERROR_PREFIX).OnError(ErrorCodes.INSUFFICIENT_CREDIT2, () => openShopSignal.Dispatch(Currency.currency2)).Handle();
        buyBoosterPackFailedSignal?.Dispatch();
        Fail();
    }
}
