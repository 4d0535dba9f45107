/*
 * Loads the player's own inventory during start-up, stores it and announces it. Execute retains
 * the step, and the service answers through OnLoaded or OnError. A reply without an inventory is
 * treated like an error, so the step is released only once the model has been filled.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.inventory.config;
using com.quorvane.larkspire.mvcs.inventory.model.api;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inventory.controller;

/// <summary>Start-up step: loads the own inventory; without it the start-up stops.</summary>
public class LoadInventoryCommand : LoginStepCommand
{
    public const string ERROR_PREFIX = "Cannot load inventory";

    [Inject]
    public IInventoryService inventoryService { get; set; } = null!;

    [Inject]
    public IInventoryModel inventoryModel { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public InventoryUpdatedSignal inventoryUpdatedSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        inventoryService.LoadInventory(playerModel.MyPlayer?.id, OnLoaded, OnError);
    }

    private void OnLoaded(InventoryVO? inventory)
    {
        // Checked before the model is touched, so a null is neither stored nor dispatched.
        if (inventory is null)
        {
            GameLog.Error(ERROR_PREFIX + ": the reply holds no inventory");
            Fail();
            return;
        }

        // Stored first, so that listeners to the signal can also read the inventory from the
        // model.
        inventoryModel.Add(inventory);
        inventoryUpdatedSignal.Dispatch(inventory);
        Release();
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        // Errors are logged through the static helper and no code gets a handling of its own,
        // because each of them ends in Fail.
        ErrorHandler.LogError(errors, ERROR_PREFIX);
        Fail();
    }
}
