/*
 * Opens one owned pack, taking it out of the local inventory before the request and putting it
 * back if the backend refuses. The results do not arrive as callback arguments: OnOpened reads
 * them from the lists on packInstance, which Execute empties beforehand. Success announces the
 * player, the opened pack and the inventory, then sends analytics. Each failure path dispatches
 * openingBoosterPackFailed before Fail, since the pack screen waits for it.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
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
/// Opens an owned pack. The backend rolls it: its reply names the drops kept and refunded and refills the inventory,
/// and refunds reach the balance with its account record. Nothing is credited on the device.
/// </summary>
public class OpenBoosterPackCommand : Command
{
    public const string CANNOT_OPEN_BODY_KEY = "dialog_body_cannot_open_booster_pack";
    public const string CANNOT_OPEN_HEADLINE_KEY = "dialog_headline_cannot_open_booster_pack";
    public const string NOT_IN_INVENTORY_KEY = "dialog_message_booster_pack_not_in_inventory";
    public const string ERROR_PREFIX = "Cannot open boosterpack";
    public const string OPENED_EVENT = "boosterPack:opened:";
    public const string OPENED_DATA_EVENT = "boosterPack.opened";
    public const string DROPPED_EVENT = "inventoryItem:droped:";
    public const string REJECTED_EVENT = "inventoryItem:rejected:";

    [Inject]
    public BoosterPackInstanceVO packInstance { get; set; } = null!;

    [Inject]
    public IInventoryService inventoryService { get; set; } = null!;

    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    [Inject]
    public BoosterPackOpenedSignal boosterPackOpenedSignal { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    [Inject]
    public OpeningBoosterPackFailed openingBoosterPackFailed { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute()
    {
        // The removal doubles as the ownership check: it returns false when the pack could not be
        // taken out, and then no request is made.
        if (!inventoryModel.RemovePackInstanceFromInventoryForPlayerId(playerModel.MyPlayer?.id, packInstance))
        {
            messageFactory.ShowDefaultErrorMessage(Text(CANNOT_OPEN_BODY_KEY), Text(CANNOT_OPEN_HEADLINE_KEY), null, false);
            // The pack screen locks while a pack opens and unlocks on this signal.
            openingBoosterPackFailed.Dispatch(packInstance);
            // Nothing has been retained yet, so Fail ends the command at once.
            Fail();
            return;
        }

        // Emptied before each request, so drops left from an earlier attempt with the same
        // instance cannot be shown or counted as new ones.
        packInstance.droppedItems = [];
        packInstance.rejectedItems = [];
        Retain();
        inventoryService.OpenBoosterPack(packInstance, OnOpened, OnError);
    }

    private void OnOpened()
    {
        var player = playerModel.MyPlayer!;
        // This command changes nothing on the player itself; the signal lets views show the
        // balance again, as refunds may have reached it.
        playerUpdatedSignal.Dispatch(player);
        boosterPackOpenedSignal.Dispatch(packInstance, packInstance.droppedItems ?? [], packInstance.rejectedItems ?? []);
        // Read from the model because the callback brings no inventory of its own.
        if (inventoryModel.GetByPlayerId(player.id) is { } inventory)
        {
            inventoryUpdatedSignal.Dispatch(inventory);
        }

        SendAnalytics();
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        var playerId = playerModel.MyPlayer?.id;
        // Puts back the pack that Execute removed, before the inventory is announced, so that the
        // list shows it again.
        inventoryModel.AddPackInstanceToInventoryForPlayerId(playerId, packInstance);
        if (inventoryModel.GetByPlayerId(playerId) is { } inventory)
        {
            inventoryUpdatedSignal.Dispatch(inventory);
        }

        // A pack the backend does not find gets an information message of its own; Handle comes
        // last because it acts on what was registered before it.
        new ErrorHandler(errors, ERROR_PREFIX)
            .OnError(ErrorCodes.BOOSTER_PACK_NOT_IN_INVENTORY, () => messageFactory.ShowDefaultInfoMessage(Text(NOT_IN_INVENTORY_KEY), null, null))
            .Handle();
        // Sent whatever the error code was, because the screen would otherwise stay locked.
        openingBoosterPackFailed.Dispatch(packInstance);
        Fail();
    }

    /// <summary>
    /// Runs after the signals, so the views do not wait for it. Returning early without a service
    /// also saves the grouping work below.
    /// </summary>
    private void SendAnalytics()
    {
        if (analyticsService is null)
        {
            return;
        }

        var packId = packInstance.boosterPack?.id?.ToString() ?? "";
        analyticsService.SendDesignEvent(OPENED_EVENT + packId, 1f);
        analyticsService.SendDesignEvent(OPENED_DATA_EVENT,
            new Dictionary<string, object> { ["packId"] = packId, ["packType"] = (packInstance.boosterPack?.type ?? BoosterPackType.none).ToString() });
        // One event per distinct item, with its count as the value. Drops with ids 7, 7 and 9 give
        // two events: 7 with 2 and 9 with 1. A drop without an item is counted under an empty id.
        foreach (var (itemId, count) in CountByItem((packInstance.droppedItems ?? []).Select(drop => drop.item)))
        {
            analyticsService.SendDesignEvent(DROPPED_EVENT + itemId, count);
        }

        foreach (var (itemId, count) in CountByItem((packInstance.rejectedItems ?? []).Select(drop => drop.item)))
        {
            analyticsService.SendDesignEvent(REJECTED_EVENT + itemId, count);
        }
    }

    // Each definition once, in order of first appearance, with the number of its entries.
    private static IEnumerable<(string ItemId, int Count)> CountByItem(IEnumerable<InventoryItemVO?> items) =>
        items.Select(item => item?.id?.ToString() ?? "").GroupBy(id => id).Select(group => (group.Key, group.Count()));

    /// <summary>
    /// Shows the key itself when no text is found, so the dialogs are never handed a null.
    /// </summary>
    private static string Text(string key) => Localization.Get(key) ?? key;
}
