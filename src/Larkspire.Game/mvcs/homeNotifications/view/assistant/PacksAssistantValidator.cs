/*
 * Finds the own player's inventory by player id and offers the hint while its pack list has
 * entries.
 */
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;

/// <summary>The own player holds a booster pack not opened yet.</summary>
public class PacksAssistantValidator : AbstractAssistantValidator
{
    public const string Key = "asistent_message_unopened_packs";

    [Inject]
    public IInventoryModel? InventoryModel { get; set; }

    [Inject]
    public IPlayerModel? PlayerModel { get; set; }

    protected override string MessageKey => Key;

    /// <summary>
    /// A missing model, player, inventory or pack list, like an empty list, gives false, so nothing
    /// is hinted before the data is there.
    /// </summary>
    public override bool IsValid() =>
        PlayerModel?.MyPlayer is { } player && InventoryModel?.GetByPlayerId(player.id)?.packs is { Count: > 0 };
}
