/*
 * Sells an item by showing the outcome first and asking the backend second. Execute removes the
 * item, adds a provisional credit, announces both and shows the sold message, then retains the
 * command and sends the request. OnSold announces the replied inventory and sends analytics.
 * OnError reverses the two local changes, using the inventory and credit that Execute kept in
 * fields.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.controller;

/// <summary>
/// Sells one owned item: it leaves the list and its price shows in the balance at once, as a provisional credit the
/// backend's account record replaces; a refusal brings both back.
/// </summary>
public class SellItemCommand : Command
{
    public const string SOLD_KEY = "inventory_sell_item_sold_succesfull_message";
    public const string SOLD_EVENT = "inventoryItem:sold:";
    public const string SOLD_DATA_EVENT = "inventory.item.sold";
    public const string ERROR_PREFIX = "Cannot sell inventory item";

    /// <summary>
    /// Holds what the deletion returned, for OnError to announce again; null when it returned no
    /// inventory.
    /// </summary>
    private InventoryVO? inventory;
    /// <summary>
    /// The handle for taking the credit back. OnError alone uses it; a successful sale leaves the
    /// credit in place for the account record to replace.
    /// </summary>
    private ProvisionalCredit? credit;

    [Inject]
    public IInventoryService inventoryService { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    [Inject]
    public InventoryItemInstanceVO itemInstanceVo { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        // Both Execute and OnError rely on the own player being loaded; there is no path for a
        // missing one.
        var player = playerModel.MyPlayer!;
        inventory = inventoryModel.DeleteItemForPlayer(player.id, itemInstanceVo);
        if (inventory is not null)
        {
            inventoryUpdatedSignal.Dispatch(inventory);
        }

        // An instance without an item is credited with 0. The signal follows the credit, so that
        // views read the raised balance.
        credit = playerModel.CreditProvisionally((int)Currency.currency2, itemInstanceVo.item?.sellPrice ?? 0);
        playerUpdatedSignal.Dispatch(player);
        var sold = Localization.Get(SOLD_KEY) ?? SOLD_KEY;
        // Shown before the backend has answered, so a refused sale will already have displayed
        // this message.
        messageFactory.ShowDefaultInfoMessage(sold.ToUpper(System.Globalization.CultureInfo.CurrentCulture), null, null);
        // Retained only now, after the local changes, because the request is the one step that
        // outlasts Execute.
        Retain();
        inventoryService.SellItem(itemInstanceVo, OnSold, OnError);
    }

    private void OnSold(InventoryVO? replied)
    {
        // The reply is announced but not stored by this command, and without one the list stays as
        // Execute left it.
        if (replied is not null)
        {
            inventoryUpdatedSignal.Dispatch(replied);
        }

        var itemId = itemInstanceVo.item?.id?.ToString() ?? "";
        analyticsService?.SendDesignEvent(SOLD_EVENT + itemId, 1f);
        analyticsService?.SendDesignEvent(SOLD_DATA_EVENT, new Dictionary<string, object>
        {
            ["itemId"] = itemId,
            ["itemType"] = (itemInstanceVo.item?.type ?? default).ToString(),
            ["price"] = itemInstanceVo.item?.sellPrice ?? 0,
        });
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        var player = playerModel.MyPlayer!;
        // The item goes back before the inventory is announced, so listeners do not redraw the
        // list without it.
        inventoryModel.AddItemForPlayer(player.id, itemInstanceVo);
        if (inventory is not null)
        {
            inventoryUpdatedSignal.Dispatch(inventory);
        }

        // The credit is undone before the player is announced; the other way round, views would
        // show the raised balance again.
        credit?.Undo();
        playerUpdatedSignal.Dispatch(player);
        // ITEM_NOT_IN_INVENTORY is exempted from the usual error handling, but it still undoes the
        // sale and fails the command like any other code.
        new ErrorHandler(errors, ERROR_PREFIX).Ignore(ErrorCodes.ITEM_NOT_IN_INVENTORY).Handle();
        Fail();
    }
}
