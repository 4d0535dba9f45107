/*
 * Sends a previewed look to the backend and, once accepted, stores the returned field player and
 * removes the items the look used up. Execute keeps the command alive, and the service then calls
 * either OnAccepted or OnError. Each of these ends the command, with Release on success and Fail
 * otherwise. The models are changed before the matching signals go out, so listeners that read a
 * model find the new state.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.controller;

/// <summary>
/// Makes a previewed look permanent. Nothing changes before the backend's answer; a refusal stops the sequence, so
/// the portrait is not rendered again.
/// </summary>
public class AcceptAppearanceCommand : Command
{
    public const string ERROR_PREFIX = "Cannot accept  fp appearance";
    public const string CONSUMED_EVENT = "booterpacks:vanityitem:consumed:{0}";

    [Inject]
    public FieldPlayerCustomAppearanceVO fieldPlayerCustomAppearanceVO { get; set; } = null!;

    [Inject]
    public IInventoryService inventoryService { get; set; } = null!;

    [Inject]
    public IFieldPlayerModel fieldPlayerModel { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldplayerUpdatedSignal { get; set; } = null!;

    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute()
    {
        // The answer arrives through a callback, so the command must be retained first; each
        // callback path then ends in Release or Fail.
        Retain();
        inventoryService.AcceptFieldPlayerAppearance(fieldPlayerCustomAppearanceVO, OnAccepted, OnError);
    }

    private void OnAccepted(FieldPlayerVO? player)
    {
        // A reply without a player counts as a refusal: no item is removed and no signal is
        // dispatched.
        if (player is null)
        {
            GameLog.Error(ERROR_PREFIX + ": the reply holds no field player");
            Fail();
            return;
        }

        fieldPlayerModel.Add(player);
        fieldplayerUpdatedSignal.Dispatch(player);
        var ownerId = player.player?.id;
        var look = fieldPlayerCustomAppearanceVO;
        // OfType drops the parts that are null. A look with a haircut and a tattoo but no facial
        // hair gives two passes, so two events and two deletions.
        foreach (var instance in new[] { look.facialHair, look.hairCut, look.tattoo }.OfType<InventoryItemInstanceVO>())
        {
            analyticsService?.SendDesignEvent(string.Format(System.Globalization.CultureInfo.InvariantCulture, CONSUMED_EVENT, instance.item?.id), 1f);
            inventoryModel.DeleteItemForPlayer(ownerId, instance);
        }

        // Dispatched once after the loop, so listeners refresh a single time, with all used items
        // already gone.
        if (inventoryModel.GetByPlayerId(ownerId) is { } inventory)
        {
            inventoryUpdatedSignal.Dispatch(inventory);
        }

        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        new ErrorHandler(errors, ERROR_PREFIX).Handle();
        Fail();
    }
}
