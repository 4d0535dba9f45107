/*
 * Claims the drawn prize optimistically: Execute credits the player and inventory models first,
 * then sends the claim to the backend. Credit and RollBack mirror each other by prize type, and
 * the instance lists filled by the first tell the second what to remove. Model changes are
 * announced through the player and inventory signals. The command stays retained until the reply,
 * which ends in Release on success or in RollBack and Fail on an error.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.api;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.model.vo;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.service.api;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.dailyLoginBonus.controller;

/// <summary>
/// Claims this login's prize: credited on the device at once and marked collected, then told to the backend; a
/// refusal takes the credit back but leaves the day collected, so the bonus is not offered again before the next load.
/// </summary>
public class ApplyDailyLoginBonusCommand : Command
{
    public const string ERROR = "Cannot apply Daily Login Bonus!";
    public const string ALREADY_COLLECTED_KEY = "dialog_message_daily_login_bonus_already_collected";
    /// <summary>
    /// Placeholder id for packs credited before the backend has answered; packs of one claim share
    /// it, so the id alone does not tell them apart.
    /// </summary>
    public const string TEMP_PACK_ID = "tempId";

    /// <summary>
    /// The instances Credit added, kept so that RollBack deletes these same objects and not other
    /// items the player owns.
    /// </summary>
    private readonly List<InventoryItemInstanceVO> itemInstances = [];
    private readonly List<BoosterPackInstanceVO> packInstances = [];
    /// <summary>
    /// Set in Execute together with the player before Credit runs; Credit, RollBack and
    /// DispatchInventory rely on the player being there.
    /// </summary>
    private DailyLoginBonusInstanceVO instance = null!;
    private PlayerVO player = null!;

    [Inject]
    public IDailyLoginBonusModel dailyLoginBonusModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public IDailyLoginBonusService dailyLoginBonusService { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        // Needs a loaded streak state, a drawn prize and a known player. The check comes before
        // Retain, so returning here leaves nothing to release.
        if (dailyLoginBonusModel.CurrentInstance is not { nextReward: { } prize } current || playerModel.MyPlayer is not { } me)
        {
            GameLog.Warning(ERROR + " There is no prize to claim.");
            return;
        }

        Retain();
        instance = current;
        player = me;
        Credit(prize);
        // Equal days make the model's IsActive false. With lastLoginDay 120 and
        // lastRewardCollectedDay 119 the bonus is open; after this line both are 120 and it is
        // closed while the request is still under way.
        instance.lastRewardCollectedDay = instance.lastLoginDay;
        dailyLoginBonusModel.CurrentInstance = instance;
        dailyLoginBonusService.ApplyDailyLoginBonus(prize.reward, _ => Release(), errors =>
        {
            // Only the limit error gets its own message, with the bare key as text when no
            // translation is found. The roll back below runs for every error code.
            new ErrorHandler(errors, ERROR)
                .OnError(ErrorCodes.LIMIT_REACHED, () => messageFactory.ShowDefaultInfoMessage(Localization.Get(ALREADY_COLLECTED_KEY, true) ?? ALREADY_COLLECTED_KEY, null, null))
                .Handle();
            RollBack(prize);
            Fail();
        });
    }

    private void Credit(DailyLoginBonusPotVO prize)
    {
        // A prize type handled here needs its counterpart in RollBack, or a refused claim would
        // leave the credit in place.
        var reward = prize.reward;
        switch (prize.type)
        {
            case DailyLoginBonusPotRewardType.Reward:
                player.currency1 += reward.currency1;
                player.currency2 += reward.currency2;
                playerUpdatedSignal.Dispatch(player);
                // The reward lists item definitions, while the inventory holds instances, so each
                // definition is wrapped in a new instance; a missing list adds none.
                itemInstances.AddRange((reward.itemRewards ?? []).Select(item => new InventoryItemInstanceVO { item = item }));
                inventoryModel.AddItemsForPlayer(player.id, itemInstances);
                packInstances.AddRange((reward.packRewards ?? []).Select(type => new BoosterPackInstanceVO
                {
                    id = TEMP_PACK_ID,
                    boosterPack = new BoosterPackVO { active = true, type = type },
                }));
                inventoryModel.AddPackInstancesToInventoryForPlayerId(player.id, packInstances);
                DispatchInventory();
                break;
            case DailyLoginBonusPotRewardType.RandomItem:
                // A random item prize carries its drawn item as the first entry of itemRewards,
                // put there when the prize was drawn.
                var single = new InventoryItemInstanceVO { item = reward.itemRewards?.FirstOrDefault() };
                inventoryModel.AddItemForPlayer(player.id, single);
                itemInstances.Add(single);
                DispatchInventory();
                break;
            case DailyLoginBonusPotRewardType.Currency2:
                player.currency2 += reward.currency2;
                playerUpdatedSignal.Dispatch(player);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(prize), prize.type, "No such daily login bonus");
        }
    }

    private void RollBack(DailyLoginBonusPotVO prize)
    {
        // Subtracts the amounts instead of restoring an old balance, so changes made while waiting
        // survive: 1000 plus a prize of 500 is 1500, spending 200 leaves 1300, and the roll back
        // gives 800.
        var reward = prize.reward;
        switch (prize.type)
        {
            case DailyLoginBonusPotRewardType.Reward:
                player.currency1 -= reward.currency1;
                player.currency2 -= reward.currency2;
                playerUpdatedSignal.Dispatch(player);
                foreach (var item in itemInstances)
                    inventoryModel.DeleteItemForPlayer(player.id, item);
                foreach (var pack in packInstances)
                    inventoryModel.RemovePackInstanceFromInventoryForPlayerId(player.id, pack);
                DispatchInventory();
                break;
            case DailyLoginBonusPotRewardType.RandomItem:
                foreach (var item in itemInstances)
                    inventoryModel.DeleteItemForPlayer(player.id, item);
                DispatchInventory();
                break;
            case DailyLoginBonusPotRewardType.Currency2:
                player.currency2 -= reward.currency2;
                playerUpdatedSignal.Dispatch(player);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(prize), prize.type, "No such daily login bonus");
        }
    }

    private void DispatchInventory()
    {
        // Without an inventory for this player there is nothing to announce, so the signal is
        // skipped.
        if (inventoryModel.GetByPlayerId(player.id) is { } inventory)
            inventoryUpdatedSignal.Dispatch(inventory);
    }
}
