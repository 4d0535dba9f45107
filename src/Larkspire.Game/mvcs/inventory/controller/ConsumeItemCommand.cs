/*
 * Applies an owned item to a field player, changing the local inventory before the backend has
 * answered. IsValid picks a rule by item type and turns a refusal into a toast. An accepted item
 * is marked consumed and removed, and the request is sent. OnConsumed then announces the updated
 * player and inventory, while OnError takes the mark off and puts the item back. The inventory
 * list is closed whether or not the item was accepted.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.inventory.util;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.controller;

/// <summary>
/// Applies an item to a field player: checked against the player first, taken out of the own list at once and
/// marked while the backend works, so it cannot be applied twice. The new boost or skill comes with the reply's player.
/// </summary>
public class ConsumeItemCommand : Command
{
    public const string ERROR_PREFIX = "Cannot consume inventory item";
    public const string ACTIVATED_PREFIX = "toast_activated_";
    public const string CONSUMED_EVENT = "inventoryItem:consumed:";
    public const string CONSUMED_DATA_EVENT = "inventory.item.consumed";
    /// <summary>
    /// The one tactic skill whose use makes OnConsumed invalidate the club's squad dynamic; it is
    /// compared with the item id as text.
    /// </summary>
    public const string SQUAD_DYNAMIC_TACTIC_SKILL = "tactic_skill_18";

    [Inject]
    public IInventoryService inventoryService { get; set; } = null!;

    [Inject]
    public FieldPlayerVO fieldPlayer { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public InventoryItemInstanceVO itemInstanceVo { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fpUpdatedSignal { get; set; } = null!;

    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    [Inject]
    public CloseInventoryListSignal closeInventorySignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    [Inject]
    public ISquadDynamicModel squadDynamicModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        // The mark is tested first, so a second attempt on an item already in use skips IsValid
        // and shows no toast. A refused item sends no request and the command ends without Retain
        // or Fail.
        if (!itemInstanceVo.consumed && IsValid())
        {
            // Set before any signal goes out, so a listener that reacts to the update already
            // finds the item marked.
            itemInstanceVo.consumed = true;
            if (inventoryModel.DeleteItemForPlayer(playerModel.MyPlayer?.id, itemInstanceVo) is { } inventory)
            {
                inventoryUpdatedSignal.Dispatch(inventory);
            }

            Retain();
            inventoryService.ConsumeItem(itemInstanceVo, fieldPlayer, OnConsumed, OnError);
        }

        // Runs on both paths and does not wait for the reply, so the list closes even after a
        // refusal toast.
        closeInventorySignal.Dispatch();
    }

    /// <summary>Whether the item fits the player now; a refusal shows its toast.</summary>
    public bool IsValid()
    {
        var item = itemInstanceVo.item;
        // Yields null when the item fits and a toast key when it does not. An instance without an
        // item has a null type, falls through to the last arm and is refused as invalid. A new
        // item type is refused the same way until it gets an arm here.
        var refusal = item?.type switch
        {
            InventoryItemType.strengthBoost => BoostRefusal(fieldPlayer.strengthBoost, item, "toast_strength_boost_is_still_active"),
            InventoryItemType.experienceBoost => BoostRefusal(fieldPlayer.experienceBoost, item, "toast_experience_boost_is_still_active"),
            InventoryItemType.trait or InventoryItemType.tacticSkill => GetNextSkillSlot() is { } slot && InventoryUtil.IsSkillValidForSlot(itemInstanceVo, slot.type, slot.position)
                ? null
                : "toast_wrong_item",
            InventoryItemType.sidePosition => SlotRefusal(item, skill => skill is FieldPlayerSkill.sidePosition1 or FieldPlayerSkill.sidePosition2,
                "toast_side_position_item_required", "toast_wrong_side_position_item"),
            InventoryItemType.legend => SlotRefusal(item, skill => skill == FieldPlayerSkill.legend, "toast_legend_item_required", "toast_wrong_legend_position_item"),
            InventoryItemType.playstyleModifier => null,
            _ => "toast_invalid_item",
        };
        if (refusal is null)
        {
            if (item?.type == InventoryItemType.playstyleModifier)
            {
                GameLog.Message("apply playstyle modifier");
            }

            return true;
        }

        Toast(refusal);
        return false;
    }

    /// <summary>The slot at the index of the filled slots' count, or none when every slot is filled.</summary>
    public FieldPlayerSkillVo? GetNextSkillSlot() =>
        fieldPlayer.skillSlots is { } slots && fieldPlayer.activeSkillSlots >= 0 && fieldPlayer.activeSkillSlots < slots.Count ? slots[fieldPlayer.activeSkillSlots] : null;

    /// <summary>
    /// Checks the time first and the position second. With an expiry of 1000, a boost still blocks
    /// at 999 but no longer at 1000. After that, an item with position none suits every player, and
    /// any other must match the player's best position.
    /// </summary>
    private string? BoostRefusal(FieldPlayerBoostVO? running, InventoryItemVO item, string stillActive)
    {
        if (running is not null && GameTimer.Now < running.expireTimestamp)
        {
            return stillActive;
        }

        return item.validPosition == FieldPlayerPosition.none || item.validPosition == fieldPlayer.bestPosition ? null : "toast_wrong_boost_position_item";
    }

    /// <summary>
    /// Judges the item against the next free slot. With three slots and one filled, that is
    /// slots[1]; with all three filled there is no slot, and the required toast is returned. The
    /// slot type is tested before the position, so the position toast shows only when the slot does
    /// take this kind of item.
    /// </summary>
    private string? SlotRefusal(InventoryItemVO item, Func<FieldPlayerSkill, bool> fits, string required, string wrongPosition)
    {
        if (GetNextSkillSlot() is not { } slot || !fits(slot.type))
        {
            return required;
        }

        return slot.position == item.validPosition ? null : wrongPosition;
    }

    private void OnConsumed(InventoryVO? inventory, FieldPlayerVO? player)
    {
        // The item cannot be missing here, because IsValid refuses an instance without one before
        // the request is sent.
        var item = itemInstanceVo.item!;
        // The text key is built from the name of the enum value, so renaming a type or adding one
        // also calls for a matching text.
        Toast(ACTIVATED_PREFIX + StringUtil.CamelCaseToUnderScore(item.type.ToString()));
        if (player is not null)
        {
            fpUpdatedSignal.Dispatch(player);
            // Legends, traits and the one named tactic skill make the stored squad dynamic of the
            // player's club out of date; boosts, side positions and the other tactic skills leave
            // it alone.
            if (item.type is InventoryItemType.legend or InventoryItemType.trait
                || (item.type == InventoryItemType.tacticSkill && item.id?.ToString() == SQUAD_DYNAMIC_TACTIC_SKILL))
            {
                squadDynamicModel.Invalidate(player.club);
            }
        }

        // The replied inventory is only announced here; this command does not write it to the
        // model.
        if (inventory is not null)
        {
            inventoryUpdatedSignal.Dispatch(inventory);
        }

        var itemId = item.id?.ToString() ?? "";
        analyticsService?.SendDesignEvent(CONSUMED_EVENT + itemId, 1f);
        analyticsService?.SendDesignEvent(CONSUMED_DATA_EVENT, new Dictionary<string, object> { ["itemId"] = itemId, ["itemType"] = item.type.ToString() });
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        // Undoes the steps of Execute. Without clearing the mark, the item would be back in the
        // list but could not be applied again.
        itemInstanceVo.consumed = false;
        var playerId = playerModel.MyPlayer?.id;
        inventoryModel.AddItemForPlayer(playerId, itemInstanceVo);
        if (inventoryModel.GetByPlayerId(playerId) is { } inventory)
        {
            inventoryUpdatedSignal.Dispatch(inventory);
        }

        // ITEM_NOT_IN_INVENTORY is exempted from the usual error handling, yet the command still
        // fails and the item has been put back by then.
        new ErrorHandler(errors, ERROR_PREFIX).Ignore(ErrorCodes.ITEM_NOT_IN_INVENTORY).Handle();
        Fail();
    }

    /// <summary>
    /// Falls back to the key itself when there is no text for it, so a toast is never left without
    /// a message.
    /// </summary>
    private void Toast(string key) => messageFactory.ShowDefaultInfoMessage(Localization.Get(key) ?? key, null, null);
}
